/*
 * Plays the account entries of the options menu against a test server: the consent switch, signing
 * in and out, account deletion and the restart that an iPhone asks for. The tests tap buttons by
 * their French labels, then compare the portal's state, the consent file and the login folder. Two
 * of them park a blocking job in the disk write queue, so that login writes and deletes wait
 * behind it until an event is set. The logout tests set the browser's Outcome before they tap,
 * since it has to be in place when the logout page loads.
 */
using System.Globalization;
using Orvane.OptionsMenu.Tools;
using Orvane.Portal;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.WebView.PellixWV;

namespace Orvane.Tests.Journeys;

public sealed class AccountOptionsTests : AccountJourney
{
    /// <summary>
    /// Searches the scene at each read instead of keeping the button, so a reference from before a
    /// scene change or restart is not reused.
    /// </summary>
    private SliderButton Switch => Game.Runtime.Scenes.Find<SliderButton>() ?? throw Game.Host.Failure("No consent switch.");

    [Fact]
    public void TheOptionsFollowAGuestWhoSignsIn()
    {
        Game.ContinueAsGuest();
        Game.Tap("Confidentialité", "OK");
        // The tuple reads: can delete the account, switch can be moved, switch is on. A guest has
        // none of the three.
        Assert.Equal((false, false, false), (Player.CanTap("Supprimer mon compte"), Switch.Interactable, Switch.State));

        Game.Tap("Connexion");
        Game.SignIn(DemoAccount.Camille);
        Assert.True(Player.CanTap("Déconnexion"));
        Assert.Equal((true, false, true), (Player.CanTap("Supprimer mon compte"), Switch.Interactable, Switch.State));

        Game.Tap("Nous contacter");
        Assert.Equal(Game.Server.Origin + "/footer/support", Game.Browser.Visited[^1]);
    }

    [Fact]
    public void SwitchingTheConsentOffNeedsAConfirmationAndOnDoesNot()
    {
        Game.SignIn(DemoAccount.Sacha);
        // Each row starts from the switch position that the row before left. It is on after
        // sign-in; the first answer keeps it on, the second turns it off, and the null row turns
        // it on again with no dialog to answer.
        foreach (var (answer, expected) in new[]
        {
            ("Oui, continuer à envoyer mes données", true), ("Non, ne rien envoyer", false), (null, true),
        })
        {
            Player.Tap(Switch);
            if (answer != null)
                Game.Tap(answer);
            // One second of game time lets the change reach the consent file, whose text is the
            // bool's own "True" or "False".
            Game.Host.Advance(1);
            Assert.Equal((expected, expected.ToString()), (Switch.State, File.ReadAllText(ConsentFile(DemoAccount.Sacha.Id))));
        }
    }

    [Fact]
    public void ALogoutWhileTheDiskIsHeldLeavesNoLoginFileOnceItTakesThemAgain()
    {
        RunsBesideBackgroundWork = true;
        Game.ReachLoginView();
        using var release = new ManualResetEventSlim();
        // Later disk work queues behind this job. The one-minute limit ends the wait even if
        // nothing sets the event.
        DiskWrites.Run(Game.Runtime.Writes, "held", () => release.Wait(TimeSpan.FromMinutes(1)));
        try
        {
            // The sign-in's login files are still on their way when the player logs out.
            Game.Tap("Connexion automatique");
            Game.SignIn(DemoAccount.Sacha);
            // Proves that the write is really pending at logout; without this the test could pass
            // without the overlap it is about.
            Assert.Contains(Game.Runtime.Writes.Pending, write => write.Contains("LoginData", StringComparison.Ordinal));
            Game.Browser.Outcome = LoadProgress.Finished;
            Game.Tap("Déconnexion", "Se déconnecter");
            Game.Host.RunUntil(() => Player.CanTap("Se connecter"));

            // The event is set from a pool thread some 300 ms later, so the restart begins while
            // the disk is still held.
            _ = Task.Delay(TimeSpan.FromMilliseconds(300)).ContinueWith(_ => release.Set(), TaskScheduler.Default);
            Game.Restart();
        }
        finally
        {
            // Setting the event twice does no harm, and this call frees the queue when a step
            // above throws before the timer was started.
            release.Set();
        }

        Assert.False(Directory.Exists(LoginFolder));
    }

