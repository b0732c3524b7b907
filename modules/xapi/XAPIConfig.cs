/*
 * Supplies the fixed names of the xAPI code, and the identifiers and paths that depend on the
 * running game. The latter are worked out again at each read from the current Runtime, so they
 * follow its settings and are not cached here.
 */
using System.Text;

namespace Orvane.XAPI;

public static class XAPIConfig
{
    public const string BASE_XAPI_VERSION = "1.0.3";
    public const string STATEMENT_FORMAT_VERSION = "0.1";
    public const string SAVE_FILE_NAME = "LA.dat";
    public const string MAIL_TO = "mailto:";
    public const string PLAYERPREF_LA_HASH_KEY = "LAHashKey";
    public const string SERVER_STATEMENTS_ID_VERB_SUFFIXE = "/xapi/verb";
    public const string SERVER_STATEMENTS_ID_ACTIVITY_SUFFIXE = "/xapi/activity";
    public const string SERVER_STATEMENTS_ID_EXTENSION_SUFFIXE = "/xapi/extension";

    private const string CSV = ".csv";
    private const string JSON = ".json";
    private const string STATEMENT = "/Statements";

    /// <summary>What the game's identifiers start with, without a final slash. It is a name, and is never contacted.</summary>
    public static string SERVER_STATEMENTS_ID_URL => Runtime.Current.Settings.Require(RequiredSetting.XapiIdentifierBase).TrimEnd('/');

    public static string SERVER_CONNECTION_URL => SERVER_STATEMENTS_ID_URL;

    /// <summary>The file in which authors describe their statements. An empty one is written if there is none.</summary>
    public static string SaveFilePath
    {
        get
        {
            // The CSV file wins when both exist, and then no JSON file is created.
            var stem = PackagedFolder + STATEMENT;
            if (File.Exists(stem + CSV))
                return stem + CSV;
            // The new file is not blank: it holds the JSON of a vocabulary with empty metadata and
            // three empty dictionaries.
            if (!File.Exists(stem + JSON))
                SafeFile.Write(stem + JSON, Encoding.UTF8.GetBytes(StatementJson.Write(Statements.Empty)));
            return stem + JSON;
        }
    }

    /// <summary>
    /// The Uri constructor used here takes absolute addresses only, so a relative base in the
    /// settings makes this throw.
    /// </summary>
    internal static Uri DefaultIri => new($"{SERVER_STATEMENTS_ID_URL}{SERVER_STATEMENTS_ID_ACTIVITY_SUFFIXE}/DEFAULT_CHANGE");

    private static string PackagedFolder => Runtime.Current.Platform.PackagedFiles.PathOf("");

    /// <summary>
    /// With a packaged folder of "/game/Data", "/game/Data/Statements.json" becomes
    /// "Assets/Statements.json". The comparison is ordinal, so case and separators must match
    /// exactly.
    /// </summary>
    public static string AssetsRelativePath(string absolutePath) =>
        absolutePath.StartsWith(PackagedFolder, StringComparison.Ordinal)
            ? "Assets" + absolutePath[PackagedFolder.Length..]
            : throw new ArgumentException("Full path does not contain the current project's Assets folder", nameof(absolutePath));
}
