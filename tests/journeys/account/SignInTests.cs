/*
 * Checks the sign-in itself: the portal's page posts a code, the game exchanges it for the user's
 * data, asks for consent and enters the menu. Tests either use the SignIn shortcut or open the
 * page and post codes by hand, to try wrong origins, bad replies, server failures and redirects.
 * RecordEvents is called after the setup, so its list holds what the tested step caused. Other
 * tests cover guest mode, stored consent, the avatar and the portal's clock.
 */
using System.Net;
using Orvane.Portal;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.WebView.PellixWV;

namespace Orvane.Tests.Journeys;

public sealed class SignInTests : AccountJourney
{
    [Fact]
    public void ThePagesCodeIsExchangedForTheUserAndNoSecretIsLoggedOrStoredInTheClear()
    {
        PlatformId = PlatformId.IOS;
        Game.OpenSignInPage();
        Assert.Equal(
            Game.Server.Origin + "/v2/api/oauthFromApp"
            + "?state=brixoml&scope=read.write&client_id=tavrenic&os=8&pellix=1&redirect_uri=tavrenic://connect",
            Game.Browser.Visited.Single());

        var code = Game.Server.IssueSignInCode(DemoAccount.Camille);
        // The added zero-width space must be gone from the request body checked below. It is not
        // white space to .NET, so a plain Trim would leave it in.
        Game.PostSignInCode(code + '\u200B');
        Assert.True(Player.Sees("Connexion en cours"));
        Player.WaitFor("Université de Valbrume");
        Assert.False(Player.CanTap("refuser"));
        Game.Tap("autoriser");
        Game.WaitForScene("Menu");

        var exchange = Game.Server.Requests.Single(request => request.Path.EndsWith(TOKEN_PATH, StringComparison.Ordinal));
        Assert.Equal(
            $"grant_type=authorization_code&redirect_uri=tavrenic%3A%2F%2Fconnect&client_id=tavrenic&code={code}",
            exchange.Body);
        // There is no user token before the exchange, so the device id serves as the bearer.
        Assert.Equal(Game.Runtime.Platform.DeviceId, exchange.Bearer);
        Assert.Equal(
            (DemoAccount.Camille.Id, "Camille", "univ-valbrume"),
            (Portal.GetUserId(), Portal.GetUsername(), Portal.GetUserUniversityId()));
        Assert.Equal("Sacha", Portal.Model.FriendList.Get?.Single().Pseudo);
        Assert.Equal("True", File.ReadAllText(ConsentFile(DemoAccount.Camille.Id)));

        var token = Game.Host.Run(Portal.GetGameToken());
        // Makes sure that the token is the user's own, so that the searches through the log and
        // the login files look for a real secret.
        Assert.NotEqual(Game.Runtime.Platform.DeviceId, token);
        AssertNotLogged(code, token, Portal.Model.GET_KEY);
        Assert.All(Directory.GetFiles(LoginFolder), file => Assert.DoesNotContain(token, File.ReadAllText(file)));
    }

    [Fact]
    public void OnlyACodeFromThePortalCountsAndOnlyWhileThePageIsOpen()
    {
        Game.OpenSignInPage();
        var code = Game.Server.IssueSignInCode(DemoAccount.Sacha);
        // The right code from the wrong place: an unrelated host, another port, the text "null",
        // and an address that begins with the portal's, which a mere prefix check would accept.
        foreach (var origin in new[] { "https://evil.example", "http://127.0.0.1:1", "null", Game.Server.Origin + ".evil" })
            Game.PostSignInCode(code, origin);
        // Messages without the expected shape must leave the page open too.
        Game.Browser.Post("[1]");
        Game.Browser.Post("""{"code":"x"}""");
        Assert.Equal(WebViewState.Opened, WebViewManager_Pellix.Instance?.State);

        Game.Tap("Quitter la page");
        // The code is valid and comes from the portal, but the page is closed, so no POST may
        // follow.
        Game.PostSignInCode(code);
        Game.Host.Advance(1);
        Assert.DoesNotContain(Game.Server.Requests, request => request.Method == "POST");

        Game.OpenSignInPage();
        Game.PostSignInCode("");
        Player.WaitFor("Erreur de connection.");
    }

