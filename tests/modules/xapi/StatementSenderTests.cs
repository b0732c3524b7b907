using System.Net;
using Orvane.XAPI;

namespace Orvane.Tests.Modules;

public sealed class StatementSenderTests : AnalyticsRig
{
    private const string STORE_KEY = "Basic c2VjcmV0";

    [Fact]
    public void Five_statements_wait_for_the_clock_and_a_sixth_leaves_at_once()
    {
        ConnectGuest();
        Record(4);
        Host.Advance(4);
        Assert.Empty(Batches);
        AwaitBatch();
        Assert.Equal(5, Stored.Count);

        Record(6 + 2);
        Host.Step(5);
        Assert.Equal((11, 2), (Stored.Count, Queue.ListStatements.Count));
        AwaitBatch();
        Assert.Equal((13, 3), (Stored.Count, Batches.Count));
    }

    [Fact]
    public void A_batch_has_the_portals_address_headers_and_envelope()
    {
        Connect("zoé #1");
        Answer(true);
        AwaitBatch();

        var batch = Assert.Single(Batches);
        Assert.Equal("/v2/api/at/game/tavrenic/user/zo%C3%A9%20%231/xapi/statements", batch.Target);
        Assert.Equal(("Bearer", "1.0.3"), (batch.Header("Authorization")?.Trim(), batch.Header("X-Experience-API-Version")));
        Assert.StartsWith(
            """{"version":"0.1","anonym":false,"statements":[{"actor":{"objectType":"Agent","name":"zoé #1",""", batch.Body);
        Assert.Contains(
            """{"id":"http://activitystrea.ms:80/schema/1.0/start","display":{"en-US":"started","fr":"a commencé"}}""",
            batch.Body);
        Assert.Contains("""{"https://www.orvane.example/xapi/extension/game-id":"tavrenic",""", batch.Body);
        Assert.DoesNotContain("$type", batch.Body);
    }

    [Theory]
    [InlineData("/xapi")]
    [InlineData("/xapi/")]
    [InlineData("/xapi/statements")]
    public void A_listed_store_gets_the_same_batch_under_its_own_key(string path)
    {
        var listed = StartOtherServer();
        ListedStores = new[]
        {
            new { url = listed.Origin + "/keyless", authKey = "" },
            new { url = listed.Origin + path, authKey = STORE_KEY },
        };
        var results = WatchResults();
        ConnectGuest();
        AwaitBatch();

        var request = Assert.Single(listed.Requests);
        Assert.Equal(
            (STORE_PATH, STORE_KEY, Assert.Single(Batches).Body), (request.Path, request.Header("Authorization"), request.Body));
        Assert.Equal([ResultState.AllSucceed], results);
        Assert.True(Host.HasLogged("url ou authkey pas set!"));
        Assert.False(Host.HasLogged(STORE_KEY) || Host.HasLogged(Host.Runtime.Settings.Require(RequiredSetting.XapiDigestKey)));
    }

    [Fact]
    public void A_batch_ends_once_when_one_store_fails_at_once_and_the_other_times_out()
    {
        ListedStores = new[] { new { url = "not an address", authKey = STORE_KEY } };
        var results = WatchResults();
        using var stall = Game.Server.Stall(STORE_PATH);
        ConnectGuest();
        Record(5);

        Host.Advance(StatementSender.TIMEOUT_SECONDS - 1);
        Assert.Equal((0, 6), (results.Count, Queue.ListStatements.Count));
        Host.Advance(2);
        Assert.Equal([ResultState.AllFailed], results);
        Assert.Empty(Queue.ListStatements);
    }

    [Fact]
    public void A_batch_that_a_store_rejected_is_not_sent_again()
    {
        ListedStores = new[] { new { url = StartOtherServer().Origin + "/xapi", authKey = STORE_KEY } };
        var results = WatchResults();
        ConnectGuest();
        using (Game.Server.Fail(STORE_PATH, HttpStatusCode.BadRequest))
            AwaitBatch();
        AwaitBatch();

        Assert.Equal([ResultState.PartialSucceed], results);
        Assert.Single(Batches);
        Assert.True(Host.HasLogged("Statements envoyés invalide") && Host.HasLogged("Erreur LRS : HTTP/1.1 400"));
    }

    [Fact]
    public void The_portal_keeps_one_entry_and_an_unreadable_list_is_ignored()
    {
        ListedStores = "nonsense";
        Sender.LRSAdresses.InsertRange(0, [new(Game.Server.Origin + "/a", STORE_KEY), new(Game.Server.Origin + "/b", STORE_KEY)]);
        ConnectGuest();
        Connect("zoe");

        Assert.EndsWith("/user/zoe/xapi/statements", Assert.Single(Sender.LRSAdresses).url);
    }

    private List<ResultState> WatchResults()
    {
        var results = new List<ResultState>();
        Sender.OnAllResultsCallbackReceived += results.Add;
        return results;
    }
}
