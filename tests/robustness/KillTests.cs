using Orvane.Tavrenic.Tools.Robustness;

namespace Orvane.Tests.Robustness;

public sealed class KillTests
{
    [Fact]
    public void A_process_killed_while_it_saves_leaves_every_file_with_its_old_or_its_new_value()
    {
        var figures = KillsCommand.Run(kills: 6, seed: 7);

        Assert.Empty(figures.Torn);
        Assert.True(figures.Saves >= figures.Kills, $"{figures}");
    }
}
