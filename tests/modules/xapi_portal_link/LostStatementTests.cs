/*
 * Checks what becomes of statements that no longer fit in the queue, which holds 100: they are
 * dropped but counted for their actor, and the count reaches the portal as a "lose statement".
 * Overflow fills the queue offline; each test then restores the network, waits for batches and
 * reads what the server stored. A count must outlast a restart or a failed store, and must not be
 * sent twice or mixed with another actor's.
 */
using System.Globalization;

namespace Orvane.Tests.Modules;

public sealed class LostStatementTests : AnalyticsRig
{
    private List<SeenStatement> Reports => Stored.FindAll(statement => statement.Deed == "lose statement");

    [Fact]
    public void Overflow_is_counted_across_a_restart_and_reported_once_even_if_the_portal_moved()
    {
        Overflow(by: 1);
        var first = Host.Runtime.Clock.LocalNow;
        Host.Advance(2);
        Record(2);
        // The restart closes the session, and that statement is lost too: 1 from Overflow, 2
        // recorded and this one make the 4 in the backup.
        Game.Restart();
        var moved = StartOtherServer();
        Host.Runtime.Settings.Set("portalUrl", moved.Origin);
        Host.Reachability = Reachability.LocalNetwork;
        Host.Step(FRAMES_TO_LOAD);
        Assert.Contains("quantity-name\":4,", ReadBackup(LOSSES_FILE));

        ConnectGuest();
        // Connecting has just opened a session whose start is the fifth and last loss, so this is
        // the time at which the report must end.
        var last = Host.Runtime.Clock.LocalNow;
        AwaitBatch();
        Record();
        AwaitBatch();

        // The three statements, the end of the first session and the start of the second.
        Assert.Equal(100 + 1 + 1, moved.Statements.Count);
        var report = new SeenStatement(moved.Statements[100].Statement);
        Assert.Equal(("lose statement", "5"), (report.Deed, report["quantity-name"]));
        Assert.Equal((first, last), (Time(report["timestamp-start"]), Time(report["timestamp-stop"])));
        Assert.Equal("null", ReadBackup(LOSSES_FILE));
    }

    [Fact]
    public void A_count_that_left_is_done_and_what_is_lost_meanwhile_is_counted_in_a_new_one()
    {
        Overflow(by: 3);
        Host.Reachability = Reachability.LocalNetwork;
        using (Game.Server.Stall(STORE_PATH))
        {
            AwaitBatch();
            Host.Reachability = Reachability.None;
            Record(100 + 2);
            Queue.SaveLocal();
            Assert.Single(DeedsInBackup(), deed => deed == "lose statement");
            Host.Reachability = Reachability.LocalNetwork;
        }
        for (var batch = 0; batch < 3; batch++)
            AwaitBatch();

        Assert.Equal(["3", "2"], Reports.Select(report => report["quantity-name"]));
        // Of the 103 and then 102 statements made, 3 and 2 were lost: 200 remain, plus the two
        // reports.
        Assert.Equal(200 + 2, Stored.Count);
    }

    [Fact]
    public void A_store_that_failed_gets_the_count_with_the_rest_once_it_answers()
    {
        Overflow(by: 3);
        Host.Reachability = Reachability.LocalNetwork;
        using (Game.Server.Fail(STORE_PATH))
            AwaitBatch();
        for (var batch = 0; batch < 2; batch++)
        {
            Record();
            AwaitBatch();
        }

        Assert.Equal(100 + 1 + 2, Stored.Count);
        Assert.Equal("3", Assert.Single(Reports)["quantity-name"]);
    }

    [Fact]
    public void EachActorsLossesAreCountedApartAndFollowTheirOwnAnswer()
    {
        // Each count also takes in the statements that open and close its sessions.
        Overflow(by: 3);
        Connect("u-refuser");
        Answer(true);
        Record(50);
        Answer(false);
        Connect("u-zoe");
        Answer(true);
        Record(5);
        Restart();
        Assert.All([QUEUE_FILE, LOSSES_FILE], name => Assert.DoesNotContain("u-refuser", ReadBackup(name)));

        Host.Reachability = Reachability.LocalNetwork;
        Connect("u-zoe");
        AwaitBatch();

        // The guest lost 3 and a session's close; u-zoe lost a start, 5 records, the close at the
        // restart and the next start.
        Assert.Equal(
            [(Portal.DeviceGuestId, "4"), ("u-zoe", "8")], Reports.Select(report => (report.Actor, report["quantity-name"])));
    }

    private static DateTimeOffset Time(string text) => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The session's start takes one of the 100 places, so 99 records fill the queue and the others
    /// are lost.
    /// </summary>
    private void Overflow(int by)
    {
        ConnectGuest();
        Host.Reachability = Reachability.None;
        Record(99 + by);
    }
}
