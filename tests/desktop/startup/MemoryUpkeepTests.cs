using Orvane.Tavrenic.Desktop.Startup;

namespace Orvane.Tests.Desktop;

public sealed class MemoryUpkeepTests
{
    /// <summary>
    /// Each step allocates so many megabytes, then reports a frame still for so long; the heaps must then have seen that many
    /// collections beside the game and compactions in all. A game at rest runs a frame every few tens of milliseconds: what
    /// it does there must be paid for by allocations, not repeated at every frame.
    /// </summary>
    [Theory]
    [InlineData(new[] { 31 }, new[] { 600 }, 0, 0)]
    [InlineData(new[] { 32, 0, 0 }, new[] { 600, 600, 5000 }, 1, 0)]
    [InlineData(new[] { 64, 0, 0, 0 }, new[] { 2000, 2000, 3000, 600 }, 0, 1)]
    [InlineData(new[] { 40, 30, 0 }, new[] { 600, 2000, 2000 }, 1, 1)]
    [InlineData(new[] { 40, 20 }, new[] { 600, 2000 }, 1, 0)]
    public void CollectsAtStillFramesOnlyForWhatWasAllocatedSince(int[] megabytes, int[] stillMilliseconds, int collections, int compactions)
    {
        var heaps = new CountingHeaps();
        var upkeep = new MemoryUpkeep(heaps);
        foreach (var (allocated, still) in megabytes.Zip(stillMilliseconds))
        {
            heaps.AllocatedBytes += (long)allocated << 20;
            upkeep.Still(TimeSpan.FromMilliseconds(still));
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
