using System.Text.Json.Nodes;
using Microsoft.Net.Http.Headers;
using Orvane.Tavrenic.StandIn.Http;

namespace Orvane.Tavrenic.StandIn.Records;

/// <summary>Unwraps batches of learning statements and keeps them, one per line. A batch is taken whole or not at all.</summary>
internal sealed class RecordStore(StateFolder state)
{
    private const string FILE = "statements.jsonl";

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

    public void Erase(string userId) => state.Write(FILE, Lines(ReadAll().Where(stored => stored.UserId != userId)));

    private static string PortalPath(string access) =>
        $"/v2/api/{access}/game/{Deployment.GAME_ID}/user/{{user}}/xapi/statements";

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
            return Reply.BadRequest("Every statement needs an actor, a verb and an object.");

        state.Append(FILE, Lines(statements.OfType<JsonObject>().Select(s => new StoredStatement(userId, signedIn, anonym, s))));
        return Reply.Json(new { stored = statements.Count });
    }

    private static bool IsStatement(JsonNode? node) =>
        node is JsonObject statement
        && (statement["actor"], statement["verb"], statement["object"]) is (JsonObject, JsonObject, JsonObject);

    private static string Lines(IEnumerable<StoredStatement> statements) =>
        string.Concat(statements.Select(statement => Json.Write(statement) + "\n"));
}