    /// <summary>
    /// A null reply leaves the server to refuse the unknown code itself; the other rows replace its
    /// answer. The last one carries an id that would climb out of its folder if it became part of a
    /// path.
    /// </summary>
    [Theory]
    [InlineData(null, "Ce code de connexion n’est plus valable.")]
    [InlineData("not JSON", "Pas d'information reçue.")]
    [InlineData("""{"pseudo":"Nobody"}""", "Pas d'information reçue.")]
    [InlineData("""{"idPortal":null}""", "Pas d'information reçue.")]
    [InlineData("""{"idPortal":"../../escape"}""", "Pas d'information reçue.")]
    public void ABadReplyIsAFailureAfterWhichThePlayerCanTryAgain(string? reply, string shown)
    {
        Game.OpenSignInPage();
        var events = RecordEvents();
        // The replaced reply ends with this block, so the second sign-in gets the server's normal
        // answer.
        using (reply == null ? null : Game.Server.Send(TOKEN_PATH, reply))
        {
            Game.PostSignInCode("stale");
            Player.WaitFor(shown);
        }
        Assert.Equal(["fail None"], events);
        Assert.False(Directory.Exists(LoginFolder));

        Game.SignIn(DemoAccount.Sacha, consent: false);
        Assert.Equal("False", File.ReadAllText(ConsentFile(DemoAccount.Sacha.Id)));
    }

    [Fact]
    public void AUniversityNameIsShownAsWrittenAndIsNotHandedToTheNextUser()
    {
        // Holds markup and a format placeholder, both of which must appear as typed and not be
        // interpreted.
        const string NAME = """<link="https://evil.example">{0}</link>""";
        Game.ReachLoginView();
        Portal.ReceiveUserData(new() { ["idPortal"] = 12L, ["universityName"] = NAME }, saveData: false);
        Player.WaitFor($"({NAME})");
        Assert.Equal("12", Portal.GetUserId());

        // This user comes without a university, so the name of the one before must not remain.
        Portal.ReceiveUserData(new() { ["idPortal"] = "other" }, saveData: false);
        Assert.Equal("", Portal.GetUserUniversityName());
        Game.Tap("refuser");
    }

    [Fact]
    public void ASlowPageOffersGuestModeWhichStartsOnceHoweverManyAttemptsCameBefore()
    {
        Game.ReachLoginView();
        var events = RecordEvents();
        // With no outcome the page never finishes. The player opens it, closes it, opens it again
        // and then picks guest mode, and the two abandoned attempts must add no events.
        Game.Browser.Outcome = null;
        Game.Tap("Se connecter", "Quitter la page", "Se connecter", "Mode invité", "OK");
        Game.WaitForScene("Menu");
        Assert.Equal(["guest OnlineAnonymous"], events);
    }

    [Fact]
    public void WithoutABrowserThePanelSaysSoAndGuestModeWorks()
    {
        Equip = platform => platform with { Browser = null };
        Game.ReachLoginView();
        Game.Tap("Se connecter");
        Player.WaitFor("Navigateur introuvable");
        Game.Tap("Fermer");
        Game.ContinueAsGuest();
    }

    [Fact]
    public void AGuestAfterAUserKeepsNothingOfThem()
    {
        Game.SignIn(DemoAccount.Camille);
        Portal.ConnectAsGuest();
        Assert.Equal(
            (Portal.DeviceGuestId, "Invité", ""),
            (Portal.GetUserId(), Portal.GetUsername(), Portal.GetUserUniversityName()));
        // Without a user the game token falls back to the device id, so Camille's token is no
        // longer handed out.
        Assert.Equal(Game.Runtime.Platform.DeviceId, Game.Host.Run(Portal.GetGameToken()));
    }

