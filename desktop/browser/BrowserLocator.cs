/*
 * Turns the configured name, or else the usual places, into candidate paths and gives the first
 * that exists as a file, or null. The candidates are produced lazily, so their order is the order
 * of preference and the search stops at the first hit. Nothing is cached: each call reads the
 * settings and the environment again.
 */
namespace Orvane.Tavrenic.Desktop.Browser;

/// <summary>Finds the user's Chromium, Chrome or Edge. Nothing is ever downloaded.</summary>
public static class BrowserLocator
{
    public const string SETTING_KEY = "browserPath";

    private static readonly string[] Commands =
        ["chromium", "chromium-browser", "google-chrome", "google-chrome-stable", "microsoft-edge", "microsoft-edge-stable"];

    private static readonly string[] WindowsPrograms =
        [@"Chromium\Application\chrome.exe", @"Google\Chrome\Application\chrome.exe", @"Microsoft\Edge\Application\msedge.exe"];

    private static readonly string[] MacApplications = ["Chromium", "Google Chrome", "Microsoft Edge"];

    /// <summary>A browser named in the settings, by path or by command, is the only one considered.</summary>
    public static string? Find(Settings settings) =>
        (settings.Text(SETTING_KEY) is { Length: > 0 } named ? OnPath(named).Prepend(named) : UsualPlaces())
            .FirstOrDefault(File.Exists);

    private static IEnumerable<string> UsualPlaces()
    {
        // Each program is tried in all three folders before the next program, so Chromium in
        // LocalAppData wins over Chrome in ProgramFiles.
        if (OperatingSystem.IsWindows())
            return WindowsPrograms.SelectMany(program => Under(program, "ProgramFiles", "ProgramFiles(x86)", "LocalAppData"));
        if (OperatingSystem.IsMacOS())
        {
            return MacApplications.Select(name => $"Applications/{name}.app/Contents/MacOS/{name}")
                .SelectMany(program => Under(program, "HOME").Prepend($"/{program}"));
        }
        return Commands.SelectMany(OnPath);
    }

    private static IEnumerable<string> OnPath(string command) => Under(command, "PATH");

    /// <summary>
    /// An unset variable splits into one empty entry, which the filter drops along with relative
    /// folders.
    /// </summary>
    private static IEnumerable<string> Under(string program, params string[] variables) => variables
        .SelectMany(variable => (Environment.GetEnvironmentVariable(variable) ?? "").Split(Path.PathSeparator))
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Combine(folder, program));
}
