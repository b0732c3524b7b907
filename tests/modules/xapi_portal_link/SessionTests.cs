/*
 * Checks whose statements leave, when, and under which identity, as users connect, answer the
 * consent question, change their mind or lose their connection. Statements are held until their
 * user answers: consent releases them, and refusal erases them from memory and from the backups.
 * Most tests connect, answer and record through the rig, wait for a batch, then compare Story, the
 * ordered list of actors and deeds that the game's server stored. Network state and restarts are
 * set between those steps, so their order is part of each case.
 */
using Orvane.XAPI;

namespace Orvane.Tests.Modules;

public sealed class SessionTests : AnalyticsRig
{
    private const string USER = "u-zoe";

    private string Guest => Portal.DeviceGuestId;
    /// <summary>
    /// The stored answer of USER alone; two tests write to this path themselves, to forge a refusal
    /// or to make saving one fail.
    /// </summary>
    private string ConsentFile => Path.Combine(Game.Folders.Saves, "EulaData", USER + ".fs");
    /// <summary>
    /// Evaluated again at each read, so it follows what the server has stored so far; the device's
    /// own identifier is shown as "guest" to keep the expected lists readable.
    /// </summary>
    private IEnumerable<string> Story => Stored.Select(seen => $"{(seen.Actor == Guest ? "guest" : seen.Actor)} {seen.Deed}");

