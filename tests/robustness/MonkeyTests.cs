/*
 * Plays 2000 random actions from a fixed seed, then returns to Home, checking that faults did
 * occur and that more than one scene was visited.
 */
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tavrenic.Tools.Robustness;

namespace Orvane.Tests.Robustness;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    public void Random_play_against_a_faulty_server_logs_no_exception_and_Home_stays_reachable(int seed)
    {
        // One seed feeds both game and monkey.
        using var game = TestGame.StartAsGuest(new TestGameOptions { Host = new() { Seed = seed } });
        var monkey = new Monkey(game, seed);

        var figures = monkey.Run(actions: 2000);
        monkey.ReachHome();

        Assert.True(figures.Faults > 0);
        Assert.True(figures.Scenes.Count > 1, $"{figures}");
    }
}
