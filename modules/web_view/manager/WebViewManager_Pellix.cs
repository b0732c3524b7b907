using static Orvane.WebView.PellixWV.WebViewLog;

namespace Orvane.WebView.PellixWV;

/// <summary>The one full-screen browser of the application: opens and closes it, and shows what a load is doing.</summary>
public sealed partial class WebViewManager_Pellix(
    SceneObject background,
    SceneObject contentParent,
    Button closeButton,
    BrowserSurface canvasWebView,
    SceneObject waitingPanel,
    ErrorPanelHandler errorPanel,
    OverwaitingNotice overwaitingNotice,
    WebViewLog log,
    float nativeTopOffset = WebViewManager_Pellix.DEFAULT_TOP_OFFSET) : Singleton<WebViewManager_Pellix>
{
    public const float DEFAULT_TOP_OFFSET = 130;
    public const string DEFAULT_OVERWAITING_TEXT = "La connexion semble être lente...";

    private readonly SceneObject _background = background;
    private readonly SceneObject _contentParent = contentParent;
    private readonly Button _closeButton = closeButton;
    private readonly BrowserSurface _canvasWebView = canvasWebView;
    private readonly SceneObject _waitingPanel = waitingPanel;
    private readonly ErrorPanelHandler _errorPanel = errorPanel;
    private readonly OverwaitingNotice _overwaitingNotice = overwaitingNotice;
    private readonly WebViewLog _log = log;
    private readonly float _nativeTopOffset = nativeTopOffset;
    private bool _isClosing;
    private int _timesClosed;

    public WebViewState State
    {
        get;
        private set
        {
            if (Change.ApplyEnum(ref field, value))
                _log.Write($"State changed: {Yellow(value)}");
        }
    }

    /// <summary>Whether the page is to be shown once it has loaded.</summary>
    public bool Visible { get; set; }

    /// <summary>
    /// What the slow-loading notice says. Callers set it before they open, and it stays until the next one does.
    /// </summary>
    public string OverwaitingText { get; set; } = DEFAULT_OVERWAITING_TEXT;

    /// <summary>Empty for a notice without its special button.</summary>
    public string OverwaitingSpecialButtonText { get; set; } = "";

    public BrowserSurface CanvasWebView => _canvasWebView;

    /// <param name="doSomethingAfter">A load follows, so the waiting panel stays up.</param>
    public async Task Init(bool doSomethingAfter)
    {
        State = WebViewState.Initializing;
        if (Runtime.Platform.Id == PlatformId.IOS)
        {
            _canvasWebView.Box.OffsetMax = new Vector2(0, -_nativeTopOffset);
            _canvasWebView.IsNative = true;
            await Wait.NextFrame();
        }
        SetShown(true);
        _canvasWebView.IsVisible = false;
        _waitingPanel.SetActive(true);
        _canvasWebView.DragMode = DragMode.DragToScroll;
        await StartBrowser();

        SetUpNonNativeKeyboards();
        _canvasWebView.LoadProgressed += OnLoadProgressed;
        _canvasWebView.UrlChanged += RelayUrl;
        _canvasWebView.MessageReceived += RelayMessage;
        BindButtons();
        _waitingPanel.SetActive(doSomethingAfter);
        Events.Initialized?.Invoke();
        State = WebViewState.Opened;
    }

    /// <summary>Shows the view again as it was left, without loading anything.</summary>
    public async Task OpenWebView()
    {
        if (State == WebViewState.NotInitialized)
        {
            await Init(doSomethingAfter: false);
        }
        else if (State == WebViewState.Closed)
        {
            SetShown(true);
            _canvasWebView.IsVisible = Visible;
            State = WebViewState.Opened;
        }
    }

    /// <summary>
    /// Waits for the page to open or fail. A close ends the wait too, with false: it would otherwise be answered by whatever
    /// page is opened next.
    /// </summary>
    public async Task<bool> IsOpen()
    {
        var timesClosed = _timesClosed;
        await Wait.Until(() => State is WebViewState.Opened or WebViewState.Failed || timesClosed != _timesClosed);
        return State == WebViewState.Opened && timesClosed == _timesClosed;
    }

    public async Task CloseWebView()
    {
        if (_isClosing)
            return;
        _isClosing = true;
        try
        {
            _overwaitingNotice.StopTimer();
            if (State is WebViewState.NotInitialized or WebViewState.Closed)
            {
                _log.Write($"State is {State}: {Yellow("No need to close Web View")}");
                return;
            }
            if (State == WebViewState.Initializing)
                await Wait.While(() => State == WebViewState.Initializing);
            Close();
        }
        finally
        {
            _isClosing = false;
        }
    }

    private async Task OpenWebView(Action action, bool visible, float resolution)
    {
        Visible = visible;
        if (State == WebViewState.NotInitialized)
            await Init(doSomethingAfter: true);
        else if (State == WebViewState.Initializing)
            await IsOpen();

        // Whatever the state: a failure can come after a close, and so hide that the view is switched off.
        SetShown(true);
        _errorPanel.Hide();
        if (resolution > 0)
            _canvasWebView.Resolution = resolution;
        ResizeCanvasWebView(0);
        action();
        await IsOpen();
    }

    private async Task StartBrowser()
    {
        try
        {
            await _canvasWebView.StartAsync();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The buttons must still be bound: loads will fail, and the player has to be able to leave the error panel.
            Log.Exception(exception);
        }
    }

    private void BindButtons()
    {
        foreach (var button in new[] { _closeButton, _errorPanel.CloseButton, _overwaitingNotice.CloseButton })
            button.Clicked += () => CloseWebView().Forget();
        _overwaitingNotice.SpecialButton.Clicked += () =>
        {
            CloseWebView().Forget();
            Events.SpecialButtonClicked?.Invoke();
        };
    }

    private void OnLoadProgressed(LoadReport report)
    {
        if (report.Progress == LoadProgress.Updated)
            _log.Write("Progress Updated: should not happen");
        if (report.Progress == LoadProgress.Failed)
            OnLoadFailed(report.Failure);
        else if (report.Progress == LoadProgress.Finished)
            OnLoadFinished();
        else
            OnLoadStarted();
    }

    private void OnLoadStarted()
    {
        if (WasClosedBefore(WebViewState.Loading))
            return;
        if (!_canvasWebView.IsVisible)
            _waitingPanel.SetActive(true);
        _overwaitingNotice.StartTimer(OverwaitingText, OverwaitingSpecialButtonText);
        State = WebViewState.Loading;
    }

    private void OnLoadFinished()
    {
        if (WasClosedBefore(WebViewState.Opened))
            return;
        _overwaitingNotice.StopTimer();
        if (Visible != _canvasWebView.IsVisible)
        {
            _waitingPanel.SetActive(false);
            _canvasWebView.IsVisible = Visible;
        }
        State = WebViewState.Opened;
    }

    private void OnLoadFailed(LoadFailure failure)
    {
        _canvasWebView.IsVisible = false;
        _waitingPanel.SetActive(false);
        _overwaitingNotice.StopTimer();
        _errorPanel.Show(failure);
        State = WebViewState.Failed;
    }

    private bool WasClosedBefore(WebViewState next)
    {
        if (!_background.IsActive)
            _log.Write($"Web View was closed during loading: {Yellow($"State not changed to {next}")}");
        return !_background.IsActive;
    }

    private void Close()
    {
        _overwaitingNotice.StopTimer();
        _errorPanel.Hide();
        if (Runtime.Platform.Id == PlatformId.Android)
            NativeKeyboardHelper.HideKeyboard(_canvasWebView);
        StartWaitForVirtualKeyboardDisabled();
        _canvasWebView.IsVisible = false;
        SetShown(false);
        _timesClosed++;
        State = WebViewState.Closed;
        Events.Closed?.Invoke();
    }

    private void SetShown(bool isShown)
    {
        _background.SetActive(isShown);
        _contentParent.SetActive(isShown);
    }
}
