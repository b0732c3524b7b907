/*
 * Signs in through a real Chromium browser while the game runs on the headless host, typing the
 * credentials key by key. Loaded addresses are collected from a static event and counted, so keys
 * go out only when the first and then the second page is open. The browser works in real time,
 * hence the real-time waits.
 */
using Orvane.Portal;
using Orvane.Tavrenic.Desktop.Browser;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.WebView.PellixWV;

namespace Orvane.Tests.Journeys;

public sealed class RealBrowserSignInTests
{
    [Fact]
    public void CredentialsTypedIntoThePortalsPageSignThePlayerIn()
    {
        var account = DemoAccount.Camille;
        using var game = TestGame.Start(new TestGameOptions
        {
            Host = new HeadlessOptions { Platform = platform => platform with { Browser = new ChromiumBrowser() } },
        });
        var pages = new List<string>();
        WebViewManager_Pellix.OnUrlLoaded += pages.Add;

        game.ReachLoginView();
        game.Tap("Se connecter");
        WaitForPage(1);
        game.Player.Type(account.Login);
        game.Player.Press(Key.Tab);
        game.Player.Type(account.Password);
        game.Player.Press(Key.Enter);
        WaitForPage(2);
        game.Player.Press(Key.Enter);
        game.Host.RunInRealTimeUntil(() => game.Player.Sees("Université de Valbrume"));
        game.Tap("autoriser");
        game.WaitForScene("Menu");

        Assert.Equal(account.Id, game.Runtime.Scenes.Find<PortalManager>()?.GetUserId());
        Assert.False(game.Host.HasLogged(account.Password));

        // The count shows that the page has loaded and the state that the view is open; keys sent
        // before either could be lost.
        void WaitForPage(int number) => game.Host.RunInRealTimeUntil(
            () => pages.Count >= number && WebViewManager_Pellix.Instance?.State == WebViewState.Opened);
    }
}
