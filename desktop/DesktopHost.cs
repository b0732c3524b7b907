using System.Runtime;
using System.Runtime.InteropServices;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Desktop.Browser;
using Orvane.Tavrenic.Desktop.Maths;
using Orvane.Tavrenic.Desktop.Services;
using Orvane.Tavrenic.Desktop.Startup;
using Orvane.Tavrenic.Desktop.Window;
using Orvane.XAPI;

namespace Orvane.Tavrenic.Desktop;

#pragma warning disable RS0030 // The host blocks only before the first frame and after the last.

/// <summary>Runs a game in a window, from its command line to its exit code.</summary>
public static class DesktopHost
{
    /// <summary>Time for saves under way to reach the disk. A silent server must not hold the process longer.</summary>
    private static readonly TimeSpan LongestFarewell = TimeSpan.FromSeconds(2);

    /// <param name="install">Registers the game's scenes and asks for the first.</param>
    public static int Run(string[] arguments, Action<Runtime> install)
    {
        var start = new StartWatch();
        try
        {
            var options = LaunchOptions.Parse(arguments);
            if (options.WantsHelp)
                Console.WriteLine(LaunchOptions.USAGE);
            else
                Play(options, install, start);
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

    private static void Play(LaunchOptions options, Action<Runtime> install, StartWatch start)
    {
        // The display and the disk are readied side by side; the window stays hidden until both are.
        var preparing = Task.Run(() => Installation.Open(options));
        // The packaged fonts need no installation: their warm-up starts at once, and the icon is drawn off the main thread.
        _ = Task.Run(() => Warmup.Libraries(PackagedFiles.BesideExecutable()));
        _ = Task.Run(StatementJson.WarmUp);
        var icon = Task.Run(LaunchLook.Icon);
        using var window = OpenWindow(options, preparing);
        using var installation = preparing.GetAwaiter().GetResult();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var file = new FileLog(Path.Combine(installation.Folders.Logs, "game.log"), TimeProvider.System);
        var logger =
            new Logger(new ConsoleLog(Console.Out, isTerminal: !Console.IsOutputRedirected).Write, file.Write, start.Watch);

        // Building the first scene takes longer than all the above, so the backdrop does not wait for it.
        window.Show(icon.GetAwaiter().GetResult(), LaunchLook.DrawBackdrop);
        start.WindowShown();
        logger.Write(new LogEntry(LogLevel.Info, $"{GameWindow.TITLE} is drawing with {window.RendererName}"));

        using var audio = new SdlAudioOutput();
        using var pages = new MathsPages(installation.PackagedFiles);
        using var runtime = new Runtime(Services(installation, window, audio, pages), logger, TimeProvider.System);
        var loop = new FrameLoop(runtime, window, audio);
        runtime.Scenes.Unloaded += CollectTheOldScene;
        install(runtime);
        loop.RunFrame();
        start.FirstFrameDrawn();
        Log.Info($"The first scene is on screen; the data is in {installation.Folders.Root}");
        installation.StandIn?.Start();
        loop.Run();

        window.Hide();
        runtime.Quit();
        Task.WaitAny([Task.WhenAll(runtime.Scheduler.Jobs.Running)], LongestFarewell);
    }

    /// <summary>
    /// Frees the old scene's garbage, large buffers included, under the fade, rather than let it swell the process until the
    /// collector gets round to it. What its pictures and pages freed in the C allocator goes back to the system too.
    /// </summary>
    private static void CollectTheOldScene()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
        NativeHeap.Trim();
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
