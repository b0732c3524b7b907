/*
 * Holds the top-level entries of a JSON object as texts, along with where they came from. Parse is
 * what fills it, and callers then read it by key. The order of the keys matters, because
 * GameVersion takes the first one that matches the platform.
 */
using System.Text.Json;

namespace Orvane.Update;

public enum ConfigOrigin
{
    /// <summary>No fetch has ever succeeded.</summary>
    Default,
    Cached,
    Remote,
}

/// <summary>Texts by key, in the server's order.</summary>
public sealed class RemoteConfiguration(ConfigOrigin origin)
{
    private readonly OrderedDictionary<string, string?> _values = [];

    public ConfigOrigin Origin => origin;
    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>Null unless the text is a JSON object.</summary>
    public static RemoteConfiguration? Parse(string json, ConfigOrigin origin)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var configuration = new RemoteConfiguration(origin);
            // A repeated key keeps its first position and takes its last value.
            foreach (var entry in document.RootElement.EnumerateObject())
                configuration._values[entry.Name] = entry.Value.ValueKind == JsonValueKind.Null ? null : entry.Value.ToString();
            return configuration;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // Empty text fails in the parser, and an array such as [1] fails at EnumerateObject;
            // both end here.
            return null;
        }
    }

    /// <summary>
    /// A missing key and a JSON null both give the fallback, while an empty text is returned as it
    /// is.
    /// </summary>
    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;
}
