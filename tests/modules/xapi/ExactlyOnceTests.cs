using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Orvane.Tavrenic.StandIn;
using Orvane.XAPI;

namespace Orvane.Tests.Modules;

public sealed class ExactlyOnceTests : AnalyticsRig
{
    private const string STORE_KEY = "Basic a2V5";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Statements_reach_each_store_once_however_often_the_game_is_killed_while_a_store_answers_late(bool beside)
    {
        RunsBesideBackgroundWork = beside;
        var listed = StartOtherServer();
        ListedStores = new[] { new { url = listed.Origin + "/xapi", authKey = STORE_KEY } };
        // The fixed seed repeats the same counts and pauses in each run, so a failure can be
        // reproduced.
        var random = new Random(34);
        var recorded = 0;
        for (var kill = 0; kill < 30; kill++)
        {
            StallAlso(listed);
            // The kill falls inside this scope, while replies may still be held back, so the game
            // can die without learning whether its batch landed.
            using (listed.AnswerLate(STORE_PATH))
            {
                ConnectGuest();
                // One to eight statements, plus the start's own: some rounds reach the six that
                // leave at once, others are killed while still waiting.
                var count = random.Next(1, 9);
                Record(count);
                recorded += count;
                Host.Step(1);
                Host.Advance(random.NextDouble() * 2);
                Restart(kill: true);
            }
        }
        // The last start is not killed. Its three timed batches give both stores time to receive
        // what the kills left behind.
        StallAlso(listed);
        ConnectGuest();
        for (var batch = 0; batch < 3; batch++)
            AwaitBatch();

        var (atPortal, atListed) = (Ids(Game.Server), Ids(listed));
        Assert.Equal(atPortal.Count, atPortal.Distinct().Count());
        // The portal's ids are known to be distinct by now, so equal sorted lists also rule out a
        // repeat at the listed store.
        Assert.Equal(atPortal.Order(), atListed.Order());

        // A kill beside the writes may drop the backup of the frame before it, as it would drop a real one.
        var (found, starts) = (Stored.Count(statement => statement.Deed == "FIND THEME"), Stored.Count(statement => statement.Deed == "start game"));
        // Beside background writes only bounds hold: nothing is invented, and more than half
        // survives. 31 is the first start plus one after each of the 30 kills.
        if (beside)
            Assert.True(found <= recorded && found > recorded / 2 && starts <= 31, $"{found} of {recorded}, {starts} starts");
        else
            Assert.Equal((recorded, 31), (found, starts));
    }

    [Fact]
    public void A_backlog_at_its_bound_drops_its_oldest_and_counts_them_as_lost()
    {
        var down = StartOtherServer();
        ListedStores = new[] { new { url = down.Origin + "/xapi", authKey = STORE_KEY } };
        var failing = down.Fail(STORE_PATH);
        ConnectGuest();
        // The start statement fills the last place, so the backlog stands exactly at its bound
        // with nothing lost yet.
        Record(StoreBacklog.MAX_STATEMENTS - 1);
        AwaitBatch();
        var backlog = Queue.BacklogOf(down.Origin + "/xapi");
        Assert.Equal(StoreBacklog.MAX_STATEMENTS, backlog.Statements.Count);
        // These three must make room for the three recorded next, so their ids are noted while
        // they are still there.
        var oldest = backlog.Statements.Take(3).Select(statement => $"{statement.id}").ToList();
        Record(3);
        AwaitBatch();
        Restart();
        failing.Dispose();
        ConnectGuest();
        for (var batch = 0; batch < 2; batch++)
        {
            AwaitBatch();
            // Six statements make a batch leave without the clock, and give the loss reports
            // something to travel with.
            Record(6);
        }
        AwaitBatch();

        // The store that was up has everything once. What the other lacks, but the counts themselves, is what they count.
        var (atPortal, atDown) = (Stored.ConvertAll(statement => $"{statement.Json["id"]}"), Ids(down));
        var reports = Stored.FindAll(statement => statement.Deed == "lose statement");
        // 3 were recorded past the bound, 2 are the close and the start around the restart, and 12
        // are the two rounds of six. The reports add themselves.
        Assert.Equal(StoreBacklog.MAX_STATEMENTS + 3 + 2 + 12 + reports.Count, atPortal.Distinct().Count());
        Assert.Equal((atPortal.Count, atDown.Count), (atPortal.Distinct().Count(), atDown.Distinct().Count()));
        Assert.Empty(oldest.Intersect(atDown));
        Assert.Equal(
            atPortal.Except(atDown).Except(reports.Select(report => $"{report.Json["id"]}")).Count(),
            reports.Sum(report => int.Parse(report["quantity-name"], CultureInfo.InvariantCulture)));
        Assert.Empty(Queue.BacklogOf(down.Origin + "/xapi").Statements);
    }

    [Fact]
    public void Statements_that_an_earlier_version_left_without_ids_get_them_once_and_keep_them_through_a_kill()
    {
        var listed = StartOtherServer();
        ListedStores = new[] { new { url = listed.Origin + "/xapi", authKey = STORE_KEY } };
        Host.Reachability = Reachability.None;
        ConnectGuest();
        Record(2);
        AwaitBatch();
        // Game.Restart steps no frames, unlike the rig's Restart, so the file and its digest can
        // both be changed before the backup is read.
        Game.Restart(() =>
        {
            var earlier = Regex.Replace(ReadBackup(QUEUE_FILE), "\"id\":\"[0-9a-f-]{36}\",", "");
            Assert.Equal(4, Regex.Count(earlier, "\"actor\""));
            Assert.DoesNotMatch("\"id\":\"[0-9a-f-]{36}\"", earlier);
            // BinaryWriter puts the text's length in bytes before the text itself, which keeps the
            // file in the form that ReadBackup decodes.
            using var file = new BinaryWriter(File.Create(PathOf(QUEUE_FILE)), Encoding.UTF8);
            file.Write([0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0]);
            file.Write(earlier);
            file.Write((byte)11);
        });
        // The stored digest no longer fits the edited text and would have the backup discarded.
        // With no digest at all it is accepted.
        Host.Runtime.Preferences.Remove("LAHashKey");
        Host.Step(FRAMES_TO_LOAD);
        Assert.Equal(4, Queue.ListStatements.Count(statement => statement.id != null));

        Host.Reachability = Reachability.LocalNetwork;
        // The kill comes after the restored statements were posted but while replies are held.
        // Only if their new ids were saved can the next start post them under the same ones.
        using (Game.Server.AnswerLate(STORE_PATH))
        {
            ConnectGuest();
            AwaitBatch();
            Restart(kill: true);
        }
        ConnectGuest();
        AwaitBatch();

        // The killed run leaves no closing statement, hence two starts in a row at the end.
        string[] played = ["start game", "FIND THEME", "FIND THEME", "close game", "start game", "start game"];
        Assert.Equal(played, Stored.Select(statement => statement.Deed));
        Assert.Equal(Ids(Game.Server).Distinct().Order(), Ids(listed).Order());
        Assert.Equal(played.Length, Ids(listed).Count);
    }

    private static List<string> Ids(StandInServer server) => [.. server.Statements.Select(stored => $"{stored.Statement["id"]}")];

    /// <summary>After each start: the host must not wait for the replies that the other server holds back.</summary>
    private void StallAlso(StandInServer other)
    {
        // The port alone tells the two servers apart.
        var (own, port) = (Game.Server, new Uri(other.Origin).Port);
        Host.IsStalled = address => address.Port == port ? other.IsHolding(address.AbsolutePath) : own.IsHolding(address.AbsolutePath);
    }
}
