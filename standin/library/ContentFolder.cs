using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Tavrenic.StandIn.Library;

/// <summary>The authored files, never cached: an edit shows at once, and callers may alter what they get.</summary>
internal sealed class ContentFolder(string root)
{
    public const string PICTURES = "pictures";

    private static readonly JsonNodeOptions AnyCase = new() { PropertyNameCaseInsensitive = true };

    public IEnumerable<JsonObject> ReadDisciplines() => ReadAll("disciplines");

    public IEnumerable<JsonObject> ReadContests() => ReadAll("contests");

    /// <summary>Null when there is no such picture, or when the name leads out of the pictures' folder.</summary>
    public byte[]? ReadPicture(string name)
    {
        var path = Path.Combine(root, PICTURES, name);
        return name == Path.GetFileName(name) && File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    private IEnumerable<JsonObject> ReadAll(string kind)
    {
        var folder = Path.Combine(root, kind);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(Read) : [];
    }

    private static JsonObject Read(string file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(file), AnyCase) is JsonObject record && record["Id"] is JsonValue
                ? record
                : throw new JsonException("Expected an object with an Id.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{Path.GetFileName(file)}: {error.Message}", error);
        }
    }
}
