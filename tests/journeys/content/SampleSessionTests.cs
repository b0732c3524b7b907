/*
 * Plays a training session and then a contest over the sample content, and fails if the host has
 * logged an error by the end. The training game must be cancelled and left before the contest can
 * be opened from the home tab.
 */
using Orvane.Tavrenic;
using Orvane.Tavrenic.Tools.Harness;
using static Orvane.Tests.Journeys.ContestJourney;

namespace Orvane.Tests.Journeys;

/// <summary>The sample content, played as a player would: what it logs as an error would drown a real fault.</summary>
public sealed class SampleSessionTests : IDisposable
{
    private readonly TestGame _game = StartFarFromUtc();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_session_of_play_over_the_sample_content_logs_no_error()
    {
        _game.Open("Disciplines", "Chimie", "Chimie des solutions", "Acides et bases", "Jouer");
        _game.StartTraining();
        // Turns 0 and 2 are right and turn 1 is wrong, so both kinds of correction are shown.
        for (var turn = 0; turn < 3; turn++)
        {
            if (turn % 2 == 0)
                _game.AnswerCorrectly();
            else
                _game.AnswerWrongly();
            _game.GoOn();
        }
        _game.CancelGame();
        _game.LeaveToMenu();

        _game.Open("Accueil");
        _game.OpenContest(MARATHON);
        _game.Tap("Participer");
        _game.WaitForScene(SceneNames.GAMEPLAY);
        _game.AnswerCorrectly();
        _game.GoOn();
        _game.CancelGame();
        _game.LeaveToMenu();
        _game.WaitForRanking();

        // Compares messages rather than a count, so a failure prints what was logged.
        Assert.Empty(_game.Host.LogEntries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.PlainMessage));
    }
}
