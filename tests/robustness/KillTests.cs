using Orvane.Tavrenic.Tools.Robustness;

namespace Orvane.Tests.Robustness;

public sealed class KillTests
{
    [Fact]
    public void A_process_killed_while_it_saves_leaves_every_file_with_its_old_or_its_new_value()
    {
        // Enough kills that one falls, almost surely, between a backup and its digest.
        var figures = KillsCommand.Run(kills: 30, seed: 7);

        Assert.Empty(figures.Torn);
        Assert.Empty(figures.SetAside);
        Assert.True(figures.Saves >= figures.Kills, $"{figures}");
    }
}
