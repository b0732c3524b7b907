/*
 * Takes one game through its sign-in and account screens, restarting it when the next screen needs
 * a fresh boot. Order matters: the failed sign-ins come before the one that works, and the update
 * offer and the lost network come last because both settings outlast a restart.
 */
using Orvane.OptionsMenu.Tools;
using Orvane.Tavrenic.Authoring.Boot;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.XAPIPortalLink;

namespace Orvane.Tavrenic.Tools;

/// <summary>The boot, the ways of signing in, and the popups of the account options.</summary>
public static class AccountScreens
{
    public static void Tour(Camera camera)
    {
        using var game = TestGame.Start();
        camera.Shoot(game, "logos");
        game.ReachLoginView();
        camera.Shoot(game, "login");
        game.Tap("Jouer en invité");
        camera.Shoot(game, "consent-guest");

        // The consent was photographed but not given, so Setbacks can still reach the login view
        // after this restart.
        game.Restart();
        Setbacks(game, camera);
        game.OpenSignInPage();
        camera.Shoot(game, "web-view");
        game.PostSignInCode(game.Server.IssueSignInCode(DemoAccount.Sacha));
        game.Player.WaitFor(EULAManager_Orvane.BTN_ACCEPT);
        camera.Shoot(game, "consent-account");

        game.Restart();
        game.EnterMenu(DemoAccount.Sacha);
        Options(game, camera);

        game.Server.SetRemoteValue("Version " + game.Runtime.Platform.Id, "99.0.0");
        game.Restart();
        game.Host.RunUntil(() => game.Player.CanTap(BootStrings.Later.French), description: "the offer of an update");
        camera.Shoot(game, "update");

        game.Host.Reachability = Reachability.None;
        game.Restart();
        // This boot offers the update again, and the offer has to be put off before the offline
        // screen is taken.
        game.Tap(BootStrings.Later.French);
        camera.Shoot(game, "offline");
    }

    private static void Setbacks(TestGame game, Camera camera)
    {
        game.ReachLoginView();
        // With no outcome the page neither loads nor fails, and the wait lasts until the guest
        // button appears.
        game.Browser.Outcome = null;
        game.Tap("Se connecter");
        game.Player.WaitFor("Mode invité");
        camera.Shoot(game, "page-slow");
        game.Browser.Outcome = LoadProgress.Failed;
        game.Tap("Fermer", "Se connecter");
        camera.Shoot(game, "page-failed");
        game.Browser.Outcome = LoadProgress.Finished;
        game.Tap("Fermer");

        game.OpenSignInPage();
        // Held until the method returns: the sign-in below ends by the game's own wait, and the
        // next one in Tour is answered again.
        using var stall = game.Server.Stall("/oauth/token");
        game.PostSignInCode("never answered");
        camera.Shoot(game, "signing-in");
        game.Host.RunUntil(() => game.Player.CanTap("Compris"), description: "the end of the wait for the portal");
        camera.Shoot(game, "sign-in-failed");
    }

    private static void Options(TestGame game, Camera camera)
    {
        game.Open("Open options");
        camera.Shoot(game, "options");
        game.Open("Déconnexion");
        camera.Shoot(game, "log-out");
        // Each popup is cancelled, so the account is still signed in for the next one.
        game.Open("Annuler", "Supprimer mon compte");
        camera.Shoot(game, "delete");
        game.Open("Annuler");
        game.Player.Tap(game.Runtime.Scenes.FindAll<SliderButton>().Single());
        camera.Shoot(game, "stop-sending");
    }
}
