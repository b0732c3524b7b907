/*
 * Pins the contest score curve to known values and follows its totals through a game whose server
 * fails at first. The two theories call ScoreCurve directly, one for the running total and one for
 * the gain of each turn. The last test plays four questions on top of a total saved on the device,
 * and compares what is announced with what is shown.
 */
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Gameplay;

public sealed class ScoringTests
{
    /// <summary>
    /// The total is not monotonic: with 100 questions it stands at 23,473 after 89 and only 11,090
    /// after 99, before the end brings it to the maximum.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(200, 1, 2)]
    [InlineData(200, 10, 41)]
    [InlineData(200, 100, 326_393)]
    [InlineData(200, 199, 597_575_589)]
    [InlineData(200, 200, 1_000_000_000)]
    [InlineData(100, 89, 23_473)]
    [InlineData(100, 99, 11_090)]
    [InlineData(20, 1, 0)]
    public void The_curve_keeps_the_values_that_the_rankings_were_made_with(int questions, int question, ulong total) =>
        Assert.Equal(total, ScoreCurve.CalculateTotalScoreAtQuestion(questions, question));

    /// <summary>
    /// With 200 questions the last gain is 1,000,000,000 - 597,575,589, the total at question 199.
    /// With 100, the first 99 gains add up to 23,935 although the total at 99 is 11,090: gains are
    /// unsigned and do not take back a fall. From 206 on, the maximum is reached before the last
    /// question.
    /// </summary>
    [Theory]
    [InlineData(1, 1_000_000_000)]
    [InlineData(20, 1_000_000_000)]
    [InlineData(100, 1_000_000_000 - 23_935)]
    [InlineData(200, 402_424_411)]
    [InlineData(206, 0)]
    [InlineData(900, 0)]
    public void A_faultless_contest_of_any_length_earns_exactly_the_maximum(int questions, ulong lastGain)
    {
        var gains = Enumerable.Range(1, questions).Select(turn => ScoreCurve.CalculateScoreGain(questions, turn)).ToArray();

        // Enumerable.Sum has no overload for ulong, hence the conversion to decimal, which holds
        // these values exactly.
        Assert.Equal(ScoreCurve.MAX_SCORE, gains.Sum(gain => (decimal)gain));
        Assert.Equal(lastGain, gains[^1]);
    }

    [Fact]
    public void Only_accepted_totals_are_announced_and_an_unreadable_total_is_taken_from_the_device()
    {
        // The playlist of these questions is named after their discipline.
        const string CONTEST = "discipline";
        using var game = TestGame.StartInMenu();
        List<(int Total, int Gain)> sent = [];
        Features.Current.Scoring.ScoreSent += (_, _, total, gain) => sent.Add((total, gain));
        new SaveContestScoreData(2_000_000_000).SaveToDisk(CONTEST);

        // The scores endpoint fails for the first turn only, so the saved 2,000,000,000 has to
        // serve as the total and must not be overwritten.
        using (game.Server.Fail("/gameData/scores"))
        {
            game.PlayQuestions(Modes.Current.Contest, Quiz.Questions(4));
            PlayTurn("a");
            game.WaitForQuestion();
        }

        Assert.Equal(2_000_000_000ul, game.Host.Run(SaveContestScoreData.LoadFromDisk(CONTEST)).TotalScore);
        PlayTurn("a");
        PlayTurn("b");
        PlayTurn("a");

        // The true total is 3,000,000,000, as the screen shows below, but the event carries an int
        // and stops at its largest value. The turn played during the failure leaves no entry.
        Assert.Equal([(2_000_000_000, 0), (int.MaxValue, 1_000_000_000)], sent);
        game.Player.WaitFor("3000000000");
        Assert.True(game.Player.Sees("1000000000"));

        void PlayTurn(string answer)
        {
            game.Answer(answer);
            game.GoOn();
        }
    }
}
