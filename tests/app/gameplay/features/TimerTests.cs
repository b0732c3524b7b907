/*
 * Checks the answer countdown alone and inside a game. The theory shows a timer on a bare host and
 * compares its gauge and expiry with the time advanced. The other test plays four questions that
 * end by expiry, expiry, answer and cancellation, and counts the submissions.
 */
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Gameplay;

public sealed class TimerTests
{
    /// <summary>
    /// After 20 of 30 seconds, 10 remain; giving back 15 makes 25, so the gauge shows 25 / 30.
    /// After 10 seconds the sum would be 35, and the gauge stops at full.
    /// </summary>
    [Theory]
    [InlineData(20, 5 / 6f)]
    [InlineData(10, 1)]
    public void Time_given_back_refills_the_gauge_and_the_countdown_lasts_its_whole_length_again(int after, float refilled)
    {
        using var host = new HeadlessHost();
        var gauge = new Panel(Color.White).On("Gauge");
        var timer = host.Show(new FtTimer(gauge).On(gauge));
        var expiries = 0;
        timer.StartTimer(30, () => expiries++);
        host.Advance(after);
        Assert.Equal(1 - after / 30f, gauge.FillAmount, tolerance: 0.01);

        timer.ModifyTimer(15);
        host.Step();
        Assert.Equal(refilled, gauge.FillAmount, tolerance: 0.01);
        // Whatever the gauge shows, expiry comes a whole 30 seconds after the change, so it has
        // not happened at 29.9 and has by 30.1.
        host.Advance(29.9);
        Assert.Equal(0, expiries);
        host.Advance(0.2);
        Assert.Equal((1, 0), (expiries, gauge.FillAmount));
    }

    [Fact]
    public void Running_out_submits_the_selection_once_and_an_answer_or_a_cancellation_stops_the_countdown()
    {
        using var game = TestGame.StartInMenu();
        var events = Quiz.RecordEvents();
        game.PlayQuestions(Quiz.Mode(extras: Features.Current.Timer), Quiz.Questions(4));
        game.Select("a");
        // The selection was never submitted by hand, so the point scored comes from the countdown
        // running out.
        game.GoOn();
        Assert.Equal(1, game.Gameplay.Players.Local.Score);

        game.WaitForQuestion();
        // Submitting with nothing selected asks for confirmation. The countdown then ends with
        // that prompt open, and has to answer and remove it.
        game.Tap("Valider");
        game.Player.WaitFor("Valider quand même");
        game.Host.RunUntil(() => game.Gameplay.Players.Local.HasAnswered);
        Assert.False(game.Player.Sees("Valider quand même"));
        game.GoOn();

        game.AnswerCorrectly();
        // Time passes after the answer so that a countdown left running could submit a second time
        // and spoil the count.
        game.Host.Advance(25);
        game.GoOn();
        game.WaitForQuestion();
        game.CancelGame();
        game.Host.Advance(25);
        // Two expiries and one answer make three; the cancelled fourth question adds none.
        Assert.Equal(3, events.Count(name => name == "AllPlayersAnswered"));
    }
}
