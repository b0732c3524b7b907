using Orvane.Engine.Headless;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.StandIn;

namespace Orvane.Tavrenic.Tools.Harness;

public sealed record TestGameOptions
{
    /// <summary>The screen, seed, platform and calendar. The data folder is the game's own.</summary>
    public HeadlessOptions Host { get; init; } = new();

    /// <summary>The stand-in always takes its time from the game's calendar.</summary>
    public StandInOptions Server { get; init; } = new();

    /// <summary>Whoever signs in, or plays as a guest, counts as having seen the tutorial, and lands on Home.</summary>
    public bool SkipsTutorial { get; init; } = true;

    public Action<Runtime> Install { get; init; } = Game.Install;
}