    /// <summary>
    /// Case and surrounding white space are ignored, so " tRUE\n" counts as consent and the file
    /// ends up as plain "True". "yes" is no boolean, so the question returns and is answered with a
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData(" tRUE\n", false)]
    [InlineData("yes", true)]
    public void OnlyABooleanWordIsAStoredAnswer(string stored, bool isAskedAgain)
    {
        Game.SignIn(DemoAccount.Sacha);
        Game.Restart(() => File.WriteAllText(ConsentFile(DemoAccount.Sacha.Id), stored));
        Game.SignIn(DemoAccount.Sacha, consent: false);
        // Waits for the write to this file, as the test would otherwise read the text it planted
        // itself.
        DiskWrites.AwaitAsked(ConsentFile(DemoAccount.Sacha.Id), TimeSpan.FromMinutes(1));
        Assert.Equal(isAskedAgain ? "False" : "True", File.ReadAllText(ConsentFile(DemoAccount.Sacha.Id)));
    }

    [Fact]
    public void TheAvatarIsFetchedOncePerUserAndASilentPortalIsNotWaitedFor()
    {
        Game.SignIn(DemoAccount.Camille);
        var avatar = Assert.IsType<Texture>(Game.Host.Run(Portal.GetUserAvatar()));
        // The same instance comes back, so the second call made no new texture.
        Assert.Same(avatar, Game.Host.Run(Portal.GetUserAvatar()));

        Game.Host.Run(Portal.DisconnectCurrentUser(requestConnection: true));
        var standard = Game.Host.Run(Portal.GetUserAvatar());
        Game.SignIn(DemoAccount.Sacha);
        // Stalls the server after the sign-in, so that the avatar and time requests are what meets
        // the silence.
        using var silence = Game.Server.Stall("/");
        // The avatar must give up within 11 seconds and return the standard picture, the time
        // request within 6 and return the game's own clock.
        Assert.Same(standard, Game.Host.Run(Portal.GetUserAvatar(), patience: 11));
        var time = Game.Host.Run(Portal.GetPortalUtc(), patience: 6);
        Assert.Equal(Game.Runtime.Clock.UtcNow, time);
    }

    [Fact]
    public void AFailingPortalIsTriedThreeTimes()
    {
        Game.OpenSignInPage();
        using var failure = Game.Server.Fail(TOKEN_PATH, HttpStatusCode.ServiceUnavailable);
        Game.PostSignInCode("any");
        Player.WaitFor(PortalManager.ERROR_500_511);
        // The count includes the first attempt, so a 503 leads to two repeats.
        Assert.Equal(3, Game.Server.Requests.Count(request => request.Method == "POST"));
    }

    [Fact]
    public void NeitherTheCodeNorTheRefreshTokenFollowsARedirect()
    {
        var elsewhere = Elsewhere.Origin + "/v2/api/jt/game/tavrenic/oauth/token";
        Game.OpenSignInPage();
        // Status 307, like the 308 used below, keeps the method and body, so following it would
        // hand the code to the other server.
        using (Game.Server.Redirect(TOKEN_PATH, elsewhere, HttpStatusCode.TemporaryRedirect))
        {
            Game.PostSignInCode(Game.Server.IssueSignInCode(DemoAccount.Camille));
            Player.WaitFor(PortalManager.DEFAULT_FAIL_CONNECTION_ERROR);
        }
        Portal.SetAutoConnect(true);
        Game.SignIn(DemoAccount.Camille);

        // Declared out here because the redirect is created inside the restart, after the tokens
        // expire, yet must last until the login view has appeared.
        IDisposable? redirect = null;
        Game.Restart(() =>
        {
            Game.Server.ExpireAccessTokens();
            redirect = Game.Server.Redirect(TOKEN_PATH, elsewhere, HttpStatusCode.PermanentRedirect);
        });
        using (redirect)
            Player.WaitFor("Se connecter");

        // Shows that a refresh was attempted; without it, the empty list of the other server would
        // prove nothing.
        Assert.Contains(Game.Server.Requests, request => request.Form("grant_type") == "refresh_token");
        Assert.Empty(Elsewhere.Requests);
    }
}
