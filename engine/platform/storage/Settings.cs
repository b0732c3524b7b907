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
    private readonly Dictionary<string, string> _origins = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The values that ship with the game, in the packaged file "settings.json".</summary>
    public static Settings Packaged(PackagedFiles files) => new Settings().Overlay(files.ReadText("settings.json"));

    /// <param name="origin">Where the text comes from, for whoever has to say which file holds a value.</param>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public Settings Overlay(string json, string? origin = null)
    {
        using var document = JsonDocument.Parse(json, Lenient);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The settings must be a JSON object.");
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.Null)
                continue;
            _values[entry.Name] = entry.Value.Clone();
            if (origin != null)
                _origins[entry.Name] = origin;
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

    /// <summary>A value as it stands in the files, and the file it comes from; null when none holds it.</summary>
    public (JsonElement Value, string? Origin)? Raw(string key) =>
        Has(key) ? (_values[key], _origins.GetValueOrDefault(key)) : null;

    /// <summary>The launch has checked that each is a text that is not empty.</summary>
    public string Require(RequiredSetting setting) => RequireText(setting.Key());

    /// <summary>For the services' addresses, which a launch fills in for those that no file names.</summary>
    public string RequireAddress(string key) => RequireText(key);

    private string RequireText(string key) =>
        Has(key) && _values[key] is { ValueKind: JsonValueKind.String } value && value.GetString() is { Length: > 0 } text
            ? text
            : throw new KeyNotFoundException($"The setting \"{key}\" is missing.");

    public bool Flag(string key) => Has(key) && _values[key].ValueKind == JsonValueKind.True;

    public T? Read<T>(string key) => Has(key) ? _values[key].Deserialize<T>(Json) : default;

    /// <summary>
    /// Has the serialiser learn how a list of such values is read, on whatever thread calls it, ahead of a setting that the
    /// first frame reads: it would otherwise pay for learning the type there.
    /// </summary>
    public static void WarmUp<T>(T sample) =>
        _ = JsonSerializer.SerializeToElement(new[] { sample }, Json).Deserialize<T[]>(Json);
}
