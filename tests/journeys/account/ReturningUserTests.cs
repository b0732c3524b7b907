/*
 * Covers a returning player: saved tokens that still work, tokens that do not, and the offline
 * sign-in from the last user's data. SignInForGood saves a login that the next start uses by
 * itself, while a plain SignIn leaves the player at the login view. Tests damage or expire things
 * in the action given to Restart, so the new run finds them that way.
 */
using Orvane.Portal;
using Orvane.Tavrenic.StandIn.Portal;

namespace Orvane.Tests.Journeys;

public sealed class ReturningUserTests : AccountJourney
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SavedTokensSignInWithoutAQuestionAndARefreshLeavesTheFileAlone(bool hasExpired)
    {
        SignInForGood(DemoAccount.Camille);
        var file = Path.Combine(LoginFolder, "LastUserData.fs");
        var saved = File.ReadAllBytes(file);
        Game.Restart(hasExpired ? Game.Server.ExpireAccessTokens : null);

        Game.WaitForScene("Menu");
        Assert.Equal((UserStatus.OnlineConnected, DemoAccount.Camille.Id), (Portal.GetUserStatus(), Portal.GetUserId()));
        // Counts the requests that carried a refresh token: one if the access token had expired,
        // none otherwise.
        var refreshes = Game.Server.Requests.Select(request => request.Form("refresh_token")).OfType<string>().ToArray();
        Assert.Equal(hasExpired ? 1 : 0, refreshes.Length);
        // Compared byte by byte, because a refresh must not write the last user's file again.
        Assert.Equal(saved, File.ReadAllBytes(file));
        AssertNotLogged([.. refreshes, Game.Host.Run(Portal.GetGameToken())]);
    }

    [Theory]
    [InlineData("preference off", "Se connecter")]
    [InlineData("all expired", "Se connecter")]
    [InlineData("UserData.fs", "Se connecter")]
    [InlineData("LastUserData.fs", "Se connecter")]
    [InlineData("revoked", "Utilisateur introuvable, merci de vous reconnecter.")]
    [InlineData("dead server", "Pas de réponse du portail.")]
    public void WhenSavedTokensCannotServeThePlayerCanSignInAgain(string cause, string shown)
    {
        SignInForGood(DemoAccount.Sacha);
        Portal.SetAutoConnect(cause != "preference off");
        // In the default arm the cause is itself a file name, and that file in the login folder is
        // overwritten. The other arms change the server, or nothing when just the preference is
        // off.
        Game.Restart(cause switch
        {
            "preference off" => null,
            "all expired" => Game.Server.ExpireAllTokens,
            "revoked" => () => Game.Server.RevokeTokens(DemoAccount.Sacha),
            "dead server" => Game.StopServer,
            _ => () => File.WriteAllText(Path.Combine(LoginFolder, cause), "damaged"),
        });
        Player.WaitFor(shown);
        Assert.Equal(UserStatus.None, Portal.GetUserStatus());

        // The sign-in below needs the portal, so the stopped server has to run again first.
        if (cause == "dead server")
            Game.ResumeServer();
        Game.SignIn(DemoAccount.Sacha);
        // Needed for the row that turned the preference off; the last restart then shows that a
        // new sign-in repairs the automatic one in each case.
        Portal.SetAutoConnect(true);
        Game.Restart();
        Game.WaitForScene("Menu");
    }

    [Fact]
    public void OfflineTheLastUserComesBackWithoutAPage()
    {
        Game.SignIn(DemoAccount.Camille);
        Game.Host.Reachability = Reachability.None;
        Game.Restart();
        Player.WaitFor("chargera les données de votre dernière connexion");
        Assert.False(Player.Sees("Rester hors ligne"));
        Game.Tap("Compris", "Se connecter");

        Game.WaitForScene("Menu");
        Assert.Equal((UserStatus.OfflineConnected, "Camille"), (Portal.GetUserStatus(), Portal.GetUsername()));
        // No address was opened in this run, so the user came from saved data and not from the
        // portal's page.
        Assert.Empty(Game.Browser.Visited);
        Assert.False(Player.Sees("Se connecter"));
    }

    [Fact]
    public void LosingTheNetworkAtTheLoginViewEndsWithANoticeThatClosesIt()
    {
        Game.SignIn(DemoAccount.Camille);
        Game.Restart();
        // The network is still there at this point and goes only once the login view is up, unlike
        // in the test above, which starts offline.
        Game.ReachLoginView();
        Game.Host.Reachability = Reachability.None;
        Game.Tap("Se connecter");
        Player.WaitFor("ont été utilisées");
        Game.Tap("Compris");
        Assert.False(Player.Sees("Se connecter"));
    }

    [Fact]
    public void AfterAFailureThePlayerCanChooseToStayOffline()
    {
        SignInForGood(DemoAccount.Camille);
        // The device still reports a network while the server is gone, so the automatic sign-in
        // fails first and then offers to stay offline.
        Game.Restart(Game.StopServer);
        Game.Tap("Rester hors ligne", "Compris", "Se connecter");
        Game.WaitForScene("Menu");
        Assert.Equal(UserStatus.OfflineConnected, Portal.GetUserStatus());
        Assert.False(Player.Sees("hors-ligne"));
    }

    [Fact]
    public void OfflineWithNothingSavedOnlyGuestModeIsLeft()
    {
        // Offline from the very first run, so there is no last user to fall back on.
        Game.Host.Reachability = Reachability.None;
        Game.ReachLoginView();
        Game.Tap("Se connecter", "Quitter la page");
        Assert.True(Player.Sees("Pas d'information sauvegardée sur la machine."));
        Game.ContinueAsGuest();
        Assert.Equal(UserStatus.OfflineAnonymous, Portal.GetUserStatus());
    }
}
