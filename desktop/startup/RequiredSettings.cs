namespace Orvane.Tavrenic.Desktop.Startup;

/// <summary>
/// The settings that the game reads with no value of its own to fall back on. Read only when a scene needs them, a missing
/// one would stop that scene half built; so the launch looks for each of them before it opens the window. The services'
/// addresses are not among them: the stand-in serves whatever has none.
/// </summary>
public static class RequiredSettings
{
    public static readonly IReadOnlyList<string> Keys =
    [
        "gameId",
        "appName",
        "appIdentifier",
        "oauthState",
        "loginDataPassword",
        "privacyAuthorityUrl",
        "privacyContactEmail",
        "xapiIdentifierBase",
        "xapiAgentMailPattern",
        "xapiDigestKey",
        "saveSalt",
        "legacyScoreToken",
        "coinFilePassword",
        "experienceFilePassword",
    ];

    /// <param name="files">The settings files read, in the order they were laid over one another.</param>
    /// <exception cref="LaunchException">One of them is in none of the files.</exception>
    public static void Check(Settings settings, IEnumerable<string> files)
    {
        if (Keys.FirstOrDefault(key => !settings.Has(key)) is { } missing)
            throw new LaunchException(
                LaunchFailure.BadFile, $"the setting \"{missing}\" is missing from {string.Join(" and ", files)}");
    }
}
