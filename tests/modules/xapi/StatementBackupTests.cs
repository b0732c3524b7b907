/*
 * Checks how the statement queue and the loss count survive restarts, kills, damaged files and a
 * disk that refuses writes. PlayOffline fills the queue with the network off, so nothing leaves
 * it. A test then restarts through the rig, which steps the frames that load the backups, or
 * through Game.Restart alone when files or preferences must change before they are read. The
 * digest of a backup lies in the preferences, apart from its file, so the two can disagree, and
 * several tests force just that.
 */
using System.Runtime.Versioning;
using System.Text;
using Orvane.SaveTools;
using Orvane.Tests.Robustness;
using Orvane.XAPI;

namespace Orvane.Tests.Modules;

public sealed class StatementBackupTests : AnalyticsRig
{
    private static readonly byte[] Header = [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0];

    /// <summary>
    /// The damage goes from the outside in: no bytes, no stream, a stream cut short by three bytes,
    /// then whole streams whose text cannot be decoded, parsed or turned into a list of statements.
    /// The last row names a type from outside the model.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles =>
    [
        [],
        Encoding.UTF8.GetBytes("not a stream, whatever its length"),
        Frame("[]")[..^3],
        [.. Header, 2, 0xC3, 0x28, 11],
        Frame("[{"),
        Frame("[null]"),
        Frame("{}"),
        Frame("""{"actor":{},"verb":{},"object":{"definition":{"extensions":{}}}}"""),
        Frame("""[{"actor":{},"verb":{},"object":{"$type":"System.Diagnostics.Process, System"}}]"""),
    ];

    [Fact]
    public void A_first_start_writes_empty_backups()
    {
        // PathOf reads Game, which starts it and steps the loading frames, so the files exist by
        // the time they are read.
        Assert.Equal(Frame("[]"), File.ReadAllBytes(PathOf(QUEUE_FILE)));
        Assert.Equal(Frame("null"), File.ReadAllBytes(PathOf(LOSSES_FILE)));
    }

    [Fact]
    public void Offline_play_outlives_crashes_and_is_sent_once_at_the_next_start()
    {
        string[] played = ["start game", "FIND THEME", "close game"];
        PlayOffline(1);
        // Bytes after the end of the record must not keep it from being read.
        Restart(() => File.AppendAllText(PathOf(QUEUE_FILE), "what a longer file left"));
        Assert.Equal(played, DeedsInBackup());
        Restart(kill: true);
        // No frame is stepped here, so the next restart closes the game before its backup is
        // restored. That close must not overwrite the file with an empty queue.
        Game.Restart();
        Restart();

        Host.Reachability = Reachability.LocalNetwork;
        ConnectGuest();
        AwaitBatch();
        Restart(kill: true);

        Assert.Equal([.. played, "start game"], Stored.Select(statement => statement.Deed));
        Assert.Empty(Queue.ListStatements);
    }

    [Fact]
    public void What_came_during_a_batch_is_saved_with_its_digest_when_the_batch_ends()
    {
        ConnectGuest();
        // The start and the first five make the six that leave at once. The last two stay behind
        // in the queue, and the kill shows whether they were saved.
        Record(5 + 2);
        Host.Step(5);
        Restart(kill: true);

        Assert.Equal(2, Queue.ListStatements.Count);
    }

    [Fact]
    public void The_closing_statement_starts_no_batch_that_the_backup_would_repeat()
    {
        ConnectGuest();
        // With the start these make five, so the closing statement is the sixth, the number that
        // would otherwise send a batch.
        Record(4);

        // The quit's save comes while the frame's own may still be writing.
        Host.Step();
        Restart();

        Assert.Empty(Batches);
        Assert.Equal(6, Queue.ListStatements.Count);
    }

    [Theory]
    [InlineData("a changed digest", 0)]
    [InlineData("no digest", 3)]
    [InlineData("a kill between the file and its digest", 3)]
    public void A_backup_is_discarded_only_if_its_digest_differs(string situation, int restored)
    {
        PlayOffline(1);
        Game.Restart();
        var preferences = Host.Runtime.Preferences;
        // The pending key gets the digest that fits the file, while LAHashKey is spoilt below, so
        // a match with the pending one must be enough.
        if (situation == "a kill between the file and its digest")
            preferences.SetText("LAHashKeyPending", preferences.GetText("LAHashKey"));
        if (situation == "no digest")
            preferences.Remove("LAHashKey");
        else
            preferences.SetText("LAHashKey", "changed");
        Host.Step(FRAMES_TO_LOAD);

        // The three are the start, the recorded one and the close. The difference is logged only
        // when the backup is discarded.
        Assert.Equal((restored, restored == 0), (Queue.ListStatements.Count, Host.HasLogged("Différences dans les statements")));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_backups_are_logged_and_replaced(byte[] bytes)
    {
        Game.Restart(() => Array.ForEach([QUEUE_FILE, LOSSES_FILE], name => File.WriteAllBytes(PathOf(name), bytes)));
        // Without digests the files are not discarded for a mismatch but go on to be parsed, which
        // is what this test is about.
        Array.ForEach(["LAHashKey", "LALostStatementHashKey"], Host.Runtime.Preferences.Remove);
        Host.Step(FRAMES_TO_LOAD);

        Assert.Equal(2, Host.LogEntries.Count(entry => entry.Message.Contains("Failed to deserialize. Reason: ")));
        Assert.Equal(("[]", "null"), (ReadBackup(QUEUE_FILE), ReadBackup(LOSSES_FILE)));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_backup_that_the_disk_refused_is_written_again_only_with_its_digest()
    {
        PlayOffline(1);
        using (new WriteRefusal(Path.GetDirectoryName(PathOf(QUEUE_FILE))!))
        {
            Record();
            Host.Step(2);
        }
        Assert.True(Host.HasLogged("The backup LA.dat could not be written"));

        // The disk takes writes again, but the game is killed before the queue saves.
        FileUtils.Write("taken", "Elsewhere.txt");
        Restart(kill: true);

        Assert.False(Host.HasLogged("Différences dans les statements"));
        // The statement recorded during the refusal is gone, but the older file still agrees with
        // its digest. Had the new digest been stored without its file, these two would have been
        // discarded as well.
        Assert.Equal(["start game", "FIND THEME"], DeedsInBackup());
    }

    [Fact]
    public void A_statement_needs_an_actor_and_a_verb()
    {
        Queue.AddStatementToWaitingList(new Statement { verb = new Verb() });
        Queue.AddStatementToWaitingList(new Statement { actor = new Agent() });

        Assert.Empty(Queue.ListStatements);
        // Each refusal logs its reason and then the verdict, in the order of the two calls.
        // TakeLast skips what the start logged.
        Assert.Equal(
            ["Actor null", "Statement non validé !", "Verb null", "Statement non validé !"],
            Host.LogEntries.TakeLast(4).Select(entry => entry.Message));
    }

    /// <summary>
    /// One length byte is enough only up to 127, as longer strings take more; ASCII makes
    /// characters and bytes equal in number.
    /// </summary>
    private static byte[] Frame(string shortText) =>
        [.. Header, (byte)shortText.Length, .. Encoding.ASCII.GetBytes(shortText), 11];

    private void PlayOffline(int statements)
    {
        // The network goes off before the guest connects, or the start statement could already be
        // sent.
        Host.Reachability = Reachability.None;
        ConnectGuest();
        Record(statements);
        AwaitBatch();
    }
}
