using Orvane.Tavrenic;
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.StandIn;
using Orvane.Tavrenic.Tools.Harness;
using static Orvane.Tests.Journeys.ContestJourney;

namespace Orvane.Tests.Journeys;

public sealed class ContestPlayTests : IDisposable
{
    private const int LIVES = 3;

    /// <summary>Totals go to an older address than the one that gives them back.</summary>
    private const string UPLOADS = "/v1/api/";

    private static readonly string OFFLINE = ContestStrings.Disconnected.French;

    private readonly TestGame _game = StartFarFromUtc();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_contest_goes_from_the_carousel_to_a_score_in_the_ranking()
    {
        _game.Player.WaitFor("6 jours");
        _game.OpenContest(MARATHON);
        var name = _game.WaitForRanking()[1];

        var row = PlayForFivePoints();

        Assert.Matches(@"^#\d+$", row[0]);
        Assert.Equal([name, "5"], row[1..]);
        _game.Tap("Back");
        _game.WaitForCarousel();
        Assert.Contains("5", _game.Player.ReadScreen());

        _game.Restart();
        _game.EnterMenu();
        _game.OpenContest(MARATHON);
        Assert.Equal(row, _game.WaitForRanking());
    }

    [Fact]
    public void A_first_game_played_offline_shows_offline_with_the_devices_total_then_reaches_the_service_once()
    {
        _game.OpenContest(MARATHON);
        var name = _game.WaitForRanking()[1];

        using (_game.Server.Fail(SCORES))
        {
            Assert.Equal(["#?", name, "5"], PlayForFivePoints());
            Assert.True(_game.Player.Sees(OFFLINE));
            _game.Tap("Back");
            _game.WaitForCarousel();
            Assert.Contains("5", _game.Player.ReadScreen());
        }

        // The service has no row for the player: the device's total is sent, once, however often it is read meanwhile.
        var earlierRequests = _game.Server.Requests.Count;
        _game.Tap("Contest banner");
        Assert.Equal(["#?", name, "5"], _game.WaitForRanking());
        Assert.False(_game.Player.Sees(OFFLINE));
        _game.Restart();
        _game.EnterMenu();
        _game.OpenContest(MARATHON);
        _game.Host.Advance(seconds: 1);
        var row = _game.WaitForRanking();

        Assert.Matches(@"^#\d+$", row[0]);
        Assert.Equal([name, "5"], row[1..]);
        Assert.Equal(["5"], _game.Server.Requests.Skip(earlierRequests).Where(IsUpload).Select(request => request.Form("score")));
    }

    [Fact]
    public void An_empty_ranking_from_a_service_that_answers_is_not_offline()
    {
        using (_game.Server.Send(SCORES, "[]"))
        {
            _game.OpenContest(MARATHON);
            Assert.Equal("0", _game.WaitForRanking()[2]);
        }

        Assert.True(_game.Player.Sees("Aucun score"));
        Assert.False(_game.Player.Sees(OFFLINE));
        using (_game.Server.Fail(SCORES))
        {
            _game.Tap("Back", "Contest banner");
            _game.WaitForRanking();
        }
        Assert.True(_game.Player.Sees(OFFLINE));
    }

    [Fact]
    public void No_point_is_lost_when_the_score_service_is_down_for_a_game()
    {
        _game.OpenContest(MARATHON);

        // The service has never heard of the player, so the next game can only go by the device.
        using (_game.Server.Fail(SCORES))
            Assert.Equal("#?", PlayForFivePoints()[0]);
        Assert.Equal("10", PlayForFivePoints()[2]);

        // Now it has an older total, which is raised as soon as the ranking is read; the rank it gave was that total's.
        (IDisposable HeldUploads, int EarlierRequests) before;
        using (_game.Server.Fail(SCORES))
        {
            PlayForFivePoints();
            before = (_game.Server.Stall(UPLOADS), _game.Server.Requests.Count);
        }
        var (heldUploads, earlierRequests) = before;
        using (heldUploads)
        {
            _game.Tap("Back");
            _game.OpenContest(MARATHON);
            var row = _game.WaitForRanking();
            Assert.Equal(("#?", "15"), (row[0], row[2]));
        }

        _game.Host.Advance(seconds: 1);
        Assert.Equal("15", _game.Server.Requests.Skip(earlierRequests).Last(IsUpload).Form("score"));
        _game.Tap("Back", "Contest banner");
        Assert.Matches(@"^#\d+$", _game.WaitForRanking()[0]);
    }

