using Orvane.LaTex.Data;
using Orvane.Portal;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Tools;

/// <summary>Starts both pools of maths pages once for the run, so that they are ready by the first game.</summary>
public sealed class MathjaxRadioInitializer(MathjaxRadio mainMathjaxRadio, MathjaxRadio zoomMathjaxRadio, Box container)
    : Component
{
    private readonly MathjaxRadio _mainMathjaxRadio = mainMathjaxRadio;
    private readonly MathjaxRadio _zoomMathjaxRadio = zoomMathjaxRadio;
    private readonly Box _container = container;
    /// <summary>
    /// The pages are for the first game. Setting them up takes the best part of a frame, which is none of the first three: the
    /// window waits for the first, and the third first draws the screens under the splash.
    /// </summary>
    private const int FRAMES_BEFORE_STARTING = 3;

    /// <summary>
    /// Nor any frame of the splash's change from black to its colour, which takes a tenth of a second of game time from the
    /// first frame: two frames where the first is long, four where it is short.
    /// </summary>
    private const double SECONDS_BEFORE_STARTING = 0.15;

    private PortalManager? _portal;
    private bool _initializeStarted;

    private static MathjaxRadioInitializer? Instance
    {
        get => Runtime.Shared<Slot>().Instance.OrNull();
        set => Runtime.Shared<Slot>().Instance = value;
    }

    /// <summary>Destroys the container, and with it the idle controllers of both pools.</summary>
    public static void DisposePellix()
    {
        if (Instance is not { } instance)
            return;
        instance._container.Object.Destroy();
        instance._initializeStarted = false;
        instance.Destroy();
        Instance = null;
    }

    public async Task InitializePellix()
    {
        if (_initializeStarted)
            return;
        _initializeStarted = true;
        await WhenDueToStart();
        Log.Info("Start initializing mathjax radios");
        _mainMathjaxRadio.Controllers.Clear();
        _zoomMathjaxRadio.Controllers.Clear();
        await _mainMathjaxRadio.Controllers.Initialize(UpdateType.ADAPT_FONT_SIZE, _container);
        await _zoomMathjaxRadio.Controllers.Initialize(UpdateType.ADAPT_FONT_SIZE, _container);
    }

    /// <summary>
    /// Nor before the code that the pages and the checks after them first run is readied (see
    /// <see cref="Runtime.StartReadying"/>), unless that stalls: a second at most.
    /// </summary>
    private const int MOST_FRAMES_BEFORE_STARTING = 60;

    /// <summary>Resumes in the frame in which the pages start, or the next frame if that has passed.</summary>
    public static Task WhenDueToStart() => Wait.Until(static () =>
        Runtime.Current is { Clock: { Frame: > FRAMES_BEFORE_STARTING, Time: >= SECONDS_BEFORE_STARTING } clock } runtime
        && (runtime.StartReadying.IsCompleted || clock.Frame > MOST_FRAMES_BEFORE_STARTING));

    protected override void OnStarted()
    {
        if (Instance != null)
        {
            Log.Warning("Two instance of MathjaxRadioInitializer exists, destroying new one.");
            Object.Destroy();
            return;
        }

        Instance = this;
        Object.KeepAcrossScenes();
        if (Runtime.Platform.Id is not (PlatformId.IOS or PlatformId.Editor))
        {
            InitializePellix().Forget();
            return;
        }

        _portal = PortalManager.Instance;
        _portal?.OnConnectAsUser += OnIosConnectAsUser;
        _portal?.OnConnectAsGuest += OnIosConnectAsGuest;
    }

    protected override void OnDestroyed()
    {
        _portal?.OnConnectAsUser -= OnIosConnectAsUser;
        _portal?.OnConnectAsGuest -= OnIosConnectAsGuest;
    }

    private void OnIosConnectAsUser(Dictionary<string, object> userData, bool offline) => InitializePellix().Forget();

    private void OnIosConnectAsGuest(bool offline) => InitializePellix().Forget();

    private sealed class Slot
    {
        public MathjaxRadioInitializer? Instance { get; set; }
    }
}
