/*
 * Checks what the server keeps of the xAPI statements sent to it, both through the portal's user
 * addresses and through /xapi/statements. Address and Batch build the requests, which PortalTests
 * uses too, and the tests read the result from the reply and from Server.Statements. Restarts
 * between requests show that statements and their ids are kept in the state folder.
 */
using System.Net;

namespace Orvane.Tests.StandIn;

public sealed class RecordStoreTests : StandInTest
{
    /// <summary>
    /// The trailing zeros in 0.10 and 00.50 would vanish if the number or the date were read and
    /// written anew, so comparing the text proves that a statement is kept as sent.
    /// </summary>
    private const string STATEMENT = """{"actor":{},"verb":{},"object":{"x":0.10},"timestamp":"2031-03-10T16:30:00.50"}""";
    private const string BATCH = $$"""{"version":"0.1","anonym":true,"statements":[{{STATEMENT}}]}""";

    /// <summary>
    /// The user goes into the path as given, so the caller must escape it, as in "a%20b". With "at"
    /// the statement counts as signed in, with "jt" it does not.
    /// </summary>
    internal static string Address(string access, string user) => $"/v2/api/{access}/game/tavrenic/user/{user}/xapi/statements";

    /// <summary>
    /// Make a new one for each request: Send disposes the request and its content with it.
    /// </summary>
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

    /// <summary>
    /// In turn: no bearer, another version, a bare array, no "anonym" field, and an empty statement
    /// after a good one. The last shows that a batch is taken whole or not at all. An empty bearer
    /// is enough here, as those cases give 400 and not 401.
    /// </summary>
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

    [Fact]
    public async Task EachStoreKeepsAnIdOnceAcrossRunsAndRefusesAnotherContentUnderIt()
    {
        const string ID = "6f1c2a52-0d8e-4c41-9a55-3c0e0f2f8b11";
        // Three dollar signs, because the JSON itself ends in two closing braces, which must stay
        // plain text.
        var statement = $$$"""{"id":"{{{ID}}}","actor":{},"verb":{},"object":{"x":1}}""";
        string Of(params string[] statements) => $$"""{"version":"0.1","anonym":true,"statements":[{{string.Join(',', statements)}}]}""";

        var first = await Send(HttpMethod.Post, Address("jt", "anon_1"), "", Batch(Of(statement, STATEMENT)));
        await StartAnotherRun();
        var again = await Send(HttpMethod.Post, Address("jt", "anon_1"), "", Batch(Of(statement)));
        var inUpperCase = await Send(HttpMethod.Post, Address("at", "u"), "", Batch(Of(statement.Replace("6f1c", "6F1C"))));
        // The statement without an id comes first, yet it must not be stored when the one after it
        // conflicts.
        var otherContent = await Send(HttpMethod.Post, Address("jt", "anon_1"), "", Batch(Of(STATEMENT, statement.Replace("1}", "2}"))));
        var twiceInOne = await Send(HttpMethod.Post, "/xapi/statements", "key", Batch(Of(statement, statement)));
        var otherStore = await Send(HttpMethod.Post, "/xapi/statements", "key", Batch(Of(statement)));

        Assert.Equal((HttpStatusCode.OK, $"[\"{ID}\"]"), (first.Status, first.Text));
        // A repeat gives 204 even from another user or with the id in upper case, and changed
        // content gives 409. The doubled batch gives 400 and leaves nothing, so the same id is
        // still new to the second store and gets 200.
        Assert.Equal(
            [HttpStatusCode.NoContent, HttpStatusCode.NoContent, HttpStatusCode.Conflict, HttpStatusCode.BadRequest, HttpStatusCode.OK],
            new[] { again, inUpperCase, otherContent, twiceInOne, otherStore }.Select(answer => answer.Status));
        Assert.Equal([(false, ID), (false, null), (true, ID)], Server.Statements.Select(stored => (stored.UserId == null, stored.Statement["id"]?.ToString())));
    }
}
