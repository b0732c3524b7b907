using System.Reflection;
using System.Runtime.InteropServices;
using Orvane.Engine.Graphics;
using Orvane.LaTex.Mathjax;
using Orvane.Portal;
using Orvane.SaveTools;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Boot;
using Orvane.Tavrenic.Desktop.Browser;
using Orvane.Tavrenic.Desktop.Maths;
using Orvane.Tavrenic.Desktop.Services;
using Orvane.Tavrenic.Desktop.Startup;
using Orvane.Tavrenic.Desktop.Window;
using Orvane.Tavrenic.Tools;
using Orvane.UIResponsiveKit;
using Orvane.Update;
using Orvane.XAPI;

namespace Orvane.Tavrenic.Desktop;

#pragma warning disable RS0030 // The host blocks only before the first frame and after the last.

/// <summary>Runs a game in a window, from its command line to its exit code.</summary>
public static class DesktopHost
{
    /// <summary>How the names of the assemblies that the game is built from begin, the host's own aside.</summary>
    private const string OWN_ASSEMBLIES = "Orvane.";

    /// <summary>Time for saves under way to reach the disk. A silent server must not hold the process longer.</summary>
    private static readonly TimeSpan LongestFarewell = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Longer than any animation holds a picture off the screen, so that what is given up once the game is still seldom comes
    /// back at once.
    /// </summary>
    private static readonly TimeSpan UnusedForLong = TimeSpan.FromSeconds(5);

    /// <summary>
    /// After the first frame, when what the splash does not need is readied in any case, the drawing's first uses and the
    /// first resumes: well before its end, for a start whose maths engine is slow to read its script, or never does.
    /// </summary>
    private static readonly TimeSpan WarmUpTheRestAtTheLatest = TimeSpan.FromSeconds(2);

    /// <summary>
    /// What the second frame resumes, besides the engine's own: the first pictures' preparing, the safe area's first fit and
    /// the stand-in's first request. Few enough to be compiled while the window opens, before the first frame.
    /// </summary>
    internal static readonly Type[] FirstResumes = [typeof(Drawing), typeof(SafeAreaMargin), typeof(EmbeddedStandIn)];

    /// <summary>
    /// What the start runs behind the logos, each of whose async methods would otherwise compile its first resume on the
    /// main loop, in a frame of the logos: the checks, the maths pages, the statements' first load and the connection. The
    /// statements' backup file and the saves' watch over unreadable files are internal to their libraries, found by name on
    /// the worker that compiles them: looked up as the host's statics are first read, they held up the first frame.
    /// </summary>
    internal static Type[] SplashResumes =>
    [
        typeof(BootHandler), typeof(SaveConverterHandler), typeof(SaveVersion), typeof(UpdateManager), typeof(RemoteConfigClient),
        typeof(MathjaxRadioInitializer), typeof(MathjaxController), typeof(MathjaxControllerQueue), typeof(MathsPage),
        typeof(StatementManager), typeof(StatementSender), typeof(SaveFolderCheck), typeof(SaveUtils), typeof(FileUtils),
        typeof(PortalManager), Internal(typeof(StatementManager), "Orvane.XAPI.BackupFile"),
        Internal(typeof(SaveUtils), "Orvane.SaveTools.UnreadableFiles"),
    ];

    /// <param name="install">Registers the game's scenes and asks for the first.</param>
    /// <param name="prepare">
    /// Readies what the first scene needs that wants no runtime, on a worker while the window opens, then again on the main
    /// thread before the first scene: a second run must cost next to nothing. No file of the data folder may be touched
    /// there, nor anything shown.
    /// </param>
    public static int Run(string[] arguments, Action<Runtime> install, Action? prepare = null) =>
        Run(arguments, install, prepare, timed: null);

    /// <param name="timed">Told, after each frame, what its update, draw and present took, the first included.</param>
    internal static int Run(string[] arguments, Action<Runtime> install, Action? prepare, Action<TimeSpan>? timed)
    {
        var start = new StartWatch();
        try
        {
            var options = LaunchOptions.Parse(arguments);
            if (options.WantsHelp)
                Console.WriteLine(LaunchOptions.USAGE);
            else
                Play(options, install, prepare, start, timed);
            return 0;
        }
        catch (LaunchException refusal)
        {
            return Refuse(refusal, start);
        }
        catch (Exception fault) when (!start.IsOver)
        {
            return Refuse(StartWatch.Failure(fault), start);
        }
    }

