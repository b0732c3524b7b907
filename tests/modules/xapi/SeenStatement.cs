using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Tests.Modules;

/// <summary>A statement's JSON, read without the game's model and with every IRI cut down to its last word.</summary>
public sealed record SeenStatement(JsonNode Json)
{
    public string Actor => $"{Json["actor"]?["name"]}";
    public string Deed => $"{LastWord(Json["verb"]?["id"])} {LastWord(Json["object"]?["id"])}";

    private JsonObject Extensions => Json["object"]!["definition"]!["extensions"]!.AsObject();

    public string this[string key] => $"{Extensions.Single(entry => LastWord(entry.Key) == key).Value}";

    /// <summary>
    /// The deed, then the extensions that follow the game's and the session's ids. Strings are in single quotes.
    /// </summary>
    public override string ToString() =>
        string.Join(' ', [Deed, .. Extensions.Skip(2).Select(entry => $"{LastWord(entry.Key)}={Show(entry.Value)}")]);

    private static string LastWord(object? iri) => $"{iri}".Split('/')[^1];

    private static string Show(JsonNode? value) => value?.GetValueKind() == JsonValueKind.String ? $"'{value}'" : $"{value}";
}
