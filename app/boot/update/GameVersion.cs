using System.Globalization;

namespace Orvane.Update;

/// <summary>One to four numbers joined by dots. A published version may end with "b" and a build, which is ignored.</summary>
public static class GameVersion
{
    private const string KEY_PREFIX = "Version ";
    private const string UNPUBLISHED = "0";
    private const char BUILD_MARK = 'b';
    private const int MOST_PARTS = 4;

    public static string Current => typeof(GameVersion).Assembly.GetName().Version?.ToString(fieldCount: 3) ?? UNPUBLISHED;

    /// <summary>The value of the first key whose platform word is part of the platform's name.</summary>
    public static string GetCurrentPlatformVersionFromServerAnswer(RemoteConfiguration configuration, PlatformId platform)
    {
        var key = configuration.Keys.FirstOrDefault(key =>
            NameOf(platform).Contains(key.Replace(KEY_PREFIX, "", StringComparison.Ordinal), StringComparison.OrdinalIgnoreCase));
        return key == null ? UNPUBLISHED : configuration.GetString(key, UNPUBLISHED);
    }

    /// <exception cref="FormatException">A part is not a number.</exception>
    /// <exception cref="OverflowException">A part is too large.</exception>
    public static bool ShouldUpdate(string client, string server)
    {
        var (ours, theirs) = (client.Split('.'), server.Split(BUILD_MARK)[0].Split('.'));
        if (ours.Length != theirs.Length)
        {
            Log.Error("Error, the client version type and serveur version are not matching !");
            return false;
        }
        if (ours.Length > MOST_PARTS)
        {
            Log.Error("Error, version that contains more than 4 parts are not supported");
            return false;
        }
        return Numbers(ours).SequenceCompareTo(Numbers(theirs)) < 0;
    }

    private static uint[] Numbers(string[] parts) => [.. parts.Select(part => uint.Parse(part, CultureInfo.InvariantCulture))];

    private static string NameOf(PlatformId platform) => platform switch
    {
        PlatformId.Android => "android",
        PlatformId.IOS => "iphoneplayer",
        PlatformId.MacOS => "osxplayer",
        _ => $"{platform}player",
    };
}
