/*
 * Sends desktop key strokes to the page, and on Android shortens the view while the soft keyboard
 * is open. SetUpNonNativeKeyboards picks the path by platform. On Android a focus change or the
 * back key starts WaitForVirtualKeyboard, which passes a height to ResizeCanvasWebView; that
 * stores it as the band from which PlaceView computes the offsets.
 */
using static Orvane.WebView.PellixWV.WebViewLog;

namespace Orvane.WebView.PellixWV;

// Desktop keys reach the page, and on Android the page makes room for the soft keyboard.
public sealed partial class WebViewManager_Pellix
{
    private WebViewBackButtonListener? _backButtonListener;
    private bool _isKeyboardOpened;
    /// <summary>
    /// Null until the first ResizeCanvasWebView, and kept afterwards so that OnResized can repeat
    /// the layout.
    /// </summary>
    private float? _bottomBand;

    public Canvas RootCanvas => field ??= OutermostCanvas(Object)
        ?? throw new InvalidOperationException("The web view manager must sit on a canvas.");

    /// <summary>
    /// Lays the view out between the top margin and a band at the bottom, in canvas units. iOS does its own layout.
    /// </summary>
    public void ResizeCanvasWebView(float pixelsToRemoveFromBottom)
    {
        if (Runtime.Platform.Id == PlatformId.IOS)
            return;
        _log.Write(FormattableString.Invariant($"ResizeCanvasWebView {_nativeTopOffset} - {pixelsToRemoveFromBottom}"));
        _bottomBand = pixelsToRemoveFromBottom;
        PlaceView();
    }

    protected override void OnResized() => PlaceView();

    /// <summary>
    /// The parent is asked first, so a node's own canvas counts only when no ancestor has one.
    /// </summary>
    private static Canvas? OutermostCanvas(SceneObject? node) =>
        node == null ? null : OutermostCanvas(node.Parent) ?? node.Get<Canvas>();

    private void PlaceView()
    {
        if (_bottomBand is not { } band)
            return;
        var box = _canvasWebView.Box;
        var bottom = NativeKeyboardHelper.ScreenHeight(RootCanvas) - band;
        // With both anchors at the top, offsets run downwards as negative numbers: a screen height
        // of 1000, a band of 400 and a top offset of 50 give -600 and -50, a view 550 high.
        box.AnchorMin = box.AnchorMin with { Y = 1 };
        box.AnchorMax = box.AnchorMax with { Y = 1 };
        box.SetOffsets(box.OffsetMin with { Y = -bottom }, box.OffsetMax with { Y = -_nativeTopOffset });
        Runtime.Stage.UpdateLayout();
    }

    /// <summary>
    /// To be called once: a second call would subscribe again and send each desktop stroke twice.
    /// </summary>
    private void SetUpNonNativeKeyboards()
    {
        if (Runtime.Platform.Id is PlatformId.Linux or PlatformId.Windows or PlatformId.MacOS)
        {
            _canvasWebView.ForwardsKeys = false;
            Runtime.Stage.Keyboard.KeyPressed += key => ForwardKey(key, isDown: true);
            Runtime.Stage.Keyboard.KeyReleased += key => ForwardKey(key, isDown: false);
        }
        else if (Runtime.Platform.Id == PlatformId.Android)
        {
            _canvasWebView.FocusedFieldChanged += FocusedInputFieldChanged;
            // Disabled at first, since Escape should end text entry only while a text field has
            // the focus.
            _backButtonListener = Object.Add(new WebViewBackButtonListener { Enabled = false });
            _backButtonListener.OnBackButtonPressed += StartWaitForVirtualKeyboardDisabled;
        }
    }

    private void ForwardKey(KeyEvent key, bool isDown)
    {
        // The page outlives a close, and must not hear what is typed elsewhere in the game.
        if (!_canvasWebView.HasFocus)
            return;
        // A page without key-up support gets one whole press on the way down, and the release is
        // dropped.
        if (_canvasWebView.Page is { SupportsKeyUp: true })
            _canvasWebView.SendKey(key, isDown ? KeyStroke.Down : KeyStroke.Up);
        else if (isDown)
            _canvasWebView.SendKey(key, KeyStroke.Press);
    }

    private void FocusedInputFieldChanged(FocusedField focus) => StartWaitForVirtualKeyboard(focus);

    private void StartWaitForVirtualKeyboardDisabled() => StartWaitForVirtualKeyboard(FocusedField.None);

    private void StartWaitForVirtualKeyboard(FocusedField focus) => StartRoutine(stop => WaitForVirtualKeyboard(focus, stop));

    private async Task WaitForVirtualKeyboard(FocusedField focus, CancellationToken stop)
    {
        _isKeyboardOpened = focus == FocusedField.Text;
        _backButtonListener?.Enabled = _isKeyboardOpened;
        _log.Write($"Native Keyboard {Yellow(_isKeyboardOpened ? "enabled" : "disabled")}.");
        if (!_isKeyboardOpened)
        {
            ResizeCanvasWebView(0);
            return;
        }

        float height;
        while ((height = NativeKeyboardHelper.GetKeyboardHeight(RootCanvas)) == 0)
            await Wait.NextFrame(stop);
        // Other runs share this flag, and a lost focus or the back key may have cleared it during
        // the wait.
        if (_isKeyboardOpened)
            ResizeCanvasWebView(height);
    }
}
