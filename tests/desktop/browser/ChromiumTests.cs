/*
 * Runs the web view on a real Chromium browser against the game's local server. Pages are opened
 * through _webView and driven by the player's taps and keys; two static events bring back their
 * messages, which the constructor queues in _messages, and the last loaded address, kept in _url.
 * The browser is a separate process that does not follow the game's clock, so tests wait in real
 * time, with Finish for an opening, WaitForPicture for a frame and NextMessage for a message.
 * Restarting the game ends the browser, after which its profile can be searched.
 */
using System.Runtime.Versioning;
using Orvane.Tavrenic.Authoring.WebView;
using Orvane.Tavrenic.Desktop.Browser;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.WebView;
using Orvane.WebView.PellixWV;

namespace Orvane.Tests.Desktop;

/// <summary>The authored web view on the machine's real browser.</summary>
public sealed class ChromiumTests : IDisposable
{
    private const string SIGN_IN = "/v2/api/oauthFromApp?state=x&client_id=tavrenic&redirect_uri=tavrenic://connect";

    /// <summary>The name of the stand-in portal's session cookie.</summary>
    internal const string PORTAL_SESSION = "orvane_session";

    private readonly TestGame _game = TestGame.Start(new TestGameOptions
    {
        Host = new HeadlessOptions
        {
            Platform = platform => platform with { Browser = new ChromiumBrowser(), IsDevelopmentBuild = true },
        },
        Install = _ => { },
    });

    private readonly WebViewManager_Pellix _webView = WebViewPanel.Build();
    private readonly Queue<EventArgs<string>> _messages = [];
    private string _url = "";

    public ChromiumTests()
    {
        _webView.Object.SetParent(null);
        WebViewManager_Pellix.OnMessageReceived += (_, message) => _messages.Enqueue(message);
        WebViewManager_Pellix.OnUrlLoaded += url => _url = url;
    }

    private HeadlessHost Host => _game.Host;
    private Player Player => _game.Player;
    private string Origin => _game.Server.Origin;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void SigningInByKeyboardPostsACodeFromThePortalAndLeavesNoSessionBehind()
    {
        var account = DemoAccount.Camille;
        Finish(_webView.OpenWebView_Url(Origin + SIGN_IN, resolution: 0.3f));
        WaitForPicture();
        var credentialsPage = _url;

        // The extra x is taken back at once, so the sign-in succeeds only if Backspace reaches the
        // page.
        Player.Type(account.Login + "x");
        Player.Press(Key.Backspace);
        Player.Press(Key.Tab);
        _game.Runtime.Platform.Clipboard.Text = account.Password;
        Player.Press(Key.V, KeyModifiers.Shortcut);
        Player.Press(Key.Enter);
        // Both conditions count: the address has to change and the new page has to be open before
        // Enter is pressed on it.
        Host.RunInRealTimeUntil(() => _url != credentialsPage && _webView.State == WebViewState.Opened);
        var authorizationPage = _url;
        Player.Press(Key.Enter);

        var message = NextMessage();
        Assert.Equal(Origin, message.Origin);
        Assert.Matches("""^\{"authCode":".+"\}$""", message.Value);
        // The log must hold neither the code nor the password nor the query of the sign-in
        // address.
        Assert.False(Host.HasLogged("authCode") || Host.HasLogged(account.Password) || Host.HasLogged("client_id"));

        Host.Run(_webView.CloseWebView());
        Finish(_webView.OpenWebView_Url(Origin + SIGN_IN));
        Assert.NotEqual(authorizationPage, _url);
        // With a session left over, the portal would go on to the authorization page; landing on
        // the credentials page shows that closing ended it.
        Assert.Equal(credentialsPage, _url);

        // The browser writes its cookies out as it ends.
        _game.Restart();
        // FilesHolding insists on finding the profile's Preferences file, so an empty result
        // cannot come from looking in the wrong folder.
        Assert.Empty(BrowserProfile.FilesHolding(_game.Folders, PORTAL_SESSION));
    }

