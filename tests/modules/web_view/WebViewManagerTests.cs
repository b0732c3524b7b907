/*
 * Drives the web view, the link clicker and a text animation through a headless host whose
 * platform carries a scripted browser, so a page load ends as the test dictates. xUnit builds a
 * new instance for each test case, which gives each one a fresh host, browser and panel. A test
 * sets the browser's outcome first, then runs, steps or advances the host, and at last reads the
 * screen, the log and the addresses the browser visited.
 */
using System.Diagnostics;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Authoring.WebView;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.WebView;
using Orvane.WebView.PellixWV;

namespace Orvane.Tests.Modules.WebView;

public sealed class WebViewManagerTests : IDisposable
{
    private const string PAGE = "https://portal.example/page";

    private readonly ScriptedBrowser _browser = new();
    private readonly HeadlessHost _host;
    private readonly WebViewManager_Pellix _webView;

    public WebViewManagerTests()
    {
        _host = new HeadlessHost(
            new HeadlessOptions { Platform = platform => platform with { Browser = _browser, IsDevelopmentBuild = true } });
        _webView = WebViewPanel.Build();
        _webView.Object.SetParent(null);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APageIsShownOnlyIfAskedButIsAlwaysHeardAndNoSecretIsLogged(bool visible)
    {
        var messages = new List<EventArgs<string>>();
        WebViewManager_Pellix.OnMessageReceived += (_, message) => messages.Add(message);

        // The same word stands in the query, the fragment and the header's value, and below in a
        // message each way, so the one log check at the end covers all five places.
        _host.Run(_webView.OpenWebView_Url(
            PAGE + "?secret#secret", new Dictionary<string, string> { ["Key"] = "secret" }, visible, 0.3f));
        _browser.Post("secret");
        _webView.PostMessage("secret");

        Assert.Equal((WebViewState.Opened, visible, 0.3f),
            (_webView.State, _webView.CanvasWebView.IsVisible, _webView.CanvasWebView.Resolution));
        Assert.Equal(!visible, _host.Player.Sees("Chargement"));
        // One entry only: the text that PostMessage sends to the page raises no event. The second
        // value is the page's origin, without path or query.
        Assert.Equal([new("secret", "https://portal.example")], messages);
        Assert.True(_host.HasLogged(PAGE));
        Assert.False(_host.HasLogged("secret"));
    }

    [Fact]
    public void ASlowLoadShowsTheNoticeWhoseSpecialButtonClosesFirstAndEndsTheWait()
    {
        var events = new List<string>();
        WebViewManager_Pellix.OnWebViewClosed += () => events.Add("closed");
        WebViewManager_Pellix.OverwaitingSpecialButtonClicked += () => events.Add("special");
        // With no outcome the load stays pending, so only the button can end the wait.
        _browser.Outcome = null;
        _webView.OverwaitingSpecialButtonText = "Mode invité";
        var opening = _webView.OpenWebView_Url(PAGE);

        // The two advances, to 4.9 s and then 5.1 s, close in on a notice that is due at about
        // five seconds.
        _host.Advance(4.9);
        Assert.False(_host.Player.Sees("lente"));
        _host.Advance(0.2);
        Assert.True(_host.Player.Sees("La connexion semble être lente..."));
        _host.Player.Tap("Mode invité");

        Assert.Equal(["closed", "special"], events);
        // The opening task must finish soon after the tap. If closing left it pending, its caller
        // would wait for ever.
        _host.Run(opening, patience: 0.1);
        Assert.Empty(_host.Player.ReadScreen());
    }

    [Theory]
    [InlineData(LoadProgress.Finished, WebViewState.Closed)]
    [InlineData(LoadProgress.Failed, WebViewState.Failed)]
    public void ALoadThatEndsAfterACloseShowsNothingAndTheNextPageIsVisible(LoadProgress outcome, WebViewState state)
    {
        _browser.Outcome = outcome;
        // The opening is not awaited, so that the close overtakes the load. The three frames below
        // give the late outcome time to arrive.
        _webView.OpenWebView_Url(PAGE).Forget();
        _host.Run(_webView.CloseWebView());
        _host.Step(3);
        Assert.Equal(state, _webView.State);
        Assert.Empty(_host.Player.ReadScreen());

        _browser.Outcome = LoadProgress.Finished;
        // The same panel opens again, so nothing of the earlier close or failure may linger: the
        // page must be live, visible and focused.
        _host.Run(_webView.OpenWebView_Url(PAGE));

        Assert.True(_webView.CanvasWebView is { IsLive: true, IsVisible: true, HasFocus: true });
        Assert.False(_host.Player.Sees("Page indisponible"));
    }

    /// <summary>
    /// Null in both columns means the error panel. A domain is put in lower case while the part
    /// before the @ keeps its capitals. In the second address ? and = are escaped, so the text
    /// after them cannot become a bcc field of the mail.
    /// </summary>
    [Theory]
    [InlineData("Aide@Orvane.fr", "mailto:Aide@orvane.fr", null)]
    [InlineData("a?bcc=b@orvane.fr", "mailto:a%3Fbcc%3Db@orvane.fr", null)]
    [InlineData(PAGE, null, PAGE)]
    [InlineData("a..b@orvane.fr", null, null)]
    [InlineData("a@orvane.fr.", null, null)]
    [InlineData("file:///etc/passwd", null, null)]
    [InlineData("javascript:alert(1)", null, null)]
    public void ALinkOpensTheMailProgramAPageOrTheErrorPanel(string id, string? mailed, string? visited)
    {
        var label = _host.Show(Widgets.Body().Centered().OpeningLinks());
        label.Text = $"<link=\"{id}\">Un lien</link>";

        _host.Player.TapAt(label.Box.WorldRect.Center);
        _host.Step(3);

        // SingleOrDefault throws on a second entry, so these two lines also prove that one tap
        // opens no address twice.
        Assert.Equal(mailed, _host.OpenedAddresses.SingleOrDefault()?.AbsoluteUri);
        Assert.Equal(visited, _browser.Visited.SingleOrDefault());
        Assert.Equal(mailed == null && visited == null, _host.Player.Sees("Page indisponible"));
    }

    // Links come from the content server: the pattern's domain, tried at each of these dots, took some 2 s.
    [Fact]
    public void ALongDottedLinkIsNoAddressAndIsToldAtOnce()
    {
        // 244 letters and the 10 characters of the domain make 254, the longest address accepted;
        // one more letter is refused below. The dotted text has 16,000 dots and ends in a
        // character that spoils the match only at its very end.
        var longest = new string('a', 254 - "@orvane.fr".Length) + "@orvane.fr";
        var dotted = "a@" + string.Concat(Enumerable.Repeat("a.", 16_000)) + "!";
        var watch = Stopwatch.StartNew();

        Assert.False(Glyphon_LinkClicker.IsEmailAddress(dotted));
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        Assert.True(Glyphon_LinkClicker.IsEmailAddress(longest));
        Assert.False(Glyphon_LinkClicker.IsEmailAddress("a" + longest));
    }

    [Fact]
    public void ATextAnimationShowsEachTextInTurnAfterItsDuration()
    {
        var label = _host.Show(Widgets.Body());
        label.With(new TextAnimation(label, 0.5f, "A", "B"));
        var shown = new List<string>();

        for (var i = 0; i < 4; i++)
        {
            // The first quarter second puts the samples in the middle of each half-second turn, at
            // 0.25, 0.75, 1.25 and 1.75 s. They see the empty start, A, B and then A again, away
            // from the moments of change.
            _host.Advance(i == 0 ? 0.25 : 0.5);
            shown.Add(label.Text);
        }

        Assert.Equal(["", "A", "B", "A"], shown);
    }
}
