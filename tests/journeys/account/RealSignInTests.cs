/*
 * Takes one account through a whole life with a real browser: sign-in by keyboard, an offline
 * return, an online return with an expired token, and logout. The steps depend on each other,
 * since both returns rely on the login that the first part saved. FollowTo ties each step to the
 * page it should lead to, so that typing starts on the right page.
 */
using Orvane.Portal;
using Orvane.Tavrenic.Desktop.Browser;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.Desktop;
using Orvane.WebView.PellixWV;

namespace Orvane.Tests.Journeys;

/// <summary>On the machine's real browser.</summary>
public sealed class RealSignInTests : AccountJourney
{
    [Fact]
    public void AUserSignsInByKeyboardComesBackOnlineAndOfflineThenLogsOut()
    {
        var account = DemoAccount.Camille;
        Equip = platform => platform with { Browser = new ChromiumBrowser(), IsDevelopmentBuild = true };
        Game.Tap("Connexion automatique");
        FollowTo("/oauthFromApp", () => Game.Tap("Se connecter"));
        Player.Type(account.Login);
        Player.Press(Key.Tab);
        Player.Type(account.Password);
        FollowTo("/authorize", () => Player.Press(Key.Enter));
        Player.Press(Key.Enter);
        Game.Host.RunInRealTimeUntil(() => Player.CanTap("autoriser"));
        Assert.True(Player.Sees("Université de Valbrume"));
        Game.Tap("autoriser");
        Game.WaitForScene("Menu");
        // Besides the password, the sign-in codes sent to the server must stay out of the log;
        // OfType drops the requests that carried none.
        AssertNotLogged([account.Password, .. Game.Server.Requests.Select(request => request.Form("code")).OfType<string>()]);

        Game.Host.Reachability = Reachability.None;
        Game.Restart();
        // The browser's session must not remain in its profile files after the restart.
        Assert.Empty(BrowserProfile.FilesHolding(Game.Folders, ChromiumTests.PORTAL_SESSION));
        Game.ReachLoginView();
        Game.Tap("Se connecter");
        Assert.Equal((UserStatus.OfflineConnected, account.Id), (Portal.GetUserStatus(), Portal.GetUserId()));

        Game.Host.Reachability = Reachability.LocalNetwork;
        // The tokens expire during the restart, so the return has to go through a refresh, which
        // the grant type below confirms.
        Game.Restart(Game.Server.ExpireAccessTokens);
        Game.WaitForScene("Menu");
        Assert.Equal((UserStatus.OnlineConnected, account.Id), (Portal.GetUserStatus(), Portal.GetUserId()));
        Assert.Contains(Game.Server.Requests, request => request.Form("grant_type") == "refresh_token");

        Game.Tap("Déconnexion", "Se déconnecter");
        Game.Host.RunInRealTimeUntil(() => Game.Server.Requests.Any(request => request.Path == "/api/logout"));
        Game.Host.RunInRealTimeUntil(() => Player.CanTap("Se connecter"));
        Assert.False(Directory.Exists(LoginFolder));
    }

    /// <summary>
    /// Listens before running the step, so that a fast page load is not missed. Then it waits for
    /// the path, the opened view and a first frame. The event is static, so the handler is removed
    /// afterwards.
    /// </summary>
    private void FollowTo(string pathEnd, Action step)
    {
        var path = "";
        WebViewManager_Pellix.OnUrlLoaded += Note;
        step();
        Game.Host.RunInRealTimeUntil(() => path.EndsWith(pathEnd, StringComparison.Ordinal)
            && WebViewManager_Pellix.Instance is { State: WebViewState.Opened, CanvasWebView.View.Frame: not null });
        WebViewManager_Pellix.OnUrlLoaded -= Note;

        void Note(string url) => path = new Uri(url).AbsolutePath;
    }
}
