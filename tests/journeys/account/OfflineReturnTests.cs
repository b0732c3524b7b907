using Orvane.Portal;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Journeys;

/// <summary>A player who signs in automatically comes back with no network, through the whole game.</summary>
public sealed class OfflineReturnTests
{
    [Fact]
    public void AnExpiredTokenOfflineSignsTheLastUserInAndLeavesTheMenuToThem()
    {
        using var game = TestGame.Start();
        game.ReachLoginView();
        game.Tap("Connexion automatique");
        game.EnterMenu(DemoAccount.Camille);

        // Past the access token's hour, well within the refresh token's life.
        game.Host.Calendar.Advance(TimeSpan.FromHours(2));
        game.Host.Reachability = Reachability.None;
        game.Restart(game.StopServer);

        game.Player.WaitFor("Les données de votre dernière connexion ont été utilisées.");
        game.WaitForMenu();
        var portal = game.Runtime.Scenes.Find<PortalManager>()!;
        Assert.Equal((UserStatus.OfflineConnected, DemoAccount.Camille.Id), (portal.GetUserStatus(), portal.GetUserId()));
        Assert.True(game.Player.Sees("Les données de votre dernière connexion ont été utilisées."));
        Assert.False(game.Player.CanTap("Jouer en invité"));
        Assert.False(game.Player.CanTap("Se connecter"));

        game.Tap("Compris");
        Assert.True(game.Player.CanTap("Disciplines"));
        Assert.False(game.Player.Sees("Jouer en invité"));
        Assert.Equal(DemoAccount.Camille.Id, portal.GetUserId());

        // Back online, a token that the portal refuses is the player's to sort out again.
        game.Host.Reachability = Reachability.LocalNetwork;
        portal.CallOnRequestConnection();
        game.Player.WaitFor("Se connecter");
        Assert.True(game.Player.CanTap("Jouer en invité"));
    }
}
