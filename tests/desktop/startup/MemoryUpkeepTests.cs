using Orvane.Tavrenic.Desktop.Startup;

namespace Orvane.Tests.Desktop;

public sealed class MemoryUpkeepTests
{
    /// <summary>
    /// Each step allocates so many megabytes, then tells of a still frame (s) or of a wait between two frames at rest (r); the
    /// heaps must then have seen that many collections beside the game and compactions in all. A game at rest runs a frame
    /// every few tens of milliseconds: what it does there must be paid for by allocations, not repeated at every frame.
    /// </summary>
    [Theory]
    [InlineData("31s", 0, 0)]
    [InlineData("32s 0s 0r 0s", 1, 0)]
    [InlineData("63r", 0, 0)]
    [InlineData("64r 0r 0r 0s", 0, 1)]
    [InlineData("40s 30r 0r", 1, 1)]
    [InlineData("40s 20r 10s", 1, 0)]
    public void CollectsOnlyForWhatWasAllocatedSince(string steps, int collections, int compactions)
    {
        var heaps = new CountingHeaps();
        var upkeep = new MemoryUpkeep(heaps);
        foreach (var step in steps.Split(' '))
        {
            heaps.AllocatedBytes += long.Parse(step[..^1], System.Globalization.CultureInfo.InvariantCulture) << 20;
            if (step[^1] == 's')
                upkeep.Still();
            else
                upkeep.Rest();
        }
        Assert.Equal((collections, compactions), (heaps.Collections, heaps.Compactions));
    }

    private sealed class CountingHeaps : MemoryUpkeep.IHeaps
    {
        public long AllocatedBytes { get; set; }
        public int Collections { get; private set; }
        public int Compactions { get; private set; }

        public int StartCollection() => Collections++;

        public void Compact() => Compactions++;

        public Task TrimAfter(int ended) => Task.CompletedTask;

        public Task Trim() => Task.CompletedTask;
    }
}
