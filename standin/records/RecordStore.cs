using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Net.Http.Headers;
using Orvane.Tavrenic.StandIn.Http;

namespace Orvane.Tavrenic.StandIn.Records;

/// <summary>
/// Unwraps batches of learning statements and keeps them, one per line. A batch is taken whole or not at all. Each store keeps
/// a statement's id once, as a record store must: a statement sent again changes nothing, and one that reuses a kept id with
/// other content is a conflict.
/// </summary>
internal sealed class RecordStore(StateFolder state)
{
    private const string FILE = "statements.jsonl";

    /// <summary>
    /// By store and id, a digest of each statement kept, read from the file at first use: the store may live as long as the
    /// game, and the statements themselves would add up in its memory.
    /// </summary>
    private Dictionary<(bool AtPortal, string Id), string>? _kept;

    public void Map(Router router)
    {
        router.Post(PortalPath("at"), (request, user) => ReceiveAtPortal(request, user, signedIn: true));
        router.Post(PortalPath("jt"), (request, user) => ReceiveAtPortal(request, user, signedIn: false));
        router.Post(Deployment.LISTED_STORE_PATH, request => string.IsNullOrEmpty(request.Header(HeaderNames.Authorization))
            ? Reply.Unauthorized("Expected a key.")
            : Receive(request, userId: null, signedIn: false));
    }

    public IReadOnlyList<StoredStatement> ReadAll() =>
    [
        .. state.Read(FILE).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(Json.TryRead<StoredStatement>)
            .OfType<StoredStatement>(),
    ];

    public void Erase(string userId)
    {
        state.Write(FILE, Lines(ReadAll().Where(stored => stored.UserId != userId)));
        _kept = null;
    }

    private static string PortalPath(string access) =>
        $"/v2/api/{access}/game/{Deployment.GAME_ID}/user/{{user}}/xapi/statements";

    private static string? IdOf(JsonObject statement) => statement["id"] is JsonValue id && id.TryGetValue(out string? text)
        ? text
        : null;

    private static bool IsStatement(JsonNode? node) =>
        node is JsonObject statement
        && (statement["actor"], statement["verb"], statement["object"]) is (JsonObject, JsonObject, JsonObject)
        && (statement["id"] is null || (IdOf(statement) is { } id && Guid.TryParseExact(id, "D", out _)));

    /// <summary>What a statement says but for its id, whose letters may come in either case.</summary>
    private static string DigestOf(JsonObject statement)
    {
        var content = statement.DeepClone().AsObject();
        content.Remove("id");
        return Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(content.ToJsonString())));
    }

    private static string Lines(IEnumerable<StoredStatement> statements) =>
        string.Concat(statements.Select(statement => Json.Write(statement) + "\n"));

    // The portal's store wants the bearer header but no token in it.
    private Reply ReceiveAtPortal(ReceivedRequest request, string userId, bool signedIn) =>
        request.Bearer is null ? Reply.Unauthorized("Expected a bearer header.") : Receive(request, userId, signedIn);

    private Reply Receive(ReceivedRequest request, string? userId, bool signedIn)
    {
        if (request.Header("X-Experience-API-Version") != "1.0.3" || !request.HasBodyOfType("application/json"))
            return Reply.BadRequest("Expected JSON, and X-Experience-API-Version 1.0.3.");
        if (Json.TryRead<JsonObject>(request.Body) is not { } batch
            || batch["version"]?.ToJsonString() != "\"0.1\""
            || batch["anonym"] is not JsonValue flag || !flag.TryGetValue(out bool anonym)
            || batch["statements"] is not JsonArray statements)
        {
            return Reply.BadRequest("Expected a batch: version \"0.1\", anonym and statements.");
        }

        if (!statements.All(IsStatement))
            return Reply.BadRequest("Every statement needs an actor, a verb and an object, and an id is a GUID.");
        var received = statements.OfType<JsonObject>().ToList();
        var ids = received.Select(IdOf).OfType<string>().ToList();
        if (ids.Distinct(StringComparer.OrdinalIgnoreCase).Count() != ids.Count)
            return Reply.BadRequest("A batch holds each id once.");

        var (kept, atPortal) = (Kept(), userId != null);
        var fresh = new List<JsonObject>();
        foreach (var statement in received)
        {
            if (IdOf(statement) is not { } id)
                fresh.Add(statement);
            else if (!kept.TryGetValue((atPortal, id.ToLowerInvariant()), out var held))
                fresh.Add(statement);
            else if (held != DigestOf(statement))
                return Reply.Text($"The statement {id} is kept with another content.", HttpStatusCode.Conflict);
        }

        foreach (var statement in fresh)
        {
            if (IdOf(statement) is { } id)
                kept[(atPortal, id.ToLowerInvariant())] = DigestOf(statement);
        }
        state.Append(FILE, Lines(fresh.Select(statement => new StoredStatement(userId, signedIn, anonym, statement))));

        // Every statement of the batch is now held, whether it came now or before; the ids are those of the batch.
        return fresh.Count == 0 && received.Count > 0
            ? Reply.Text("", HttpStatusCode.NoContent)
            : Reply.Json(ids);
    }

    private Dictionary<(bool AtPortal, string Id), string> Kept()
    {
        if (_kept != null)
            return _kept;
        _kept = [];
        foreach (var stored in ReadAll())
        {
            if (IdOf(stored.Statement) is { } id)
                _kept.TryAdd((stored.UserId != null, id.ToLowerInvariant()), DigestOf(stored.Statement));
        }
        return _kept;
    }
}
