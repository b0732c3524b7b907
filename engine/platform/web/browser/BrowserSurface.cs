namespace Orvane.Engine.Platform;

/// <summary>
/// Shows pages of the web and gives them the player's input. Its resolution sets how large the page is laid out, in units of
/// the page per unit of the interface; the picture always has the screen's own sharpness.
/// </summary>
public sealed class BrowserSurface() : WebSurface(platform => platform.Browser),
    IHoverTarget, IPressTarget, IClickTarget, IDragTarget, IWheelTarget, IFocusTarget
{
    private const float PAGE_UNITS_PER_NOTCH = 80;

    private (Vector2 Pixels, float PixelsPerUnit) _fitted;
    private Vector2 _lastDragPoint;

    public event Action<LoadReport>? LoadProgressed;

    public event Action<string>? UrlChanged;

    public event Action<WebMessage>? MessageReceived;

    public event Action<FocusedField>? FocusedFieldChanged;

    /// <summary>Absent before <see cref="StartAsync"/>, and on a device without a browser, where every load fails.</summary>
    public IBrowserView? Page { get; private set; }

    /// <summary>A hidden page still runs. One that is shown takes the keyboard.</summary>
    public bool IsVisible
    {
        get;
        set
        {
            BlocksPointer = value;
            if (Repaint(Change.Apply(ref field, value)) && CanFocus)
                Stage.Keyboard.SetFocus(this);
        }
    }

    public DragMode DragMode { get; set; } = DragMode.DragWithinPage;

    /// <summary>Switch off to feed <see cref="SendKey"/> yourself. Text is forwarded either way.</summary>
    public bool ForwardsKeys { get; set; } = true;

    public bool HasFocus => Stage.Keyboard.Focused == this;
    public bool CanFocus => IsVisible && IsLive;
    public CursorShape Cursor => CursorShape.Arrow;

    public async Task StartAsync()
    {
        if (Runtime.Platform.Browser == null)
            return;
        await InitializeAsync();
        if (Page != null || View is not IBrowserView page)
            return;
        Page = page;
        page.IsWatched = IsLive;
        page.LoadProgressed += report => LoadProgressed?.Invoke(report);
        page.UrlChanged += url => UrlChanged?.Invoke(url);
        page.MessageReceived += message => MessageReceived?.Invoke(message);
        page.FocusedFieldChanged += focus => FocusedFieldChanged?.Invoke(focus);
    }

    /// <summary>Addresses come from outside: any that is not http or https fails to load.</summary>
    public void LoadUrl(string url, IReadOnlyDictionary<string, string>? headers = null)
    {
        if (Page != null && WebAddress.Parse(url) is { } address)
            Page.Load(address.AbsoluteUri, headers);
        else
            FailSoon();
    }

    public void LoadHtml(string html)
    {
        if (Page != null)
            Page.LoadHtml(html);
        else
            FailSoon();
    }

    /// <summary>The browser has a clipboard of its own, so pasting types the system's text instead.</summary>
    public void SendKey(KeyEvent key, KeyStroke stroke)
    {
        if (key is not { Key: Key.V, Modifiers: KeyModifiers.Shortcut })
            Page?.SendKey(key, stroke);
        else if (stroke != KeyStroke.Up)
            Page?.TypeText(Runtime.Platform.Clipboard.Text);
    }

    public override void FitView()
    {
        if (View == null)
            return;
        var scale = Object.FindAbove<Canvas>()?.ScaleFactor ?? 1;
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(Box.Size * scale));
        if (Change.Apply(ref _fitted, (pixels, scale / Resolution)))
            View.Resize((int)pixels.X, (int)pixels.Y, _fitted.PixelsPerUnit);
    }

    void IHoverTarget.OnHover(bool isOver) { }

    void IHoverTarget.OnHoverMove(PointerEvent pointer) => Send(PointerStroke.Move, pointer);

    void IPressTarget.OnPress(PointerEvent pointer)
    {
        if (DragMode == DragMode.DragWithinPage)
            Send(PointerStroke.Down, pointer);
    }

    void IPressTarget.OnRelease(PointerEvent pointer)
    {
        if (DragMode == DragMode.DragWithinPage)
            Send(PointerStroke.Up, pointer);
    }

    // When drags scroll, the page hears of a press only once it is known not to be one.
    void IClickTarget.OnClick(PointerEvent pointer)
    {
        if (DragMode != DragMode.DragToScroll)
            return;
        Send(PointerStroke.Down, pointer);
        Send(PointerStroke.Up, pointer);
    }

    void IDragTarget.OnDragBegin(PointerEvent pointer) => _lastDragPoint = ToPage(pointer.PressPosition);

    void IDragTarget.OnDrag(PointerEvent pointer)
    {
        var point = ToPage(pointer.Position);
        if (DragMode == DragMode.DragToScroll)
            Page?.Scroll(ToPage(pointer.PressPosition), _lastDragPoint - point);
        else
            Send(PointerStroke.Move, pointer);
        _lastDragPoint = point;
    }

    bool IWheelTarget.OnWheel(PointerEvent pointer, Vector2 notches)
    {
        Page?.Scroll(ToPage(pointer.Position), new Vector2(notches.X, -notches.Y) * PAGE_UNITS_PER_NOTCH);
        return true;
    }

    void IFocusTarget.OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            Runtime.Platform.TextInput?.Begin(Box.WorldRect);
        else
            Runtime.Platform.TextInput?.End();
    }

    void IFocusTarget.OnKey(KeyEvent key)
    {
        if (ForwardsKeys)
            SendKey(key, KeyStroke.Press);
    }

    void IFocusTarget.OnText(string text) => Page?.TypeText(text);

    protected override void OnEnabled() => Page?.IsWatched = true;

    protected override void OnDisabled() => Page?.IsWatched = false;

    // A window can change its scale while the box keeps its size, which layout does not report.
    protected internal override void OnUpdate() => FitView();

    protected internal override void Draw(Painter painter)
    {
        if (IsVisible)
            base.Draw(painter);
    }

    private Vector2 ToPage(Vector2 screenPoint) => Box.ToDrawing(screenPoint) * Resolution;

    private void Send(PointerStroke stroke, PointerEvent pointer) =>
        Page?.SendPointer(stroke, ToPage(pointer.Position), pointer.ClickCount);

    private void FailSoon() =>
        Runtime.Scheduler.Post(() => LoadProgressed?.Invoke(new LoadReport(LoadProgress.Failed, Page == null ? LoadFailure.BrowserMissing : LoadFailure.Page)));
}
