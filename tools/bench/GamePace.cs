using Orvane.Engine.Headless;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// A training game played in real time by one who answers and goes on the moment they can, each frame drawn on the raster
/// surface, as in a window. It tells how long the frames took and how often the game made the player wait. Half the game's
/// turns are played, each with its preloading, and the game is then abandoned: the whole of it would take a minute.
/// </summary>
internal sealed record GamePace(double FrameP99Milliseconds, int LoadingWaits)
{
    /// <summary>Its questions have diagrams, long statements and display maths, so preloading has real work.</summary>
    private const string CHAPTER = "solutions-1-acides";

    private const int TURNS = 5;

    /// <summary>A maximised window on a common large screen.</summary>
    private const int LARGE_WIDTH = 2560;
    private const int LARGE_HEIGHT = 1440;

    private static readonly Lazy<GamePace> Measured = new(() => Play(new HeadlessOptions { RunsInRealTime = true, DrawsFrames = true }));

    public static GamePace Measure() => Measured.Value;

    /// <summary>The same game, each frame drawn into a real window of a large screen, through the processor's window surface.</summary>
    public static GamePace MeasureLarge()
    {
        using var window = new ProcessorWindow(LARGE_WIDTH, LARGE_HEIGHT);
        return Play(new HeadlessOptions
        {
            Width = LARGE_WIDTH,
            Height = LARGE_HEIGHT,
            RunsInRealTime = true,
            DrawsFrames = true,
            Present = window.Present,
        });
    }

    private static GamePace Play(HeadlessOptions host)
    {
        using var game = TestGame.StartInMenu(new TestGameOptions { Host = host });
        game.PlayChapters(Modes.Current.Training, CHAPTER);
        var indicator = game.Runtime.Scenes.FindAll<FadeGroup>(includeInactive: true).Single(group => group.Object.Name == "Loading");

        var (frames, waits, wasShown) = (new List<double>(), 0, false);
        game.Host.FrameEnded += () =>
        {
            frames.Add(game.Host.LastFrameDuration.TotalMilliseconds);
            var isShown = indicator.Object.IsActive;
            waits += isShown && !wasShown ? 1 : 0;
            wasShown = isShown;
        };
        for (var turn = 0; turn < TURNS; turn++)
        {
            game.AnswerCorrectly();
            game.WaitForCorrection();
            game.GoOn();
        }
        game.CancelGame();
        game.Player.WaitFor(GameplayStrings.Replay.French);
        return new GamePace(BenchCommand.Percentile(frames, 0.99), waits);
    }
}
