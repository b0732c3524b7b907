using System.Text.Json;
using Orvane.Portal;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Data.Config;
using Orvane.Tavrenic.Desktop.Browser;
using Orvane.XAPI;

namespace Orvane.Tavrenic.Desktop.Startup;

/// <summary>
/// The settings, checked before the window opens. Read only when a scene needs them, a missing one, or one of the wrong
/// kind, would stop that scene half built, or quietly count as absent: so every <see cref="RequiredSetting"/> must be a
/// text that is not empty, and every other setting that the game reads, where a file holds it, must be of its kind. The
/// services' addresses need not be there: the stand-in serves whatever has none.
/// </summary>
public static class RequiredSettings
{
    private enum Kind
    {
        Text,
        Flag,
        List,
    }

    /// <summary>The settings that the game reads with a value of its own to fall back on.</summary>
    private static readonly Dictionary<string, Kind> Optional = new(StringComparer.OrdinalIgnoreCase)
    {
        [DataSettings.CONTENT_SERVER_KEY] = Kind.Text,
        [DataSettings.SCORE_SERVICE_KEY] = Kind.Text,
        ["portalUrl"] = Kind.Text,
        ["portalPreProductionUrl"] = Kind.Text,
        ["websiteUrl"] = Kind.Text,
        ["remoteConfigUrl"] = Kind.Text,
        ["storeLookupUrl"] = Kind.Text,
        [BrowserLocator.SETTING_KEY] = Kind.Text,
        [PortalManager.PRE_PRODUCTION_SETTING] = Kind.Flag,
        ["forceUpdate"] = Kind.Flag,
        [DeveloperPanel.SETTING] = Kind.Flag,
        [StatementSender.ADDRESSES_SETTING] = Kind.List,
    };

    /// <param name="files">The settings files read, in the order they were laid over one another.</param>
    /// <exception cref="LaunchException">A required setting is in none of the files, or a setting is not of its kind.</exception>
    public static void Check(Settings settings, IEnumerable<string> files)
    {
        foreach (var setting in Enum.GetValues<RequiredSetting>())
        {
            var key = setting.Key();
            if (settings.Raw(key) is not { } found)
                throw new LaunchException(
                    LaunchFailure.BadFile, $"the setting \"{key}\" is missing from {string.Join(" and ", files)}");
            if (found.Value is not { ValueKind: JsonValueKind.String } text || text.GetString() is not { Length: > 0 })
                throw WrongKind(key, found, "a text that is not empty");
        }
        foreach (var (key, kind) in Optional)
        {
            if (settings.Raw(key) is { } found && !IsOfKind(found.Value, kind))
                throw WrongKind(key, found, kind switch { Kind.Text => "a text", Kind.Flag => "true or false", _ => "a list" });
        }
    }

    private static bool IsOfKind(JsonElement value, Kind kind) => (kind, value.ValueKind) is (Kind.Text, JsonValueKind.String)
        or (Kind.Flag, JsonValueKind.True or JsonValueKind.False) or (Kind.List, JsonValueKind.Array);

    private static LaunchException WrongKind(string key, (JsonElement Value, string? Origin) found, string needed) => new(
        LaunchFailure.BadFile,
        $"the setting \"{key}\" is {Describe(found.Value)} in {found.Origin ?? "the settings"}, where {needed} is needed");

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String when value.GetString() is { Length: 0 } => "an empty text",
        JsonValueKind.String => $"the text {value.GetRawText()}",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.Array => value.GetArrayLength() == 0 ? "an empty list" : "a list",
        JsonValueKind.Object => "an object",
        _ => value.GetRawText(),
    };
}
