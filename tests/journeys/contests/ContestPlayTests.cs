using Orvane.Tavrenic;
using Orvane.Tavrenic.Tools.Harness;
using static Orvane.Tests.Journeys.ContestJourney;

namespace Orvane.Tests.Journeys;

public sealed class ContestPlayTests : IDisposable
{
    private const int LIVES = 3;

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
    public void No_point_is_lost_when_the_score_service_is_down_for_a_game()
    {
        _game.OpenContest(MARATHON);

        // The service has never heard of the player, so the next game can only go by the device.
        using (_game.Server.Fail(SCORES))
            Assert.Equal("#?", PlayForFivePoints()[0]);
        Assert.Equal("10", PlayForFivePoints()[2]);

        // Now it has an older total, which is raised as soon as the ranking is read.
        using (_game.Server.Fail(SCORES))
            PlayForFivePoints();
        var earlierRequests = _game.Server.Requests.Count;
        _game.Tap("Back");
        _game.OpenContest(MARATHON);
        _game.Host.Advance(seconds: 1);

        Assert.Equal("15", _game.WaitForRanking()[2]);
        Assert.Equal("15", _game.Server.Requests.Skip(earlierRequests).Last(request => request.Method == "PUT").Form("score"));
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
