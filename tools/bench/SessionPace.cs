using System.Globalization;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.StandIn;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// A whole session in the real window, played as a player plays it, by a headless twin's layout: in as a guest, every tab
/// of the menu and the options, a training game of ten questions, a challenge, and back home. Every frame of the game is
/// timed, the splash's included, with the taps' work in the frames that take them; and its largest resident memory is set
/// against that of a bare window that draws with Skia at the same size, the same way.
/// </summary>
internal sealed record SessionPace(double FrameP99Milliseconds, double FrameMaxMilliseconds, double PeakMegabytes, double OverBareMegabytes)
{
    private const string SIZE = "540x960";
    private const string UNIT = "Chimie des solutions";
    private const string CHAPTER = "Acides et bases";
    private const int TURNS = 10;
    public const string OPEN_GL_LIBRARY = "libGL.so.1";

    /// <summary>For Home's first downloads to end, and for what a scene change left to be freed.</summary>
    internal static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    private static readonly Lazy<SessionPace> OnProcessor = new(() => Play(isOpenGl: false));
    private static readonly Lazy<SessionPace> OnOpenGl = new(() => Play(isOpenGl: true));

    public static SessionPace Processor() => OnProcessor.Value;

    public static SessionPace OpenGl() => OnOpenGl.Value;

    private static SessionPace Play(bool isOpenGl)
    {
        var data = Directory.CreateTempSubdirectory("bench-");
        try
        {
            using var twin = GuestTwin(data);
            using var display = new VirtualDisplay();
            var bare = BarePeakMegabytes(display, isOpenGl);
            using var game = StartGame(display, data, isOpenGl, SIZE);
            var driver = new TwinDriver(twin, new RealWindow(display, game));

            PlayASession(twin, driver);
            Thread.Sleep(Settling);
            var peak = RealProcess.PeakResidentKilobytes(game.Process) / 1024.0;
            if (game.Terminate() != 0)
                throw new InvalidOperationException($"The game failed.\n{string.Join('\n', game.Errors)}");

            var frames = SessionWindow.Read(game.Output);
            return new SessionPace(BenchCommand.Percentile(frames, 0.99), frames.Skip(1).Max(), peak, peak - bare);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A headless twin whose first run has made a guest who has agreed and seen the tutorial, on the files and the server
    /// state that the real game then finds in that folder; the twin has started again from there.
    /// </summary>
    internal static TestGame GuestTwin(DirectoryInfo data)
    {
        var server = new StandInOptions { StateFolder = Path.Combine(data.FullName, "standin") };
        var twin = TestGame.StartInMenu(new TestGameOptions { Server = server });
        var device = twin.Runtime.Platform.DeviceId;
        twin.Restart(whileClosed: () =>
        {
            RealProcess.CopyFolder(twin.Folders.Root, data.FullName);
            File.WriteAllText(Path.Combine(data.FullName, "device-id"), device);
        });
        return twin;
    }

    /// <summary>The game of the published tools on that folder, which tells its frames as it ends, once it draws that way.</summary>
    internal static GameProcess StartGame(VirtualDisplay display, DirectoryInfo data, bool isOpenGl, string size)
    {
        Dictionary<string, string> environment = isOpenGl ? new() { ["SDL_OPENGL_LIBRARY"] = OPEN_GL_LIBRARY } : [];
        var game = new GameProcess(
            display, [SessionWindow.COMMAND, "--data", data.FullName, "--size", size], environment: environment,
            executable: Published.Tools);
        var way = isOpenGl ? "OpenGL" : "the window surface";
        game.WaitForLog("The first scene is on screen");
        if (!game.HasLogged($"drawing with {way}"))
        {
            game.Dispose();
            throw new InvalidOperationException($"The game does not draw with {way}.");
        }
        return game;
    }

    private static void PlayASession(TestGame twin, TwinDriver driver)
    {
        driver.Tap("Jouer en invité");
        twin.WaitForMenu();
        Thread.Sleep(Settling);
        foreach (var tab in new[] { MenuStrings.Disciplines.French, MenuStrings.Lists.French, MenuStrings.Home.French })
            Open(twin, driver, tab);
        Open(twin, driver, "Open options", "Back");

        Open(twin, driver, MenuStrings.Disciplines.French, "Chimie", UNIT, CHAPTER, MenuStrings.Play.French);
        driver.Tap(MenuStrings.Training.French);
        twin.WaitForScene(SceneNames.GAMEPLAY);
        for (var turn = 0; turn < TURNS; turn++)
        {
            // Left empty, each answer is wrong: the first try leads to the second.
            foreach (var _ in new[] { "first try", "second try" })
                Answer(driver);
        }
        twin.Player.WaitFor(GameplayStrings.Replay.French);
        driver.Tap(GameplayStrings.Menu.French);
        twin.WaitForScene(SceneNames.MENU);
        twin.WaitForMenu();

        // The menu comes back to the unit's year, folded.
        Open(twin, driver, UNIT, CHAPTER, MenuStrings.Play.French);
        driver.Tap(MenuStrings.Challenge.French);
        twin.WaitForScene(SceneNames.GAMEPLAY);
        Answer(driver);
        driver.Tap(TurnWidgets.CancelButton.Name);
        driver.Tap(GameplayStrings.Quit.French);
        driver.Tap(GameplayStrings.Menu.French);
        twin.WaitForScene(SceneNames.MENU);
        twin.WaitForMenu();
        Open(twin, driver, MenuStrings.Home.French);
    }

    private static void Open(TestGame twin, TwinDriver driver, params string[] names)
    {
        foreach (var name in names)
        {
            driver.Tap(name);
            twin.WaitForMenu();
        }
    }

    private static void Answer(TwinDriver driver)
    {
        driver.Tap(GameplayStrings.Validate.French);
        driver.Tap(GameplayStrings.ValidateAnyway.French);
        driver.Tap(TurnWidgets.EndTurnButton.Name);
    }

    private static double BarePeakMegabytes(VirtualDisplay display, bool isOpenGl)
    {
        using var bare = new GameProcess(
            display, [EmptyWindow.COMMAND, SIZE, isOpenGl ? EmptyWindow.STAYS : EmptyWindow.STAYS_AS_THE_GAME],
            executable: Published.Tools);
        if (bare.WaitForExit() != 0)
            throw new InvalidOperationException($"The bare window failed.\n{string.Join('\n', bare.Errors)}");
        return bare.Output.Where(line => line.StartsWith(EmptyWindow.PEAK, StringComparison.Ordinal))
            .Select(line => double.Parse(line[EmptyWindow.PEAK.Length..], CultureInfo.InvariantCulture) / 1024).Single();
    }
}