    [Fact]
    public void Back_from_the_ranking_the_carousel_shows_the_total_that_the_ranking_showed()
    {
        // Another device has raised the total on the service; this one has only seen a lower one.
        _game.WaitForCarousel();
        _game.Host.Run(DownloadAssets.Current.ContestScores.SendLocalUserScore(MARATHON_ID, 77));
        new SaveContestScoreData(5).SaveToDisk(MARATHON_ID);
        using (_game.Server.Fail(SCORES))
        {
            _game.ReloadMenu();
            _game.WaitForCarousel();
            Assert.Contains("5", _game.Player.ReadScreen());
        }

        _game.Tap("Contest banner");
        Assert.Equal("77", _game.WaitForRanking()[2]);
        _game.Tap("Back");
        _game.WaitForCarousel();

        Assert.Contains("77", _game.Player.ReadScreen());
    }

    /// <summary>
    /// A test runner waits, after a test, for every async void method that began under its context; one whose game has
    /// stopped running frames never ends, and the run hangs before the test's clean-up.
    /// </summary>
    [Fact]
    public void A_game_left_waiting_on_a_stalled_score_service_leaves_the_test_runner_nothing_to_wait_for()
    {
        var runner = new RunnerContext(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(runner);
        try
        {
            _game.OpenContest(MARATHON);
            var stall = _game.Server.Stall(SCORES);
            _game.Tap("Participer");
            _game.WaitForScene(SceneNames.GAMEPLAY);
            WaitForHeldScores("the read of the total");
            _game.CancelGame();

            _game.Replay();
            _game.AnswerCorrectly();
            _game.GoOn();
            _game.AnswerCorrectly();
            WaitForHeldScores("the upload of the total");
            stall.Dispose();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(runner.Outer);
        }

        // No frame runs from here on, so whatever is still waiting now would keep the runner waiting for ever.
        Assert.True(
            SpinWait.SpinUntil(() => runner.Outstanding == 0, TimeSpan.FromSeconds(5)),
            $"{runner.Outstanding} async void methods are still running after the last step.");
    }

    private static bool IsUpload(ReceivedRequest request) => request.Method == "PUT";

    private void WaitForHeldScores(string description) =>
        _game.Host.RunUntil(() => _game.Server.IsHolding(SCORES), description: description);

    /// <summary>Two right answers, then wrong ones to the end. Gives the player's row, back in the menu.</summary>
    private string[] PlayForFivePoints()
    {
        _game.Tap("Participer");
        _game.WaitForScene(SceneNames.GAMEPLAY);
        Action[] answers = [_game.AnswerCorrectly, _game.AnswerCorrectly, .. Enumerable.Repeat(_game.AnswerWrongly, LIVES)];
        foreach (var answer in answers)
        {
            answer();
            _game.GoOn();
        }

        _game.LeaveToMenu();
        return _game.WaitForRanking();
    }

    /// <summary>Passes everything on to the context that it wraps, and counts the async void methods begun under it.</summary>
    private sealed class RunnerContext(SynchronizationContext? outer) : SynchronizationContext
    {
        private int _outstanding;

        public SynchronizationContext? Outer => outer;
        public int Outstanding => Volatile.Read(ref _outstanding);

        public override void OperationStarted() => Interlocked.Increment(ref _outstanding);

        public override void OperationCompleted() => Interlocked.Decrement(ref _outstanding);

        public override void Post(SendOrPostCallback d, object? state) =>
            (outer ?? throw new InvalidOperationException("Nothing to post to.")).Post(d, state);

        public override void Send(SendOrPostCallback d, object? state) =>
            (outer ?? throw new InvalidOperationException("Nothing to send to.")).Send(d, state);

        public override SynchronizationContext CreateCopy() => this;
    }
}
