using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Orvane.Engine.Audio;
using Orvane.Engine.Net;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Authoring.WebView;
using Orvane.Tavrenic.Desktop;
using static Orvane.Tavrenic.Authoring.Kit.Widgets;

namespace Orvane.Tests.Desktop;

/// <summary>
/// A scene for the real window that logs what happens to it: a text field over the top half, a button below, and each frame
/// that took long. The setting "probeFailsToStart" makes it fail to build, "probeHoldsTaps" makes selecting the field
/// take a while, and "probeLitters" makes it free much memory as it starts, as a scene left behind does.
/// </summary>
public sealed class ProbeGame : Component
{
    public const string LONG_FRAME = "a long frame took ";

    public static readonly TimeSpan Held = TimeSpan.FromMilliseconds(150);

    public const string QUIT_JOB_ENDED = "the quit's job ended";

    public const string WARM_UP_ENDED = "the start's warm-up ended";

    /// <summary>Long beside a quit that waits for nothing, short beside the farewell's patience.</summary>
    private static readonly TimeSpan QuitJob = TimeSpan.FromMilliseconds(400);

    public const string LITTERED = "littered";

    /// <summary>In the collector's heap and again in the C allocator.</summary>
    public const int LITTER_MB = 64;

    private const int BLOCK_BYTES = 16 * 1024;

    /// <summary>One block in so many stays, so that the freed ones cannot merge into the end of the allocator's heap.</summary>
    private const int BLOCKS_A_KEPT_ONE = 16;

    private static readonly ManualResetEventSlim Quitting = new();

    private static int _mainThread;

    public static int Main(string[] arguments)
    {
        _mainThread = Environment.CurrentManagedThreadId;
        return DesktopHost.Run(arguments, Install, Prepare, timed: LogLong);
    }

    /// <summary>
    /// Readies nothing on the main thread. On the start's worker it is still at work as the window goes, and ends after the
    /// quit's job: the quit is to wait for it too.
    /// </summary>
    private static void Prepare()
    {
        if (Environment.CurrentManagedThreadId == _mainThread)
            return;
        Quitting.Wait();
        Thread.Sleep(QuitJob * 2);
        Console.Out.WriteLine(WARM_UP_ENDED);
    }

    private static void LogLong(TimeSpan frame)
    {
        if (frame >= Held / 2)
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{LONG_FRAME}{frame.TotalMilliseconds:0} ms"));
    }

    protected override void OnCreated()
    {
        if (Runtime.Settings.Flag("probeLitters"))
            Litter();
        AskPortal().Forget();
    }

    /// <summary>Objects that outlive a few collections, then die all at once; and many small blocks of C memory, freed.</summary>
    private static void Litter()
    {
        var objects = new List<byte[]>();
        for (var made = 0; made < LITTER_MB * 1024; made++)
            objects.Add(new byte[1024]);
        objects.Clear();

        var ones = Enumerable.Repeat((byte)1, BLOCK_BYTES).ToArray();
        var blocks = new nint[LITTER_MB * 1024 * 1024 / BLOCK_BYTES];
        for (var block = 0; block < blocks.Length; block++)
        {
            blocks[block] = Marshal.AllocHGlobal(BLOCK_BYTES);
            Marshal.Copy(ones, 0, blocks[block], BLOCK_BYTES);
        }
        for (var block = 0; block < blocks.Length; block++)
        {
            if (block % BLOCKS_A_KEPT_ONE != 0)
                Marshal.FreeHGlobal(blocks[block]);
        }
        Log.Info(LITTERED);
    }

    protected override void OnQuit()
    {
        Log.Info("quit callback");
        Quitting.Set();
        Runtime.Preferences.SetText("probe", "flushed at quit");
        // Work still running off the main loop as the window goes: the quit is to wait for it.
        Background.Run(() =>
        {
            Thread.Sleep(QuitJob);
            Log.Info(QUIT_JOB_ENDED);
        }).Forget();
    }

    private static void Install(Runtime runtime)
    {
        runtime.Scenes.Register("Probe", Scene);
        runtime.Scenes.Load(0);
    }

    private static IEnumerable<ISceneNode> Scene()
    {
        if (Runtime.Settings.Flag("probeFailsToStart"))
            throw new InvalidOperationException("The probe was asked to fail.");
        var field = InputField("Field").Grow();
        var holdsTaps = Runtime.Settings.Flag("probeHoldsTaps");
        field.Selected += _ =>
        {
            Log.Info("field selected");
            for (var held = Stopwatch.StartNew(); holdsTaps && held.Elapsed < Held;)
            {
            }
        };
        field.Submitted += text => Log.Info($"submitted {text}");
        var webView = WebViewPanel.Build();
        webView.CanvasWebView.LoadProgressed += report => Log.Info($"page {report.Progress}");
        var portal = Runtime.Settings.RequireAddress("portalUrl");
        var browse = PrimaryButton(new("Portail"), () => webView.OpenWebView_Url(portal).Forget()).Grow();
        return [new Canvas().On("Canvas", Backdrop(), Page(field, browse)).With(new AudioSource(), new ProbeGame()), webView];
    }

    // Sent before the first frame, when the stand-in has yet to start.
    private async Task AskPortal()
    {
        using var request = HttpRequest.Get(Runtime.Settings.RequireAddress("portalUrl") + "/utc");
        Log.Info($"early request: {await request.SendAsync()}");
        Object.Get<AudioSource>()?.PlayOneShot(new AudioClip("Hum", Enumerable.Repeat(0.5f, 4410).ToArray()));
    }
}
