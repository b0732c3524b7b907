/*
 * Checks that the lives panels of two players stay independent, that the heart-breaking animation
 * plays for losses only, and that the feature unsubscribes when the game ends. A rival is seated
 * before the local player, then the life event is raised by hand and the clock moved past the
 * animation after each change.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Gameplay;

public sealed class PlayerUITests
{
    [Fact]
    public void Each_panel_follows_its_own_player_breaks_a_heart_only_for_a_loss_and_stops_listening_with_the_game()
    {
        using var game = TestGame.StartInMenu();
        var (radios, feature) = (Radios.Current, Features.Current.PlayerUI);
        var rival = new PlayerData();
        radios.InitData.Players.List.Insert(0, rival);
        // The rival takes seat 0, so the local player has to move to seat 1. This probe comes
        // before the UI feature in the extras.
        var secondSeat = new ProbeFeature(() => Task.FromResult(game.Gameplay.Players.LocalPlayerId = 1));
        // Delegates are immutable, so this keeps the listeners as they were before the game.
        // Equality at the end compares invocation lists and would show a handler left behind.
        var listeners = radios.PlayerEvents.PlayerLifeUpdated;
        game.PlayQuestions(Quiz.Mode(lives: 3, extras: [secondSeat, feature]), Quiz.Question());
        game.WaitForQuestion();
        feature.Synchronize();
        var flipbook = feature.PlayerUIs[0].Health.HealthIcon.Object.Children.Single();

        // The rival starts with 3 lives, goes down to 2 and 1, then back up to 3. The last step is
        // a gain and must leave the flipbook hidden.
        foreach (var (lives, isLoss) in new[] { (2, true), (1, true), (3, false) })
        {
            // The player's data is changed before the event is raised, so both agree when the
            // panel reacts.
            rival.HealthPoints = lives;
            radios.PlayerEvents.PlayerLifeUpdated?.Invoke(game.Gameplay, 0, lives, 0);
            game.Host.Advance(0.3);
            Assert.Equal(isLoss, flipbook is { IsActive: true } && flipbook.Get<FadeGroup>()?.Alpha == 1);
            // The panel that stays at 3 is the local player's, which an event about seat 0 must
            // not touch.
            Assert.Equal(["3", $"{lives}"], game.Player.FindAll("Lives").Select(panel => panel.FindBelow<Label>()?.Text));
            game.Host.Advance(1);
            Assert.False(flipbook.IsActive);
        }

        game.CancelGame();
        game.LeaveToMenu();
        Assert.Equal(listeners, radios.PlayerEvents.PlayerLifeUpdated);
    }
}