    private static int Refuse(LaunchException refusal, StartWatch start)
    {
        var complaint = refusal.Message.ReplaceLineEndings(" ");
        Console.Error.WriteLine($"{GameWindow.TITLE}: {complaint}");
        if (start.IsWindowShown)
            GameWindow.Tell(StartWatch.WINDOW_TITLE, complaint);
        return (int)refusal.Reason;
    }

    private static void Play(
        LaunchOptions options, Action<Runtime> install, Action? prepare, StartWatch start, Action<TimeSpan>? timed)
    {
        // The display and the disk are readied side by side; the window stays hidden until both are.
        var preparing = Task.Run(() => Installation.Open(options));
        // The icon is drawn off the main thread, queued before the warm-ups: with few cores, the window would wait behind them.
        // The packaged fonts need no installation, so their warm-up starts at once too.
        var icon = Task.Run(LaunchLook.Icon);
        // The quit waits for the warm-ups too: a player may close the window while the last of them still runs.
        List<Task> warmUps =
            [Task.Run(() => Warmup.Fonts(PackagedFiles.BesideExecutable())), Task.Run(StatementManager.WarmUpBackups)];
        // Compiled later, the second frame's first resumes held it for 5 to 7 ms. The compiling of resumes stops at the quit,
        // which waits for it: it would otherwise go on past the end of the game, in the process that ran it.
        using var warmingUp = new CancellationTokenSource();
        var stopping = warmingUp.Token;
        var firstResumes = Task.Run(() => Warmup.Resumes(stopping, FirstResumes));
        // What the main thread does first once the window is open is readied meanwhile too: the console's stream, the log's
        // first line and the first scene's data. The main thread does each again below, which then costs it next to nothing,
        // or waits for the worker to finish, or does the work itself where the worker has not come to it.
        warmUps.Add(Task.Run(() =>
        {
            _ = Console.Out;
            Warmup.Logging();
            prepare?.Invoke();
        }));
        // Then the icon's thread readies three first uses that would hold up the start: the process's first socket, which the
        // installation opens last, for the stand-in, the reading of the statement stores from the settings, and a text with
        // placeholders, both of which the first scene does.
        warmUps.Add(icon.ContinueWith(
            _ =>
            {
                Warmup.Network();
                Settings.WarmUp(new LRSAdresseData());
                Warmup.Placeholders();
            },
            TaskScheduler.Default));
        using var window = OpenWindow(options, preparing);

        // While the disk is readied, the drawing's first uses are: the window is not shown before both are done.
        window.WarmUp();
        var console = new ConsoleLog(Console.Out, isTerminal: !Console.IsOutputRedirected);
        Warmup.Logging();
        prepare?.Invoke();

        using var installation = preparing.GetAwaiter().GetResult();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var file = new FileLog(Path.Combine(installation.Folders.Logs, "game.log"), TimeProvider.System);
        var logger = new Logger(console.Write, file.Write, start.Watch);

        // The maths pages' fonts and script are found while the window shows.
        var loadingPages = Task.Run(() => new MathsPages(installation.PackagedFiles));
        // Building the first scene takes longer than all the above, so the window does not wait for it.
        window.Show(icon.GetAwaiter().GetResult(), LaunchLook.DrawBlank);
        start.WindowShown();
        logger.Write(new LogEntry(LogLevel.Info, $"{GameWindow.TITLE} is drawing with {window.RendererName}"));

        using var audio = new SdlAudioOutput();
        using var pages = loadingPages.GetAwaiter().GetResult();
        using var runtime = new Runtime(Services(installation, window, audio, pages), logger, TimeProvider.System);
        var upkeep = new MemoryUpkeep();
        var loop = new FrameLoop(runtime, window, audio, timed, still: () => Still(window, upkeep), resting: upkeep.Rest);
        runtime.Scenes.SpreadsChanges = true;
        runtime.Scenes.Unloaded += () =>
        {
            window.ReleaseUnused();
            CollectTheOldScene(runtime.Scenes, upkeep);
        };
        install(runtime);
        loop.RunFrame();
        start.FirstFrameDrawn();
        // The picture reader learns its kinds of element once the first frame is out. Begun with the process, it held up the
        // disk's readying, the first scene's data and the window by 10 to 30 ms, each taking turns at the runtime's locks with
        // it; the first logo's pictures are read behind it, and the screens that the splash hides wait for theirs.
        warmUps.Add(Task.Run(Warmup.Drawings));
        // The first resumes of what runs behind the logos. Compiled beside the first frame, they held it up by 10 to 20 ms, the
        // two taking turns at the runtime's own locks; and what runs behind the logos waits for them, as the checks that began
        // before they were compiled held a frame of the first logo for 15 to 23 ms.
        var splashResumes = Task.Run(() => Warmup.Resumes(stopping, SplashResumes));
        runtime.StartReadying = splashResumes;
        // The rest of the drawing's first uses, which the screens under the splash need once it ends, the pool of floats that
        // the options first rent from, and the first resumes of every other async method, which Home's first frame starts by
        // the dozen, past the start's high point: the maths engine's reading of its script, behind the first logo.
        var pastTheHighPoint = Task.WhenAny(pages.Typesetter.Loaded, Task.Delay(WarmUpTheRestAtTheLatest));
        window.WarmUpTheRestAfter(pastTheHighPoint);
        var everyResume = Task.WhenAll(splashResumes, pastTheHighPoint).ContinueWith(
            _ =>
            {
                Warmup.Pools();
                Warmup.EveryResume(GameAssemblies(), stopping);
            },
            stopping,
            TaskContinuationOptions.None, TaskScheduler.Default);
        Log.Info($"The first scene is on screen; the data is in {installation.Folders.Root}");
        installation.StandIn?.Start();
        loop.Run();

        window.Hide();
        runtime.Quit();
        Task.WaitAny([Task.WhenAll(runtime.Scheduler.Jobs.Running)], LongestFarewell);
        warmingUp.Cancel();
        Task.WaitAny([Task.WhenAll([firstResumes, splashResumes, everyResume, .. warmUps])], LongestFarewell);
    }