    [Fact]
    public void ThePageIsDrawnAtTheScreensSharpnessAndGetsPointerWheelTextAndMessages()
    {
        Finish(_webView.OpenWebView_Html(
            """
            <body style="margin:0;height:4000px;background:#0f0">
            <input style="position:fixed;top:0;width:50vw;height:50vh" onchange="alert('!');pellix.postMessage(this.value)">
            <a href="mailto:aide@example.org?attach=/etc/passwd" style="position:fixed;right:0;top:0;width:40vw;height:40vh"></a>
            <script>
              onscrollend = () => pellix.postMessage(scrollY > 0 ? 'scrolled down' : 'at the top');
              pellix.addEventListener('message', event => pellix.postMessage(`${event.data} ${innerWidth}`));
            </script>
            """,
            resolution: 0.3f));
        Host.RunInRealTimeUntil(() => Host.Screenshot().GetPixel(500, 900) is { G: > 0.9f, R: < 0.1f });
        // The frame is about 540 pixels wide while the page, as the echo below shows, counts 324:
        // some 1.67 real pixels to each of its own.
        Host.RunInRealTimeUntil(() => _webView.CanvasWebView.Page?.Frame?.Width is >= 538 and <= 540);

        // Both kinds of quotes and the accent must survive the way there and back.
        _webView.PostMessage("l'\"écho\"");
        var echo = NextMessage();
        Assert.Equal("l'\"écho\" 324", echo.Value);
        Assert.Null(WebAddress.Parse(echo.Origin));

        Player.TapAt(new Vector2(100, 800));
        Player.Type("un élève");
        // Enter fires the input's change handler, which calls alert before it posts, so the
        // message arrives only if the alert does not hold the page up.
        Player.Press(Key.Enter);
        Assert.Equal("un élève", NextMessage().Value);

        _game.Runtime.Stage.Pointers.Wheel(new Vector2(400, 200), new Vector2(0, -1));
        Assert.Equal("scrolled down", NextMessage().Value);
        Player.Drag(new Vector2(400, 400), new Vector2(400, 20));
        // Other scroll messages may come first, so the queue is searched instead of its head being
        // taken.
        Host.RunInRealTimeUntil(() => _messages.Any(message => message.Value == "at the top"));

        Player.TapAt(new Vector2(500, 800));
        Host.RunInRealTimeUntil(() => Host.OpenedAddresses.Count > 0);
        // The attach query of the link is dropped before the address is opened.
        Assert.Equal("mailto:aide@example.org", Assert.Single(Host.OpenedAddresses).AbsoluteUri);
    }

    [Fact]
    public void ASilentOrDeadServerNeverKeepsTheNextPageFromLoading()
    {
        using (_game.Server.Stall("/footer/support"))
        {
            // Not awaited, as the server is holding the answer back; the next opening has to
            // succeed within the same stall.
            _webView.OpenWebView_Url(Origin + "/footer/support").Forget();
            Host.RunInRealTimeUntil(() => _game.Server.HeldRequests == 1);
            Host.Run(_webView.CloseWebView());
            Finish(_webView.OpenWebView_Url(Origin + SIGN_IN, new Dictionary<string, string> { ["X-Key"] = "k" }, true, 0));
        }
        Assert.Equal(WebViewState.Opened, _webView.State);
        // Assert.Single shows that the header went out with the page's own request and with no
        // other.
        Assert.StartsWith(
            "/v2/api/oauthFromApp", Assert.Single(_game.Server.Requests, request => request.Headers.ContainsKey("X-Key")).Path);

        _game.StopServer();
        Finish(_webView.OpenWebView_Url(Origin));
        Assert.True(Player.Sees("Page indisponible"));

        _game.ResumeServer();
        Finish(_webView.OpenWebView_Html(
            $"""<a href="{Origin}/footer/support" target="_blank" style="position:fixed;inset:0"></a>"""));
        WaitForPicture();
        Assert.False(Player.Sees("Page indisponible"));
        Player.TapAt(new Vector2(270, 400));
        // The link asks for a new window, yet its page loads in the same view.
        Host.RunInRealTimeUntil(() => _url == Origin + "/footer/support");
    }

