using System.Text.Json;

namespace Orvane.Tavrenic.Desktop.Browser;

/// <summary>The protocol leaves out whatever does not apply; here that reads as empty or false.</summary>
internal static class EventFields
{
    public static string Text(this JsonElement data, string name) =>
        data.ValueKind == JsonValueKind.Object && data.TryGetProperty(name, out var value) ? value.ToString() : "";

    public static bool Flag(this JsonElement data, string name) => data.Text(name) == bool.TrueString;
}
