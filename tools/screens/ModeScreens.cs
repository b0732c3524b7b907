/*
 * Plays scripted challenge, contest and tutorial games, with pictures at chosen moments. The three
 * tours are independent and each starts its own game, but within a tour the number and order of
 * right and wrong answers decide which screen comes next. The delays belong to the script too:
 * they pick the instant at which an animation or a countdown is caught.
 */
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools;

public static class ModeScreens
{
    private const string CHAPTER = "solutions-1-acides";
    /// <summary>
    /// Base delay for the end screens; level-up adds 2.6 to it, so it is taken after 5.6 seconds.
    /// </summary>
    private const double END_SCREEN_SECONDS = 3;

    public static void ChallengeTour(Camera camera)
    {
        using var game = TestGame.StartInMenu();
        // Saved before the game begins, so that there are coins to buy the joker with.
        new SaveCoinData { Coins = 1200 }.SaveToDisk();
        game.PlayChapters(Modes.Current.Challenge, CHAPTER);
        game.WaitForQuestion();
        camera.Shoot(game, "question", afterSeconds: 8);
        game.BuyJoker(ChallengeStrings.AnswerCount);
        camera.Shoot(game, "hint");
        game.Tap(JokerWidgets.OPEN_BUTTON);
        camera.Shoot(game, "jokers");
        // Kept so that the following pictures return to the camera's size after the wide one.
        var size = game.Runtime.Stage.ScreenSize;
        game.Host.Resize(1920, 1080);
        camera.Shoot(game, "jokers-wide");
        game.Host.Resize((int)size.X, (int)size.Y);
        game.Tap(JokerWidgets.CLOSE_BUTTON);
        // Four right answers in a row build the combo, but only its first and fourth steps are
        // pictured, the fourth sooner: 0.2 seconds against 0.6.
        for (var combo = 1; combo <= 4; combo++)
        {
            game.AnswerCorrectly();
            game.WaitForCorrection();
            if (combo is 1 or 4)
                camera.Shoot(game, $"combo-{combo}", afterSeconds: combo == 1 ? 0.6 : 0.2);
            game.GoOn();
        }

        // First of three wrong answers: this one pictures the lost life, the second is passed
        // over, and the third brings the offer of more lives.
        game.AnswerWrongly();
        game.WaitForCorrection();
        camera.Shoot(game, "life-lost", afterSeconds: 0.6);
        game.GoOn();
        game.AnswerWrongly();
        game.GoOn();
        // The argument is evaluated first, so the question is on screen before the delay starts.
        // With an answer time of 20 seconds, the picture comes after 17, with 3 left.
        camera.Shoot(game, "time-short", afterSeconds: game.WaitForQuestion().AnswerTime * 0.85);
        game.AnswerWrongly();
        camera.Shoot(game, "life-offer", afterSeconds: 3);
        // Refusing the lives lets the game end, which leads to the level-up and end pictures.
        game.Tap(ChallengeStrings.DeclineLives.French);
        game.GoOn();
        camera.Shoot(game, "level-up", END_SCREEN_SECONDS + 2.6);
        camera.Shoot(game, "end", afterSeconds: 8);
        // A second game, cancelled without an answer, gives the other form of the end screen.
        game.Replay();
        game.CancelGame();
        camera.Shoot(game, "end-cancelled", END_SCREEN_SECONDS);
    }

    public static void ContestTour(Camera camera)
    {
        using var game = TestGame.StartInMenu();
        game.OpenContest("Marathon de calcul");
        game.Tap("Participer");
        // Five right answers come first, so the question pictured is the sixth, and it is then
        // answered wrongly.
        for (var turn = 0; turn < 5; turn++)
        {
            game.AnswerCorrectly();
            game.GoOn();
        }

        game.WaitForQuestion();
        camera.Shoot(game, "question");
        game.AnswerWrongly();
        camera.Shoot(game, "corrected", afterSeconds: 5);
        game.CancelGame();
        camera.Shoot(game, "end", END_SCREEN_SECONDS);
    }

    public static void TutorialTour(Camera camera)
    {
        using var game = TestGame.StartInTutorial();
        // The steps come from the mode itself, and each identifier also names its pictures, so
        // renaming a question renames its files.
        foreach (var step in Modes.Current.Tutorial.TutorialSteps.Select(step => step.QuestionId))
        {
            game.ReadLines(() => camera.Shoot(game, $"{step}-line"));
            camera.Shoot(game, step);
            // On this step the joker is opened and used before the answer is given.
            if (step == "jokers")
            {
                game.Tap(JokerWidgets.OPEN_BUTTON);
                camera.Shoot(game, "jokers-open");
                game.Tap(ChallengeStrings.AnswerCount.French);
            }

            game.AnswerCorrectly();
            camera.Shoot(game, $"{step}-explained", afterSeconds: 5);
            game.GoOn();
        }

        camera.Shoot(game, "first-level", afterSeconds: 1.6);
        game.Tap(GameplayStrings.Continue.French);
        camera.Shoot(game, "welcome", afterSeconds: 2);
        game.Open(TutorialStrings.Start.French);
        camera.Shoot(game, "home");
    }
}
