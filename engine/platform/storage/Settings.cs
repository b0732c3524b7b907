using System.Buffers;
using System.Text.Json;

namespace Orvane.Engine.Platform;

/// <summary>
/// Deployment values (addresses, ids, keys), read from JSON objects laid over one another. A null counts as absent, so it
/// leaves in place the value of the object beneath.
/// </summary>
public sealed class Settings
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);
    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, JsonElement> _values = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The values that ship with the game, in the packaged file "settings.json".</summary>
    public static Settings Packaged(PackagedFiles files) => new Settings().Overlay(files.ReadText("settings.json"));

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public Settings Overlay(string json)
    {
        using var document = JsonDocument.Parse(json, Lenient);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The settings must be a JSON object.");
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Null)
                _values[entry.Name] = entry.Value.Clone();
        }
        return this;
    }

    /// <remarks>
    /// A text is written without the serialiser: the launch sets the stand-in's addresses before its window shows, and the
    /// serialiser's first use would cost it more than the rest of its settings.
    /// </remarks>
    public void Set<T>(string key, T value) =>
        _values[key] = value is string text ? TextElement(text) : JsonSerializer.SerializeToElement(value, Json);

    private static JsonElement TextElement(string text)
    {
        var json = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(json))
            writer.WriteStringValue(text);
        using var document = JsonDocument.Parse(json.WrittenMemory);
        return document.RootElement.Clone();
    }

    public bool Has(string key) => _values.TryGetValue(key, out var value) && value.ValueKind != JsonValueKind.Null;

    public string? Text(string key) => Has(key) ? _values[key].ToString() : null;

    public string RequireText(string key) => Text(key) ?? throw new KeyNotFoundException($"The setting \"{key}\" is missing.");

    public bool Flag(string key) => Has(key) && _values[key].ValueKind == JsonValueKind.True;

    public T? Read<T>(string key) => Has(key) ? _values[key].Deserialize<T>(Json) : default;

    /// <summary>
    /// Has the serialiser learn how a list of such values is read, on whatever thread calls it, ahead of a setting that the
    /// first frame reads: it would otherwise pay for learning the type there.
    /// </summary>
    public static void WarmUp<T>(T sample) =>
        _ = JsonSerializer.SerializeToElement(new[] { sample }, Json).Deserialize<T[]>(Json);
}