    [Fact]
    public void ASignInAfterALogoutWhileTheDiskIsHeldWaitsForNoLoginFileAndKeepsItsOwnOnceTheDiskTakesThem()
    {
        RunsBesideBackgroundWork = true;
        SignInForGood(DemoAccount.Sacha);
        // Empties the queue first, so that Sacha's writes are on disk and the logout's delete is
        // what waits behind the held job.
        Game.Host.RunUntil(() => Game.Runtime.Writes.Pending.Count == 0);
        using var release = new ManualResetEventSlim();
        DiskWrites.Run(Game.Runtime.Writes, "held", () => release.Wait(TimeSpan.FromMinutes(1)));
        try
        {
            // The login files' delete is still on its way at the next sign-in, which would wait for it to read the key.
            Game.Browser.Outcome = LoadProgress.Finished;
            Game.Tap("Déconnexion", "Se déconnecter");
            Game.SignIn(DemoAccount.Camille);
            // The event is not set yet, so reaching this line signed in as Camille shows that the
            // sign-in did not wait for the disk.
            Assert.Equal(DemoAccount.Camille.Id, Portal.GetUserId());

            _ = Task.Delay(TimeSpan.FromMilliseconds(300)).ContinueWith(_ => release.Set(), TaskScheduler.Default);
            Game.Restart();
        }
        finally
        {
            release.Set();
        }

        // A new model reads the file from disk. Finding Camille there shows that the delete queued
        // for Sacha did not take the later write with it.
        Assert.True(new AccountModel().TryLoadFile<Dictionary<string, object>>(AccountModel.LAST_USER_FILE, out var lastUser));
        Assert.Equal(DemoAccount.Camille.Id, Convert.ToString(lastUser["idPortal"], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The rows are a page that finishes, one that fails, one that the player closes, and one that
    /// stays silent, where the logout may take up to 11 seconds instead of 1.
    /// </summary>
    [Theory]
    [InlineData(LoadProgress.Finished, false, 1)]
    [InlineData(LoadProgress.Failed, false, 1)]
    [InlineData(null, true, 1)]
    [InlineData(null, false, 11)]
    public void LoggingOutEndsLocallyWhateverThePageDoesAndOnlyOnce(LoadProgress? outcome, bool playerCloses, double seconds)
    {
        SignInForGood(DemoAccount.Sacha);
        Game.Restart();
        Game.Tap("Déconnexion", "Annuler");
        var events = RecordEvents();
        Game.Browser.Outcome = outcome;
        Game.Tap("Déconnexion", "Se déconnecter");
        if (playerCloses)
            Game.Tap("Quitter la page");
        Game.Host.RunUntil(() => Player.CanTap("Se connecter"), seconds);

        Assert.Equal([Game.Server.Origin + "/api/logout"], Game.Browser.Visited);
        Assert.Equal(Portal.DeviceGuestId, Portal.GetUserId());
        Assert.False(Directory.Exists(LoginFolder));

        Game.Browser.Outcome = LoadProgress.Finished;
        Game.SignIn(DemoAccount.Camille);
        // Twelve more seconds outlast the 11 allowed for a silent page, so a late timeout would
        // show up as a second disconnect in the events.
        Game.Host.Advance(12);
        Assert.Equal(["disconnect None", "request None", "user OnlineConnected"], events);
    }

    [Fact]
    public void ALogoutThatAsksForNoConnectionLeavesAGuestWhoHasNothingToLogOutOf()
    {
        Game.SignIn(DemoAccount.Sacha);
        var events = RecordEvents();
        Portal.OnUserStatusChanged += _ => events.Add("changed");
        Game.Host.Run(Portal.DisconnectCurrentUser(requestConnection: false));
        Game.Host.Run(Portal.DisconnectCurrentUser(requestConnection: true));
        // The first call raises the status change before the disconnect and already reports a
        // guest. The second adds nothing, even though it asks for a connection.
        Assert.Equal(["changed", "disconnect OnlineAnonymous"], events);
    }

    [Fact]
    public void DeletingTheAccountLogsOutAndLeadsBackToThePortal()
    {
        Game.SignIn(DemoAccount.Sacha);
        Game.Tap("Supprimer mon compte", "Continuer la suppression");
        Game.Host.RunUntil(() => WebViewManager_Pellix.Instance is { CanvasWebView.IsVisible: true });
        // Skip(1) drops the page of the initial sign-in, and AbsolutePath drops the query, which
        // leaves the logout followed by a fresh sign-in page.
        var paths = Game.Browser.Visited.Skip(1).Select(url => new Uri(url).AbsolutePath);
        Assert.Equal(["/api/logout", "/v2/api/oauthFromApp"], paths);
        Assert.Equal(UserStatus.None, Portal.GetUserStatus());
    }

    [Fact]
    public void OnAnIPhoneSigningInNeedsARestart()
    {
        PlatformId = PlatformId.IOS;
        Game.ContinueAsGuest();
        Game.Tap("Connexion", "Fermer Tavrenic");
        Assert.True(Game.Runtime.IsQuitRequested);
    }
}
