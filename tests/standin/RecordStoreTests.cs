using System.Net;

namespace Orvane.Tests.StandIn;

public sealed class RecordStoreTests : StandInTest
{
    private const string STATEMENT = """{"actor":{},"verb":{},"object":{"x":0.10},"timestamp":"2031-03-10T16:30:00.50"}""";
    private const string BATCH = $$"""{"version":"0.1","anonym":true,"statements":[{{STATEMENT}}]}""";

    internal static string Address(string access, string user) => $"/v2/api/{access}/game/tavrenic/user/{user}/xapi/statements";

    internal static HttpContent Batch(string json = BATCH, string version = "1.0.3") =>
        new StringContent(json, null, "application/json") { Headers = { { "X-Experience-API-Version", version } } };

    [Fact]
    public async Task BatchesAreUnwrappedAndKeptAsSent()
    {
        await Send(HttpMethod.Post, Address("jt", "anon_1"), "", Batch());
        await StartAnotherRun();
        await Send(HttpMethod.Post, Address("at", "a%20b"), "", Batch(BATCH.Replace("true", "false")));
        await Send(HttpMethod.Post, "/xapi/statements", "key", Batch());

        Assert.Equal(
            [("anon_1", false, true), ("a b", true, false), (null, false, true)],
            Server.Statements.Select(stored => (stored.UserId, stored.SignedIn, stored.Anonym)));
        Assert.All(Server.Statements, stored => Assert.Equal(STATEMENT, stored.Statement.ToJsonString()));
    }

    [Theory]
    [InlineData(null, "1.0.3", BATCH, HttpStatusCode.Unauthorized)]
    [InlineData("", "0.9", BATCH, HttpStatusCode.BadRequest)]
    [InlineData("", "1.0.3", $"[{STATEMENT}]", HttpStatusCode.BadRequest)]
    [InlineData("", "1.0.3", $$"""{"version":"0.1","statements":[{{STATEMENT}}]}""", HttpStatusCode.BadRequest)]
    [InlineData("", "1.0.3", $$"""{"version":"0.1","anonym":true,"statements":[{{STATEMENT}},{}]}""", HttpStatusCode.BadRequest)]
    public async Task AFaultyBatchLeavesNothing(string? bearer, string version, string json, HttpStatusCode expected)
    {
        Assert.Equal(expected, (await Send(HttpMethod.Post, Address("jt", "anon_1"), bearer, Batch(json, version))).Status);
        Assert.Empty(Server.Statements);
    }
}
