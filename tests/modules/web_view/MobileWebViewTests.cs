/*
 * Opens the mobile web view on a simulated Android or iOS platform and checks how its page reacts
 * to the on-screen keyboard. Open builds the panel with a scripted browser and a fake phone; the
 * tests then change the keyboard height on the phone, run frames and read the page's size.
 */
using Orvane.Tavrenic.Authoring.WebView;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.Engine;
using Orvane.WebView;
using Orvane.WebView.PellixWV;

namespace Orvane.Tests.Modules.WebView;

public sealed class MobileWebViewTests
{
    private const float FULL_HEIGHT = 1920 - 130;

    private readonly ScriptedBrowser _browser = new();
    private readonly Phone _phone = new();

    [Fact]
    public void OnAndroidThePageMakesRoomForTheKeyboardUntilTheBackKeyOrTheClose()
    {
        using var host = Open(PlatformId.Android, out var webView);
        var page = webView.CanvasWebView.Box;

        _browser.Focus(FocusedField.Text);
        host.Step(3);
        // Focus alone changes nothing: the page shrinks only once the phone reports a smaller
        // height.
        Assert.Equal(FULL_HEIGHT, page.Size.Y);
        _phone.KeyboardPixels = 150;
        host.Step();
        // The phone is 960 pixels high and the layout 1920, so 150 keyboard pixels take 300 from
        // the page.
        Assert.Equal(FULL_HEIGHT - 300, page.Size.Y);

        // Pressed twice, since the second press finds no keyboard left to dismiss and must still
        // not close the view.
        host.Player.Press(Key.Escape);
        host.Player.Press(Key.Escape);
        Assert.Equal((FULL_HEIGHT, WebViewState.Opened), (page.Size.Y, webView.State));

        host.Run(webView.CloseWebView());
        // Closing must hide the keyboard and leave no phone reference unreleased.
        Assert.Equal((0, 0), (_phone.KeyboardPixels, _phone.Unreleased));
    }

    [Fact]
    public void OnIosTheViewIsNativeAndKeepsItsLayout()
    {
        using var host = Open(PlatformId.IOS, out var webView);

        // Asks for the same 300 as on Android; the native view must ignore it.
        webView.ResizeCanvasWebView(300);

        Assert.Equal((true, FULL_HEIGHT), (webView.CanvasWebView.IsNative, webView.CanvasWebView.Box.Size.Y));
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The page has finished opening by
    /// then.
    /// </summary>
    private HeadlessHost Open(PlatformId id, out WebViewManager_Pellix webView)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            PlatformId = id,
            Platform = platform => platform with { Browser = _browser, Android = _phone },
        });
        webView = WebViewPanel.Build();
        webView.Object.SetParent(null);
        host.Run(webView.OpenWebView_Url("https://portal.example/"));
        return host;
    }

    /// <summary>
    /// Stands in for the Android objects: the height it reports is the display less the keyboard,
    /// so 960 - 150 = 810, and the call that hides the keyboard sets its height to zero.
    /// </summary>
    private sealed class Phone : CountingPhone
    {
        public int KeyboardPixels { get; set; }
        public override int DisplayHeight => 960;

        /// <summary>
        /// The keyboard dialog is reported as absent, and any other field yields a counted
        /// reference.
        /// </summary>
        public override T? Get<T>(string field) where T : default =>
            field == NativeKeyboardHelper.KEYBOARD_DIALOG ? default : (T)Reference();

        public override T? Call<T>(string method, params object?[] arguments) where T : default
        {
            if (method == "hideSoftInputFromWindow")
                KeyboardPixels = 0;
            // The cast goes through object because T is generic, so the caller must ask for an
            // int.
            if (method == "height")
                return (T)(object)(DisplayHeight - KeyboardPixels);
            return Nothing<T>();
        }
    }
}
