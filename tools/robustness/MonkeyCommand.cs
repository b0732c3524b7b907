/*
 * Gives one seed to both the game's host and the monkey, so that a run can be repeated; an
 * unexpected exception or a blocked way home throws before the summary is written.
 */
using System.Globalization;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools.Robustness;

/// <summary>The monkey's long form: one game, many actions, then back to Home.</summary>
public static class MonkeyCommand
{
    public static int Run(int actions, int seed, TextWriter output)
    {
        using var game = TestGame.StartAsGuest(new TestGameOptions { Host = new() { Seed = seed } });
        var monkey = new Monkey(game, seed);
        var figures = monkey.Run(actions, done =>
        {
            // The monkey reports every 500 actions, so this prints one report in twenty.
            if (done % 10_000 == 0)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{done} actions"));
        });
        monkey.ReachHome();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"monkey seed {seed}: {figures}; Home reached"));
        return 0;
    }
}