    [Fact]
    public void Sessions_follow_connections_and_outlast_a_pause()
    {
        ConnectGuest();
        Connect(USER);
        Answer(true);
        Host.Runtime.SetPaused(true);
        Host.Runtime.SetPaused(false);
        AwaitBatch();
        Host.Run(Portal.DisconnectCurrentUser(requestConnection: true));
        AwaitBatch();
        // Recorded while nobody is connected: it is held, so the count below stays at 6, and it
        // leaves under the guest's identity once the guest connects.
        Record();
        AwaitBatch();
        Assert.Equal(6, Stored.Count);
        ConnectGuest();
        AwaitBatch();

        Assert.Equal(
            [
                "guest start game", "guest close game", "u-zoe start game", "u-zoe close game", "u-zoe start game",
                "u-zoe close game", "guest FIND THEME", "guest start game",
            ],
            Story);
        var sessions = Stored.ConvertAll(statement => statement["session-id"]);
        // Each session id is replaced by the index of the first statement that bears it. The four
        // statements of u-zoe all give 2, so the close and start around the pause belong to one
        // session, and the record made between users gives 6, the session that the guest then
        // opens.
        Assert.Equal([0, 0, 2, 2, 2, 2, 6, 6], sessions.Select(id => sessions.IndexOf(id)));
        AssertEachWentOutAsItsActor();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_leaves_or_is_saved_before_the_answer_and_everything_after(bool isSignedIn)
    {
        if (isSignedIn)
            Connect(USER);
        else
            Portal.ConnectAsGuest();
        Host.Runtime.SetPaused(true);
        // The session's start, the close written by the pause and these 100 make 102 statements
        // for 100 places: 2 are lost, and 101 are stored with their report.
        Record(100);
        AwaitBatch();
        Queue.SaveLocal();
        Assert.Equal((0, "[]", "null"), (Batches.Count, ReadBackup(QUEUE_FILE), ReadBackup(LOSSES_FILE)));

        Game.Tap(isSignedIn ? "autoriser" : "OK");
        AwaitBatch();

        Assert.Equal((101, "2"), (Stored.Count, Stored[^1]["quantity-name"]));
        var id = isSignedIn ? USER : Guest;
        Assert.All(
            Game.Server.Statements,
            stored => Assert.Equal((id, isSignedIn, !isSignedIn), (stored.UserId, stored.SignedIn, stored.Anonym)));
        Assert.All(Stored, statement => Assert.Equal(id, statement.Actor));
    }

    [Fact]
    public void The_next_users_answer_does_not_release_what_was_held_for_the_last()
    {
        Connect("u-silent");
        // Enough to overflow the queue, so that a count of losses is held too; neither it nor the
        // statements may leave on the next user's consent.
        Record(120);
        Connect(USER);
        Answer(true);
        AwaitBatch();

        Assert.Equal(["u-zoe start game"], Story);
    }

    [Fact]
    public void A_stored_answer_governs_its_own_user_from_first_statement_to_last()
    {
        Connect(USER);
        Answer(true);
        AwaitBatch();
        Connect("u-refuser");
        Record(120);
        Answer(false);
        // No answer is given this time: the consent stored earlier must be enough to release this
        // session, as the stored refusal must silence the next one.
        Connect(USER);
        AwaitBatch();
        Connect("u-refuser");
        Record();
        Host.Run(Portal.DisconnectCurrentUser(requestConnection: true));
        ConnectGuest();
        AwaitBatch();

        Assert.Equal(["u-zoe start game", "u-zoe close game", "u-zoe start game", "u-zoe close game", "guest start game"], Story);
    }

    [Fact]
    public void Withdrawing_consent_erases_what_waits_even_on_disk_and_giving_it_again_resumes()
    {
        Connect(USER);
        Answer(true);
        Host.Reachability = Reachability.None;
        Record(120);
        Queue.SaveLocal();
        Assert.All([QUEUE_FILE, LOSSES_FILE], name => Assert.Contains(USER, ReadBackup(name)));

        // The backups are read straight after the refusal, with no call to SaveLocal, so the
        // refusal itself must rewrite them.
        Answer(false);
        Assert.Equal(("[]", "null"), (ReadBackup(QUEUE_FILE), ReadBackup(LOSSES_FILE)));
        Host.Reachability = Reachability.LocalNetwork;
        Record(3);
        Answer(true);
        Record();
        AwaitBatch();

        // The 3 records made under the refusal are gone for good, and consenting again does not
        // write a second session start.
        Assert.Equal(["u-zoe FIND THEME"], Story);
    }

    [Fact]
    public void Withdrawing_consent_also_erases_what_a_store_that_is_down_still_lacks()
    {
        var down = StartOtherServer();
        ListedStores = new[] { new { url = down.Origin + "/xapi", authKey = "Basic a2V5" } };
        var failing = down.Fail(STORE_PATH);
        Connect(USER);
        Answer(true);
        Record(3);
        AwaitBatch();
        // The game's own server has these 4 statements already; they stay in the queue only for
        // the store that fails.
        Assert.Contains(USER, ReadBackup(QUEUE_FILE));

        Answer(false);
        Assert.Equal("[]", ReadBackup(QUEUE_FILE));
        failing.Dispose();
        Record();
        // Long enough for a retry to the store, which answers again by now, so its count of 0
        // shows that nothing was left to send.
        Host.Advance(StoreBacklog.LONGEST_PAUSE_SECONDS);

        Assert.Equal((4, 0), (Stored.Count, down.Statements.Count));
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ABacklogLeavesAsItsActorsWhateverTheNextUserAnswers(bool acrossRuns, bool? answer)
    {
        Host.Reachability = Reachability.None;
        ConnectGuest();
        Record();
        Connect("u-first");
        Answer(true);
        Record();
        // Either this restart or the next connection closes the session of u-first, so both paths
        // give the same six statements.
        if (acrossRuns)
            Restart();
        Connect(USER);
        if (answer is { } given)
            Answer(given);
        if (acrossRuns)
            Restart(kill: true);
        Host.Reachability = Reachability.LocalNetwork;
        Connect(USER);
        AwaitBatch();

        Assert.Equal(
            [
                "guest start game", "guest FIND THEME", "guest close game",
                "u-first start game", "u-first FIND THEME", "u-first close game",
            ],
            Story.Take(6));
        // A null answer counts as no consent here: with null or false, nothing of USER may be
        // stored.
        Assert.Equal(answer == true, Stored.Exists(statement => statement.Actor == USER));
        AssertEachWentOutAsItsActor();
    }

    [Fact]
    public void AChangeOfUserDuringABatchLeavesTheRestToItsActor()
    {
        Connect(USER);
        Answer(true);
        Record(5 + 1);
        Portal.ConnectAsGuest();
        AwaitBatch();
        // The start of u-zoe's session and her 6 records; skipping 6 of them below leaves her last
        // record, followed by the guest's start.
        Assert.Equal(7, Stored.Count);
        Answer(false);
        AwaitBatch();

        Assert.Equal(["u-zoe FIND THEME", "guest start game"], Story.Skip(6));
        AssertEachWentOutAsItsActor();
    }

    [Fact]
    public void ARefusalDuringABatchSparesTheStoresThatAreLeft()
    {
        var listed = StartOtherServer();
        ListedStores = new[] { new { url = listed.Origin + "/xapi", authKey = "Basic a2V5" } };
        Connect(USER);
        Answer(true);
        Record(4);

        // The clock's batch posts to one store a frame: the refusal comes after the first, and nothing leaves after it.
        Host.RunUntil(() => listed.Statements.Count == 5);
        Answer(false);
        // One more frame passes before the count is taken, so that a post made later shows as a
        // difference from it.
        Host.Step(1);
        var posted = Batches.Count;
        Record();
        AwaitBatch();

        Assert.Equal((5, posted, "[]"), (listed.Statements.Count, Batches.Count, ReadBackup(QUEUE_FILE)));
    }

    [Fact]
    public void ARefusalStoredJustBeforeACrashErasesTheBackupsAtTheNextStart()
    {
        Connect(USER);
        Answer(true);
        Host.Reachability = Reachability.None;
        Record(120);
        // The answer is written between the two runs, so the refusal is known only from the disk,
        // and the next start must act on it before anyone connects.
        Restart(() => File.WriteAllText(ConsentFile, "False"));
        Assert.Equal(("[]", "null"), (ReadBackup(QUEUE_FILE), ReadBackup(LOSSES_FILE)));

        Host.Reachability = Reachability.LocalNetwork;
        Connect(USER);
        Answer(true);
        AwaitBatch();

        // Not even a session start is stored: the session opened under the refusal, and the later
        // consent does not bring it back.
        Assert.Empty(Stored);
    }

    [Fact]
    public void AnAnswerThatTheDiskRefusesHoldsForItsOwnUserOnly()
    {
        // A folder in the place of the file makes writing this user's answer fail, so the refusal
        // can be held only in memory.
        Directory.CreateDirectory(ConsentFile);
        Host.Reachability = Reachability.None;
        Connect("u-first");
        Answer(true);
        Connect(USER);
        Answer(false);
        Host.Reachability = Reachability.LocalNetwork;
        Connect(USER);
        AwaitBatch();

        // The refusal must still hold when USER connects again, without touching the consent of
        // u-first, whose statements leave.
        Assert.Equal(["u-first start game", "u-first close game"], Story);
        Assert.Empty(Queue.ListStatements);
    }

    /// <summary>
    /// Compares, in order, the actor named in each statement with the identity under which the
    /// server received it: a guest must come as anonymous and not signed in, and a user the other
    /// way round.
    /// </summary>
    private void AssertEachWentOutAsItsActor() => Assert.Equal(
        Stored.Select(statement => ((string?)statement.Actor, statement.Actor != Guest, statement.Actor == Guest)),
        Game.Server.Statements.Select(stored => (stored.UserId, stored.SignedIn, stored.Anonym)));
}
