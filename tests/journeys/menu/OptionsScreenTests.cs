using Orvane.MenuManager.Samples;
using Orvane.OptionsMenu;
using Orvane.OptionsMenu.Tools;
using Orvane.Portal;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.XAPIPortalLink;

namespace Orvane.Tests.Journeys;

public sealed class OptionsScreenTests
{
    [Fact]
    public void The_account_options_follow_each_user_across_restarts()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Open options");
        // A guest has no account to delete, and the open options keep the menu behind them from
        // being tapped.
        Assert.False(game.Player.CanTap("Supprimer mon compte") || game.Player.CanTap("Disciplines"));
        game.Open("Connexion");
        game.EnterMenu(DemoAccount.Sacha);

        game.Open("Open options");
        Assert.True(game.Player.Sees("Sacha") && Consent(game));
        game.Player.Tap(Assert.Single(game.Runtime.Scenes.FindAll<SliderButton>()));
        // The slider asks for confirmation, and this answer is what turns consent off.
        game.Open("Non, ne rien envoyer");

        game.Restart();
        game.EnterMenu(DemoAccount.Sacha);
        game.Open("Open options");
        Assert.False(Consent(game));

        game.Tap("Déconnexion", "Se déconnecter");
        game.EnterMenu(DemoAccount.Camille);
        game.Open("Open options");
        // Camille still has consent on after Sacha refused, so the choice is kept per user.
        Assert.True(game.Player.Sees("Camille") && Consent(game));

        // Counted before the deletion, so that pages visited by the earlier sign-ins can't satisfy
        // the wait below.
        var pages = game.Browser.Visited.Count;
        game.Tap("Supprimer mon compte", "Continuer la suppression");
        game.Host.RunUntil(() =>
            game.Browser.Visited.Skip(pages).Any(page => page.Contains("oauthFromApp", StringComparison.Ordinal)));
        // The fallback is a connected status, so a missing manager fails the check instead of
        // passing it.
        Assert.False(UserStatusUtility.IsConnected(PortalManager.Instance?.GetUserStatus() ?? UserStatus.OnlineConnected));
    }

    [Fact]
    public void Credits_privacy_and_contact_open_from_the_options()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Open options", "Crédits");
        game.Player.WaitFor("Bibliothèques");
        Assert.False(game.Player.Sees("Volume général"));
        game.Player.WaitFor("Nous contacter");

        game.Open("Confidentialité", EULAManager_Orvane.BTN_OK, "Nous contacter");

        game.Host.RunUntil(() => game.Browser.Visited.Any(page => page.EndsWith("/footer/support", StringComparison.Ordinal)));
    }

    [Fact]
    public void In_developer_mode_the_options_end_on_samples_whose_popups_open_over_the_menu()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Open options");
        Assert.Empty(game.Runtime.Scenes.FindAll<PopupHandler>());

        game.Restart();
        game.Runtime.Settings.Set(DeveloperPanel.SETTING, true);
        game.EnterMenu();
        game.Open("Open options");
        // The samples come last in the options, so the list is scrolled far down before "Choix"
        // can be tapped.
        game.Player.Scroll(Assert.Single(game.Runtime.Scenes.FindAll<OptionsMenuHandler>()), notches: -100);
        game.Open("Choix");
        game.Host.Advance(0.3);
        Assert.True(game.Player.Sees("This is a Choice Popup with 1 choice."));
        game.Open("Choice 1");
        game.Host.Advance(0.3);
        Assert.True(game.Player.CanTap("Choix"));
    }

    /// <summary>
    /// Fails unless exactly one slider is present, so the options must be open.
    /// </summary>
    private static bool Consent(TestGame game) => Assert.Single(game.Runtime.Scenes.FindAll<SliderButton>()).State;
}
