using System.Drawing;
using Orvane.Tavrenic;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.Desktop;
using Orvane.XAPIPortalLink;

namespace Orvane.Tests.Robustness;

/// <summary>The real executable, from an empty data folder, worked through X as a newcomer would.</summary>
public sealed class FirstStartTests : IDisposable
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;

    private static readonly TimeSpan BetweenClicks = TimeSpan.FromMilliseconds(400);

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tavrenic-");
    private readonly VirtualDisplay _display = new();

    public void Dispose()
    {
        _display.Dispose();
        _data.Delete(recursive: true);
    }

    [Theory]
    [MemberData(nameof(WindowWays.Both), MemberType = typeof(WindowWays))]
    public void A_new_player_enters_as_a_guest_and_answers_the_tutorials_first_question_and_sees_its_correction(string way)
    {
        var (guest, consent, next, answer) = PointsOnAHeadlessTwin();
        using var game = Start(way);
        var window = new RealWindow(_display, game);
        Assert.Equal((WIDTH, HEIGHT), (window.Bounds.Width, window.Bounds.Height));

        ClickUntil(game, window, [guest], "Starting anonymous mode");
        ClickUntil(game, window, [consent], "Game Running");

        // The tutorial's lines cover the answers, and their button sits where the validation will: each round dismisses a
        // line, until an answer can be chosen and validated. The real game shuffles the answers with a seed of its own, so
        // the one chosen may be wrong; the correction shows the right one either way.
        ClickUntil(game, window, [answer, next], "Waiting for turn end");

        window.WaitForPicture(ShowsTheRightAnswer, "the correction");
        Assert.Equal(0, game.Terminate());
    }

    [Theory]
    [MemberData(nameof(WindowWays.Both), MemberType = typeof(WindowWays))]
    public void A_new_player_skips_the_tutorial_plays_a_downloaded_chapter_and_comes_back_to_its_year_then_finds_it_at_home(
        string way)
    {
        const string CHAPTER = "Événements et variables aléatoires";
        using var twin = TestGame.Start(
            new TestGameOptions { SkipsTutorial = false, Host = new() { Width = WIDTH, Height = HEIGHT } });
        using var game = Start(way);
        var driver = new TwinDriver(twin, new RealWindow(_display, game));

        foreach (var step in new[]
        {
            "Jouer en invité", EULAManager_Orvane.BTN_OK,
            TutorialStrings.Next.French, TutorialStrings.Skip.French, TutorialStrings.Start.French,
        })
        {
            driver.Tap(step);
        }

        // The unit is downloaded by the tap on its row, which then unfolds into its chapters.
        foreach (var step in new[] { "Disciplines", "Mathématiques", "Licence 2", "Probabilités", CHAPTER, "Jouer" })
        {
            twin.WaitForMenu();
            driver.Tap(step);
        }

        driver.Tap(MenuStrings.Training.French);
        twin.WaitForScene(SceneNames.GAMEPLAY);
        foreach (var step in new[]
        {
            GameplayStrings.Validate.French, GameplayStrings.ValidateAnyway.French, TurnWidgets.CancelButton.Name,
            GameplayStrings.Quit.French, GameplayStrings.Menu.French,
        })
        {
            driver.Tap(step);
        }

        twin.WaitForMenu();
        Assert.True(twin.Player.Sees("Licence 2") && twin.Player.Sees("Probabilités"));

        // Each tap waits for the window to show, where it taps, what the twin shows there: the unit's row in the year that
        // the menu has reopened, then the chapter in Home's history, then the dialog that plays it.
        driver.Tap("Probabilités");
        driver.Tap("Accueil");
        driver.Tap($"Probabilités - {CHAPTER}");
        driver.Tap(MenuStrings.Return.French);
        Assert.Equal(0, game.Terminate());
    }

    /// <summary>Fails unless the game draws that way.</summary>
    private GameProcess Start(string way)
    {
        var game = new GameProcess(
            _display, ["--data", _data.FullName, "--size", $"{WIDTH}x{HEIGHT}"], environment: WindowWays.Environment(way));
        game.WaitForLog($"drawing with {way}");
        return game;
    }

    private static bool ShowsTheRightAnswer(Texture picture)
    {
        var right = Palette.Right.ToSkia();
        return picture.ReadPixels().Chunk(4).Any(pixel => (pixel[0], pixel[1], pixel[2]) == (right.Red, right.Green, right.Blue));
    }

    private static void ClickUntil(GameProcess game, RealWindow window, Point[] points, string logged) =>
        game.WaitUntil(
            () =>
            {
                foreach (var point in points)
                {
                    if (game.HasLogged(logged))
                        return true;
                    window.Click(point.X, point.Y);
                    Thread.Sleep(BetweenClicks);
                }
                return game.HasLogged(logged);
            },
            $"the log line \"{logged}\"");

    /// <summary>Where the guest button, the consent's, the tutorial's and an answer are, found in a headless game of that size.</summary>
    private static (Point Guest, Point Consent, Point Next, Point Answer) PointsOnAHeadlessTwin()
    {
        using var twin = TestGame.Start(new TestGameOptions { SkipsTutorial = false, Host = new() { Width = WIDTH, Height = HEIGHT } });
        twin.ReachLoginView();
        var guest = PointOf(twin, twin.Player.FindAll("Jouer en invité").Single(twin.Player.CanTap));
        twin.Tap("Jouer en invité");
        twin.Host.RunUntil(() => twin.Player.CanTap(EULAManager_Orvane.BTN_OK));
        var consent = PointOf(twin, twin.Player.FindAll(EULAManager_Orvane.BTN_OK).First(twin.Player.CanTap));
        twin.Tap(EULAManager_Orvane.BTN_OK);
        twin.Player.WaitFor(TutorialStrings.Next.French);
        var next = PointOf(twin, twin.Player.FindAll(TutorialStrings.Next.French).Single());
        twin.ReadLines();
        var question = twin.WaitForQuestion();
        var answer = PointOf(twin, twin.TileOf(question.CorrectAnswers[0]).Object);
        Assert.Equal(next.X, PointOf(twin, twin.Player.FindAll(GameplayStrings.Validate.French).Single(twin.Player.CanTap)).X);
        return (guest, consent, next, answer);
    }

    /// <summary>From the stage's upward axis to the window's downward one.</summary>
    private static Point PointOf(TestGame twin, SceneObject node)
    {
        var center = twin.Player.VisiblePart(node).Center;
        return new Point((int)center.X, HEIGHT - (int)center.Y);
    }
}
