using System.Text.Json.Nodes;

namespace Orvane.Tavrenic.StandIn.Library;

/// <summary>Content stays untyped, so that whatever an author writes reaches the client as written.</summary>
internal static class WireRecords
{
    public static string Id(this JsonNode? record) => record?["Id"]?.ToString() ?? "";

    public static IEnumerable<JsonObject> Children(this JsonObject record, string key) =>
        (record[key] as JsonArray)?.OfType<JsonObject>() ?? [];

    /// <summary>Drops the other children, and tells whether any is left.</summary>
    public static bool KeepChildren(this JsonObject record, string key, Func<JsonObject, bool> keep)
    {
        (record[key] as JsonArray)?.RemoveAll(node => node is not JsonObject child || !keep(child));
        return record.Children(key).Any();
    }
}
