/*
 * Formats the portal's log lines with a coloured prefix and, where given, a yellow topic, then
 * hands them to Log. The overloads with a topic build on the plain ones, so the prefix is added
 * once.
 */
namespace Orvane.Portal;

/// <summary>The portal's log lines. Tokens, codes and the replies that carry them never go through here.</summary>
internal static class PortalLog
{
    public const string AUTHENTIFICATION = "Authentification";
    public const string ACCESS_TOKEN = "Access Token";
    public const string REFRESH_TOKEN = "Refresh Token";
    public const string AUTH_CODE = "Auth Code";
    public const string CONNECTION = "Connection";
    public const string PORTAL_UTC = "Portal Utc";

    private const string PREFIX = "<color=#12E9DB>[PortalManager]</color>";

    public static string Yellowed(object? topic) => $"<color=yellow>[{topic}]</color>";

    public static void Info(string message) => Log.Info($"{PREFIX} {message}");

    public static void Info(string topic, string message) => Info($"{Yellowed(topic)} {message}");

    /// <summary>
    /// Calls Log directly, as there is no plain Warning to build on, and so adds the prefix itself.
    /// </summary>
    public static void Warning(string topic, string message) => Log.Warning($"{PREFIX} {Yellowed(topic)} {message}");

    public static void Error(string message) => Log.Error($"{PREFIX} {message}");

    public static void Error(string topic, string message) => Error($"{Yellowed(topic)} {message}");
}
