using Orvane.Tavrenic;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Journeys;

/// <summary>A player who taps whatever can be tapped, in any order, for a long while.</summary>
public sealed class RandomTapsTests
{
    private const int TAPS = 500;
    private const double LONGEST_WAIT_SECONDS = 10;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Any_order_of_taps_leaves_something_to_tap_and_logs_no_exception(int seed)
    {
        using var game = TestGame.StartInMenu();
        var random = new Random(seed);
        List<string> tapped = [];
        for (var i = 0; i < TAPS; i++)
        {
            // Games are other tests' business: each one that starts is left at once.
            if (game.Runtime.Scenes.ActiveName == SceneNames.GAMEPLAY)
                game.ReloadMenu();

            var chosen = Pick(game, random);
            tapped.Add(chosen.Object.Path);
            game.Player.Tap(chosen);
            game.Host.Advance(random.NextDouble() * 1.5);
            if (random.Next(20) == 0)
                game.Player.Type("mat");
            Assert.True(game.Host.TakeExceptions() is [], $"After {string.Join(" > ", tapped.TakeLast(5))}");
        }
    }

    /// <summary>Controls inside a screen are picked four times as often as the footer, which would otherwise take most taps.</summary>
    private static Button Pick(TestGame game, Random random)
    {
        Button[] buttons = [];
        game.Host.RunUntil(
            () => (buttons = [.. game.Runtime.Scenes.FindAll<Button>().Where(game.Player.CanTap)]).Length > 0,
            LONGEST_WAIT_SECONDS, "anything to tap");
        Button[] inner = [.. buttons.Where(button => !button.Object.Path.Contains("Footer", StringComparison.Ordinal))];
        var pool = inner.Length > 0 && random.Next(5) > 0 ? inner : buttons;
        return pool[random.Next(pool.Length)];
    }
}
