using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Authoring.ScreenKit;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools.Robustness;

/// <summary>The way to Home from wherever the game was left, as a player would find it.</summary>
public static class WayHome
{
    /// <summary>In game seconds: long enough for the logos, a boot and a game's end.</summary>
    private const double PATIENCE = 600;

    private const int FRAMES_PER_STEP = 10;

    extension(TestGame game)
    {
        /// <summary>
        /// Until Home is the open tab and can be tapped: closing what is open, leaving a game, or entering as a guest.
        /// </summary>
        public void ReachHome()
        {
            var home = MenuStrings.Home.French;
            var isHome = game.Host.TryRunUntil(
                () =>
                {
                    if (game.Runtime.Scenes.ActiveName == SceneNames.MENU && game.Player.CanTap(home) && IsHomeOpen())
                        return true;
                    game.StepTowardsHome(home);
                    return false;
                },
                PATIENCE);
            if (!isHome)
                throw game.Host.Failure(
                    $"Home could not be reached (its tab {(game.Player.CanTap(home) ? "can" : "cannot")} be tapped, "
                    + $"and is {(IsHomeOpen() ? "" : "not ")}open).");
        }

        private void StepTowardsHome(string home)
        {
            var player = game.Player;
            string[] ways = game.Runtime.Scenes.ActiveName == SceneNames.GAMEPLAY
                ? [GameplayStrings.Menu.French, GameplayStrings.Quit.French, "Passer", "C'est parti !", "Compris", ScreenKitStrings.Understood.French, "Fermer", "Annuler", "Quitter la page"]
                : [home, "Compris", ScreenKitStrings.Understood.French, "Fermer", "Annuler", "Retour", "Quitter la page", "Back", "Jouer en invité", "OK", "J'accepte"];
            if (ways.FirstOrDefault(way => player.CanTap(way)) is { } way)
                player.TapAt(player.VisiblePart(player.FindAll(way).First(player.CanTap)).Center);
            else if (player.CanTap(TurnWidgets.CancelButton.Name))
                player.Tap(TurnWidgets.CancelButton.Name);
            else
                player.Press(Key.Escape);
            game.Host.Step(FRAMES_PER_STEP);
        }
    }

    private static bool IsHomeOpen() =>
        Authoring.Radios.Current.OpenedTab.LastOpenedTab == OpenedTabRadio.OpenedTab.Home;
}
