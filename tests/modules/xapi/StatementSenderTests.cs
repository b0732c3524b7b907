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
        // Five with the start statement, one short of leaving at once, and four seconds are too
        // few for the timed batch.
        Record(4);
        Host.Advance(4);
        Assert.Empty(Batches);
        AwaitBatch();
        Assert.Equal(5, Stored.Count);

        // Six leave at once and two stay for the clock: 5 + 6 = 11 stored, then 13 after the third
        // batch.
        Record(6 + 2);
        Host.Step(5);
        Assert.Equal((11, 2), (Stored.Count, Queue.ListStatements.Count));
        AwaitBatch();
        Assert.Equal((13, 3), (Stored.Count, Batches.Count));
    }

    [Fact]
    public void A_batch_has_the_portals_address_headers_and_envelope()
    {
        // The accent, the space and the # all need escaping in the path. A bare # would begin a
        // fragment and cut off the rest of the address.
        Connect("zoé #1");
        Answer(true);
        AwaitBatch();

        var batch = Assert.Single(Batches);
        Assert.Equal("/v2/api/at/game/tavrenic/user/zo%C3%A9%20%231/xapi/statements", batch.Target);
        Assert.Equal(("Bearer", "1.0.3"), (batch.Header("Authorization")?.Trim(), batch.Header("X-Experience-API-Version")));
        Assert.Matches(
            """^{"version":"0.1","anonym":false,"statements":\[{"id":"[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}","actor":{"objectType":"Agent","name":"zoé #1",""",
            batch.Body);
        Assert.Contains(
            """{"id":"http://activitystrea.ms:80/schema/1.0/start","display":{"en-US":"started","fr":"a commencé"}}""",
            batch.Body);
        Assert.Contains("""{"https://www.orvane.example/xapi/extension/game-id":"tavrenic",""", batch.Body);
        // Type tags belong to the backups only and must not reach a store.
        Assert.DoesNotContain("$type", batch.Body);
    }

    /// <summary>
    /// All three spellings must lead to the same address, with the last part neither doubled nor
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("/xapi")]
    [InlineData("/xapi/")]
    [InlineData("/xapi/statements")]
    public void A_listed_store_gets_the_same_batch_under_its_own_key(string path)
    {
        var listed = StartOtherServer();
        // The entry without a key is skipped with a log line; the single request found below
        // proves that nothing was posted to it.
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
        // One result for each store that was sent to, the portal and the listed one; the skipped
        // entry gives none.
        Assert.Equal([ResultState.AllSucceed, ResultState.AllSucceed], results);
        Assert.True(Host.HasLogged("url ou authkey pas set!"));
        Assert.False(Host.HasLogged(STORE_KEY) || Host.HasLogged(Host.Runtime.Settings.Require(RequiredSetting.XapiDigestKey)));
    }

    [Fact]
    public void A_store_that_times_out_or_fails_gets_everything_once_it_answers_and_a_healthy_one_is_not_held_back()
    {
        var listed = StartOtherServer();
        ListedStores = new[] { new { url = listed.Origin + "/xapi", authKey = STORE_KEY } };
        ConnectGuest();

        // Only the portal's own path: the host would otherwise take the other store's requests for stalled ones too.
        using (Game.Server.Stall("/v2/api/jt/"))
        {
            // The start and these five leave at once. The listed store gets them, and then six
            // more, while the portal's post is still unanswered.
            Record(5);
            Host.Step(5);
            Assert.Equal(6, listed.Statements.Count);
            Record(6);
            Host.Step(5);
            Assert.Equal(12, listed.Statements.Count);
            // The stalled post has to time out inside the scope, so that it counts as failed and
            // all twelve wait in the portal's backlog.
            Host.Advance(StatementSender.TIMEOUT_SECONDS + 1);
        }
        Assert.Equal((0, 12), (Stored.Count, Queue.BacklogOf(Game.Server.Origin).Statements.Count));

        using (Game.Server.Fail(STORE_PATH))
        {
            // Half a minute of failures: the range checked below shows that retries go on but are
            // spaced out, far from one each second.
            for (var second = 0; second < 30; second++)
                Host.Advance(1);
            Record();
        }
        var failures = Batches.Count;
        // However long the current pause has grown, it is over after this, so the next post finds
        // the portal well again.
        Host.Advance(StoreBacklog.LONGEST_PAUSE_SECONDS);

        Assert.InRange(failures, 3, 6);
        // 6 + 6 + 1 statements. Distinct ids show that none is missing, the plain count that none
        // came twice.
        Assert.Equal(13, Stored.Select(statement => statement.Json["id"]!.ToString()).Distinct().Count());
        Assert.Equal(13, Stored.Count);
        Assert.Equal(13, listed.Statements.Count);
        Assert.Empty(Queue.BacklogOf(Game.Server.Origin).Statements);
    }

    /// <summary>
    /// The number is how many posts the portal receives: one if the batch is given up, two if it is
    /// kept and tried again.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.BadRequest, 1)]
    [InlineData(HttpStatusCode.Unauthorized, 1)]
    [InlineData(HttpStatusCode.Conflict, 1)]
    [InlineData(HttpStatusCode.RequestTimeout, 2)]
    [InlineData(HttpStatusCode.TooManyRequests, 2)]
    [InlineData(HttpStatusCode.ServiceUnavailable, 2)]
    public void A_post_that_a_store_rejects_as_invalid_is_counted_as_lost_and_not_sent_again(HttpStatusCode status, int posts)
    {
        ListedStores = new[] { new { url = StartOtherServer().Origin + "/xapi", authKey = STORE_KEY } };
        var results = WatchResults();
        ConnectGuest();
        using (Game.Server.Fail(STORE_PATH, status))
            AwaitBatch();
        // The failure has ended and the first pause runs out, so a batch that was kept goes
        // through now.
        Host.Advance(StoreBacklog.FIRST_PAUSE_SECONDS + 1);

        Assert.Equal(posts, Batches.Count);
        // The listed store succeeds while the portal fails. Take leaves out the result that a
        // second post adds.
        Assert.Equal([ResultState.AllSucceed, ResultState.AllFailed], results.Take(2));
        Assert.Equal(posts == 1 ? [] : ["start game"], Stored.Select(statement => statement.Deed));
        Assert.Equal(status == HttpStatusCode.BadRequest, Host.HasLogged("Statements envoyés invalide"));
        Assert.True(Host.HasLogged($"Erreur LRS : HTTP/1.1 {(int)status}"));

        // The loss is reported with the next statement.
        Record();
        AwaitBatch();
        // After a rejection the start statement is missing and a report counts it as one lost.
        // After a retry nothing was lost, so no report comes.
        Assert.Equal(
            posts == 1 ? ["FIND THEME", "lose statement quantity-name=1"] : ["start game", "FIND THEME"],
            Stored.Select(statement => statement.Deed == "lose statement" ? $"{statement.Deed} quantity-name={statement["quantity-name"]}" : statement.Deed));
    }

    [Fact]
    public void The_portal_keeps_one_entry_and_an_unreadable_list_is_ignored()
    {
        ListedStores = "nonsense";
        // Two entries at the portal's own origin stand in the list before anyone connects. Both
        // must give way, and the second connection must replace the guest's entry rather than add
        // to it.
        Sender.LRSAdresses.InsertRange(0, [new(Game.Server.Origin + "/a", STORE_KEY), new(Game.Server.Origin + "/b", STORE_KEY)]);
        ConnectGuest();
        Connect("zoe");

        Assert.EndsWith("/user/zoe/xapi/statements", Assert.Single(Sender.LRSAdresses).url);
    }

    private List<ResultState> WatchResults()
    {
        // Reading Sender starts the game if it is not running yet, so ListedStores has to be set
        // before this is called.
        var results = new List<ResultState>();
        Sender.OnAllResultsCallbackReceived += results.Add;
        return results;
    }
}
