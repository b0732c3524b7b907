/*
 * Follows one wallet through challenge games, from a saved balance of 1500 coins to a restart.
 * Play answers a question and Finish checks the coins on disk, the coins on screen and the lives
 * before going on. The expected figures are running totals, so a changed price or reward shifts
 * all the later ones.
 */
using Orvane.Tavrenic;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.App.Gameplay;

namespace Orvane.Tests.Journeys;

public sealed class ChallengeJourney : IDisposable
{
    private readonly TestGame _game = TestGame.StartInMenu();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Coins_and_levels_are_earned_spent_and_kept_over_three_games_and_a_restart()
    {
        new SaveCoinData { Coins = 1500 }.SaveToDisk();
        // Answers a and b are the right ones and c is wrong, which Play relies on.
        _game.PlayQuestions(Modes.Current.Challenge, Quiz.Questions(12, answers: 3, right: 2, difficulty: 8));

        // Each joker is dearer than the last, and the second try saves both the life and the combo.
        Play(isRight: true, coins: 1600, lives: 3);
        _game.WaitForQuestion();
        _game.BuyJoker(ChallengeStrings.AnswerCount);
        _game.Player.WaitFor("2 bonnes réponses");
        // The first two jokers cost 100 and 200, so 1600 falls to 1300 while the wrong answer
        // costs no life.
        _game.BuyJoker(ChallengeStrings.SecondTry);
        Play(isRight: false, coins: 1300, lives: 3);
        Play(isRight: true, coins: 1400, lives: 3);
        Assert.False(_game.Player.Sees("2 bonnes réponses"));

        // Of its 20 seconds, the question has used 15 when the joker winds the timer back.
        _game.WaitForQuestion();
        _game.Host.Advance(15);
        _game.BuyJoker(ChallengeStrings.MoreTime);
        // 34 seconds have now passed on a question of 20, which shows that the timer was wound
        // back at 15. Finish then waits for it to run out, which costs a life.
        _game.Host.Advance(19);
        Assert.False(_game.Gameplay.Players.Local.HasAnswered);
        Finish(coins: 1100, lives: 2);

        Play(isRight: false, coins: 1100, lives: 1);
        _game.AnswerWrongly();
        // The last life is gone; paying takes 1100 down to 100 and restores three lives. The end
        // screen's -1400 is 100 less the 1500 at the start.
        _game.Tap("Payer 1000 pièces");
        Finish(coins: 100, lives: 3);
        _game.CancelGame();
        _game.Player.WaitFor("50 exp");
        Assert.Equal(
            ["Défi terminé", "2", "Nouvelles réussites", "-1400", "Bilan en pièces"],
            _game.Player.ReadScreen().SkipWhile(text => text != "Défi terminé").Take(5));

        // Prices and the combo start afresh, and no handler is left over to credit an answer twice.
        for (var replay = 0; replay < 2; replay++)
        {
            _game.Replay();
            _game.WaitForQuestion();
            _game.BuyJoker(ChallengeStrings.AnswerCount);
            // The joker costs 100 again and the right answer earns 100, so the balance stays put.
            // A second credit would make it 200.
            Play(isRight: true, coins: 100, lives: 3);
            _game.CancelGame();
            _game.Player.WaitFor("(+ 20 exp)");
        }

        // Cancelled before its wallet has loaded, a game still shows the balance on its end screen.
        _game.Replay();
        _game.CancelGame();
        var counter = _game.Runtime.Scenes.FindAll<FtCoinDisplay>(includeInactive: true).Single().Label;
        _game.Host.RunUntil(() => counter.Text == "100", description: "the balance on the end screen");

        // What follows can come just from what was saved. The 90 points are the 50 of the first
        // game and 20 from each of the two replays.
        _game.Restart(kill: true);
        _game.EnterMenu();
        var experience = _game.Host.Run(SaveExperienceData.LoadFromDisk()).Experience;
        Assert.Equal(
            [("discipline", 1, 90), ("year", 1, 90), ("unit", 2, 37), ("chapter", 4, 6)],
            experience.Select(theme => (theme.Key, theme.Value.Level, theme.Value.ExperiencePoint)));

        _game.Open("Disciplines", "Mathématiques", "Licence 1", "Algèbre", "Matrices", "Jouer");
        _game.Tap("Défi");
        _game.WaitForScene(SceneNames.GAMEPLAY);
        _game.WaitForQuestion();
        Assert.Equal(("100", "3"), (_game.FigureOf("Coins"), _game.FigureOf("Lives")));
    }

    private void Play(bool isRight, int coins, int lives)
    {
        _game.Answer(isRight ? ["a", "b"] : ["c"]);
        Finish(coins, lives);
    }

    private void Finish(int coins, int lives)
    {
        _game.WaitForCorrection();
        // Compares the three together, so that a screen out of step with the save fails here.
        Assert.Equal((coins, $"{coins}", $"{lives}"), (_game.SavedCoins, _game.FigureOf("Coins"), _game.FigureOf("Lives")));
        _game.GoOn();
    }
}