    /// <summary>
    /// What the drawing keeps for frames that have not needed it for a while is given up, and the memory that the driver then
    /// frees, which no collection counts, is given back.
    /// </summary>
    private static void Still(GameWindow window, MemoryUpkeep upkeep)
    {
        if (window.ReleaseIdle(UnusedForLong))
            upkeep.GiveBackNative();
        upkeep.Still();
    }

    /// <summary>
    /// Frees the old scene's garbage under the fade, rather than let it swell the process until the collector gets round to
    /// it, without holding a frame for it (see <see cref="MemoryUpkeep"/>). The first scene has none before it.
    /// </summary>
    private static void CollectTheOldScene(SceneDirector scenes, MemoryUpkeep upkeep)
    {
        if (scenes.ActiveIndex >= 0)
            upkeep.Collect();
    }

    /// <summary>A type of the same library as a public one, that it keeps to itself.</summary>
    private static Type Internal(Type besides, string name) => besides.Assembly.GetType(name, throwOnError: true)!;

    /// <summary>This host's assembly and the game's own that it stands on, directly or not.</summary>
    private static List<Assembly> GameAssemblies()
    {
        var found = new List<Assembly> { typeof(DesktopHost).Assembly };
        for (var i = 0; i < found.Count; i++)
        {
            foreach (var name in found[i].GetReferencedAssemblies())
            {
                if (name.Name?.StartsWith(OWN_ASSEMBLIES, StringComparison.Ordinal) == true
                    && found.All(known => known.GetName().Name != name.Name))
                    found.Add(Assembly.Load(name));
            }
        }
        return found;
    }

    private static GameWindow OpenWindow(LaunchOptions options, Task<Installation> preparing)
    {
        try
        {
            return new GameWindow(options.Size);
        }
        catch (LaunchException)
        {
            // Bad input is the more useful complaint of the two.
            preparing.GetAwaiter().GetResult().Dispose();
            throw;
        }
    }

    private static PlatformServices Services(
        Installation installation, GameWindow window, SdlAudioOutput audio, MathsPages pages)
    {
        return new()
        {
            Id = OperatingSystem.IsWindows() ? PlatformId.Windows : OperatingSystem.IsMacOS() ? PlatformId.MacOS : PlatformId.Linux,
            DeviceId = installation.DeviceId,
            Folders = installation.Folders,
            PackagedFiles = installation.PackagedFiles,
            Settings = installation.Settings,
            Reachability = installation.HasLocalServer ? () => Reachability.LocalNetwork : new NetworkWatch().Read,
            Opener = new Opener(SdlOpener.Launch),
            Clipboard = new SdlClipboard(),
            TextInput = window,
            Audio = audio,
            PackagedPages = pages,
            Browser = new ChromiumBrowser(),
            RelayDataFolder = installation.RetakeLock,
#if DEBUG
            IsDevelopmentBuild = true,
#endif
        };
    }

    private static void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        FrameLoop.PostQuit();
    }
}
