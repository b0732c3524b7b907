/*
 * Holds at most one connection to a browser and forwards the game's loads, input and messages to
 * it. Load makes the connection when there is none; without one, input and messages are dropped,
 * while size and watch state are kept for the next. Reports come back through the link on the main
 * loop, and pictures through Show, which owns the current Frame. A lost link or a crashed page
 * drops the connection and reports a failed load.
 */
using System.Text;

namespace Orvane.Tavrenic.Desktop.Browser;

/// <summary>The page of the user's browser. If the browser dies the load fails, and the next one starts it again.</summary>
internal sealed class ChromiumView : IBrowserView
{
    /// <summary>The browser's density is fixed at launch: this much spare keeps the page sharp in a window that grows.</summary>
    private const float DENSITY_HEADROOM = 1.25f;

    private static readonly TimeSpan LongestClosing = TimeSpan.FromSeconds(3);

    private Connection? _connection;
    /// <summary>
    /// The shutdown of the last connection's browser. The next launch awaits it, since both use the
    /// same profile folder.
    /// </summary>
    private Task _closing = Task.CompletedTask;
    private Vector2 _pixels = Vector2.One;
    private float _pixelsPerUnit = 1;
    private bool _isWatched;

    public event Action<WebMessage>? MessageReceived;

    public event Action? FrameChanged;

    public event Action<LoadReport>? LoadProgressed;

    public event Action<string>? UrlChanged;

    public event Action<FocusedField>? FocusedFieldChanged;

    public Texture? Frame { get; private set; }
    public bool SupportsKeyUp => true;

    public bool IsWatched
    {
        set
        {
            if (Change.Apply(ref _isWatched, value))
                UpdatePictures();
        }
    }

    public void Load(string url, IReadOnlyDictionary<string, string>? headers = null)
    {
        if ((_connection ?? Connect()) is { } connection)
            connection.Loads.Load(url, headers);
        else
            Runtime.Current.Scheduler.Post(
                () => LoadProgressed?.Invoke(new LoadReport(LoadProgress.Failed, LoadFailure.BrowserMissing)));
    }

    /// <summary>
    /// Base64 keeps characters such as # and % in the markup from being read as part of the
    /// address.
    /// </summary>
    public void LoadHtml(string html) =>
        Load($"data:text/html;charset=utf-8;base64,{Convert.ToBase64String(Encoding.UTF8.GetBytes(html))}");

    public void PostMessage(string message) => _connection?.Bridge.PostMessage(message);

    public void Resize(int width, int height, float pixelsPerUnit)
    {
        (_pixels, _pixelsPerUnit) = (new Vector2(width, height), pixelsPerUnit);
        UpdatePictures();
    }

    public void SendPointer(PointerStroke stroke, Vector2 point, int clickCount = 0) =>
        _connection?.Controls.SendPointer(stroke, point, clickCount);

    public void Scroll(Vector2 point, Vector2 distance) => _connection?.Controls.Scroll(point, distance);

    public void SendKey(KeyEvent key, KeyStroke stroke) => _connection?.Controls.SendKey(key, stroke);

    public void TypeText(string text) => _connection?.Controls.TypeText(text);

    /// <summary>Waits a moment for the browser, which has its profile to let go of.</summary>
    public void Dispose()
    {
        Disconnect();
        // The link's session runs off the main loop, so it can finish while this blocks. WaitAny,
        // unlike Wait, does not throw if the task has failed.
        Task.WaitAny([_closing], LongestClosing);
        _closing = Task.CompletedTask;
    }

    private Connection? Connect()
    {
        var runtime = Runtime.Current;
        if (BrowserLocator.Find(runtime.Settings) is not { } executable)
        {
            Log.Error($"Found no Chromium, Chrome or Edge. Install one, or name it in \"{BrowserLocator.SETTING_KEY}\".");
            return null;
        }

        var link = new DevToolsLink(runtime.Scheduler);
        link.Lost += OnLost;
        // A crashed page need not end the browser process, so it is treated as a loss here, and
        // Disconnect then closes the browser.
        link.Received += (name, _) =>
        {
            if (name == "Inspector.targetCrashed")
                OnLost("its page has crashed", hasStopped: true);
        };
        // The parts queue their set-up commands as they are constructed, and the link holds them
        // until the browser is up. They must come before the caller's first navigation, or that
        // page would load without the bridge's script and without its events being heard.
        _connection = new Connection(
            link,
            new PageLoads(link, progress => LoadProgressed?.Invoke(new LoadReport(progress)), url => UrlChanged?.Invoke(url)),
            new PageBridge(link),
            new PagePictures(link, Show),
            new PageControls(link));
        _connection.Bridge.MessageReceived += message => MessageReceived?.Invoke(message);
        _connection.Bridge.FocusedFieldChanged += focus => FocusedFieldChanged?.Invoke(focus);
        UpdatePictures();

        // The closing task is read now, not inside the launch: by then a Disconnect could have put
        // this link's own session there, which itself waits for the launch, and neither would end.
        // The density is rounded up: 1 gives 1.25 and so 2, and 2 gives 2.5 and so 3.
        var (previous, density) = (_closing, MathF.Ceiling(_pixelsPerUnit * DENSITY_HEADROOM));
        link.Open(async () =>
        {
            await previous;
            return await BrowserProcess.Launch(executable, Path.Combine(runtime.Platform.Folders.Root, "browser"), density);
        });
        return _connection;
    }

    private void Disconnect()
    {
        // Without a connection the earlier task stays, so a second call does not forget a browser
        // that is still shutting down.
        _closing = _connection?.Link.Close() ?? _closing;
        _connection = null;
        Show(null);
    }

    /// <param name="hasStopped">It had started: a browser that cannot start fails the page as a network would.</param>
    private void OnLost(string reason, bool hasStopped)
    {
        // The connection is dropped before the report, so a handler that answers the failure with
        // another Load gets a new browser.
        Log.Error($"The browser is out of service: {reason}");
        Disconnect();
        LoadProgressed?.Invoke(new LoadReport(LoadProgress.Failed, hasStopped ? LoadFailure.BrowserStopped : LoadFailure.Page));
    }

    private void UpdatePictures()
    {
        if (_isWatched)
            _connection?.Pictures.Watch(_pixels, _pixelsPerUnit);
        else
            _connection?.Pictures.Stop();
    }

    /// <summary>
    /// Takes ownership of the picture and destroys the one before it. The event is raised for null
    /// too, so that listeners let go of the destroyed texture.
    /// </summary>
    private void Show(Texture? picture)
    {
        Frame?.Destroy();
        Frame = picture;
        FrameChanged?.Invoke();
    }

    private sealed record Connection(
        DevToolsLink Link, PageLoads Loads, PageBridge Bridge, PagePictures Pictures, PageControls Controls);
}