    [Fact]
    public void WithoutABrowserThePanelSaysSoAndCanBeClosed()
    {
        _game.Runtime.Settings.Set(BrowserLocator.SETTING_KEY, "/no/such/browser");

        Finish(_webView.OpenWebView_Url(Origin));

        Assert.True(Player.Sees("Navigateur introuvable"));
        Player.Tap("Fermer");
        Assert.Equal(WebViewState.Closed, _webView.State);
    }

    [Fact]
    public void ABrowserThatDiesUnderTheSignInPageSaysSoAndTheNextPageStartsItAgain()
    {
        Finish(_webView.OpenWebView_Url(Origin + SIGN_IN));

        // Of picks the processes that run on this test's data folder, so other browsers on the
        // machine are left alone.
        BrowserProcesses.Of(_game.Folders).ForEach(process => process.Kill());
        Host.RunInRealTimeUntil(() => Player.Sees(WebViewStrings.BrowserStoppedTitle.French));
        Assert.False(Player.Sees("Page indisponible"));

        Finish(_webView.OpenWebView_Url(Origin));
        Assert.Equal(WebViewState.Opened, _webView.State);
    }

    [Fact]
    public void ABrowserThatEndsAtOnceIsNotWaitedFor()
    {
        // On Unix, false is a command that ends at once with an error, so the browser is gone
        // before it can be spoken to.
        _game.Runtime.Settings.Set(BrowserLocator.SETTING_KEY, "false");

        // The driver misses such an end only now and then.
        for (var attempt = 0; attempt < 40; attempt++)
        {
            Finish(_webView.OpenWebView_Url(Origin));
            Assert.True(Player.Sees("Page indisponible"));
            Player.Tap("Fermer");
        }

        Assert.False(Host.HasLogged("it does not answer"));
    }

    [Fact]
    public void ARedirectToTheMailProgramFailsThePage()
    {
        using var redirect = _game.Server.Redirect("/footer/support", "mailto:aide@example.org?attach=/etc/passwd");
        Finish(_webView.OpenWebView_Html($"""<a href="{Origin}/footer/support" style="position:fixed;inset:0"></a>"""));
        WaitForPicture();

        Player.TapAt(new Vector2(270, 400));

        Host.RunInRealTimeUntil(() => Player.Sees("Page indisponible"));
        // A tapped mail link is passed on, as the pointer test shows, but a redirect to one must
        // open nothing.
        Assert.Empty(Host.OpenedAddresses);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void APageCannotSaveAFileAmongTheUsersDownloads()
    {
        var home = _game.Folders.Root;
        var launcher = Path.Combine(home, "launcher");
        // Starts the real browser with HOME set to the test's data folder, so a download into the
        // home folder would land where the last line searches.
        File.WriteAllText(launcher, $"#!/bin/sh\nHOME='{home}' exec '{BrowserLocator.Find(_game.Runtime.Settings)}' \"$@\"\n");
        File.SetUnixFileMode(launcher, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        _game.Runtime.Settings.Set(BrowserLocator.SETTING_KEY, launcher);

        Finish(_webView.OpenWebView_Html(
            """
            <a id="file" download="gift.txt"></a>
            <script>file.href = URL.createObjectURL(new Blob(['gift'])); file.click()</script>
            """));
        Finish(_webView.OpenWebView_Url(Origin));
        _game.Restart();

        Assert.Empty(Directory.GetFiles(home, "gift*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Waits for the end of the opening, failed or not; the tests then look at State or at what the
    /// panel shows.
    /// </summary>
    private void Finish(Task opening) => Host.RunInRealTimeUntil(() => opening.IsCompleted);

    private void WaitForPicture() => Host.RunInRealTimeUntil(() => _webView.CanvasWebView.Page?.Frame != null);

    private EventArgs<string> NextMessage()
    {
        Host.RunInRealTimeUntil(() => _messages.Count > 0);
        return _messages.Dequeue();
    }
}
