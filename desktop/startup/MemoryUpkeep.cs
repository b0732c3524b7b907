namespace Orvane.Tavrenic.Desktop.Startup;

/// <summary>
/// Gives back to the system what the game has freed, at moments when no frame waits for it. Left alone, the collector
/// reaches its oldest generation only once that has grown far more than a scene or a question leaves there, keeps the pages
/// of what it freed for later, and the C allocator keeps every page that pictures, formulas and frames once used: the
/// process would only swell, to its start's high point and past it.
/// </summary>
/// <remarks>Main loop only, apart from the worker that trims.</remarks>
internal sealed class MemoryUpkeep
{
    /// <summary>
    /// About what a question or two of a game allocate. Less would leave a collection little to find, and each costs the main
    /// loop a millisecond or so to start.
    /// </summary>
    internal const long ALLOCATED_BYTES_BETWEEN_COLLECTIONS = 32L << 20;

    /// <summary>
    /// A collection that moves what lives and gives back every free page holds the main loop for some twenty to forty
    /// milliseconds: at most once in this much, and only when nothing moves.
    /// </summary>
    internal const long ALLOCATED_BYTES_BETWEEN_COMPACTIONS = 64L << 20;

    /// <summary>How often the worker looks whether the collection beside the game is over.</summary>
    private static readonly TimeSpan CollectionPoll = TimeSpan.FromMilliseconds(20);

    private readonly IHeaps _heaps;
    private long _allocatedAtCollection;
    private long _allocatedAtCompaction;
    private Task _trimming = Task.CompletedTask;

    public MemoryUpkeep()
        : this(new ProcessHeaps())
    {
    }

    internal MemoryUpkeep(IHeaps heaps)
    {
        _heaps = heaps;
        _allocatedAtCollection = _allocatedAtCompaction = heaps.AllocatedBytes;
    }

    /// <summary>After a scene was left: what it held is garbage now, however little has been allocated since.</summary>
    public void Collect()
    {
        _allocatedAtCollection = _heaps.AllocatedBytes;
        var ended = _heaps.StartCollection();
        Trim(() => _heaps.TrimAfter(ended));
    }

    /// <summary>
    /// At the end of a frame that drew nothing, the game having been still for half a second: a collection beside the game,
    /// when enough has been allocated since the last. Starting it costs the frame a millisecond or two.
    /// </summary>
    public void Still()
    {
        if (_heaps.AllocatedBytes - _allocatedAtCollection >= ALLOCATED_BYTES_BETWEEN_COLLECTIONS)
            Collect();
    }

    /// <summary>
    /// After memory was freed that the collector never counted, such as the drawing driver's: the C allocator's free pages go
    /// back, on a worker.
    /// </summary>
    public void GiveBackNative() => Trim(_heaps.Trim);

    /// <summary>
    /// Between two frames of a game at rest, where nothing moves and no frame waits: a collection that compacts and gives the
    /// collector's free pages back, when enough has been allocated since the last.
    /// </summary>
    public void Rest()
    {
        var allocated = _heaps.AllocatedBytes;
        if (allocated - _allocatedAtCompaction < ALLOCATED_BYTES_BETWEEN_COMPACTIONS)
            return;
        _allocatedAtCollection = _allocatedAtCompaction = allocated;
        _heaps.Compact();
        Trim(_heaps.Trim);
    }

    /// <summary>One at a time: a second would only walk the same free pages again.</summary>
    private void Trim(Func<Task> trim)
    {
        if (_trimming.IsCompleted)
            _trimming = Task.Run(trim);
    }

    /// <summary>What the upkeep does to the process's memory.</summary>
    internal interface IHeaps
    {
        long AllocatedBytes { get; }

        /// <summary>Starts a full collection that runs beside the game and moves nothing; tells how many had ended before.</summary>
        int StartCollection();

        /// <summary>A full collection that compacts and gives back the collector's free pages, in this call.</summary>
        void Compact();

        /// <summary>On a worker: waits for the collection that had that many before it to end, then trims.</summary>
        Task TrimAfter(int ended);

        /// <summary>On a worker: gives back the C allocator's free pages.</summary>
        Task Trim();
    }

    private sealed class ProcessHeaps : IHeaps
    {
        public long AllocatedBytes => GC.GetTotalAllocatedBytes(precise: false);

        public int StartCollection()
        {
            var ended = GC.CollectionCount(GC.MaxGeneration);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
            return ended;
        }

        public void Compact() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

#pragma warning disable RS0030 // The worker waits for the collector, not for the game's clock.
        public async Task TrimAfter(int ended)
        {
            while (GC.CollectionCount(GC.MaxGeneration) == ended)
                await Task.Delay(CollectionPoll);
            await Trim();
        }
#pragma warning restore RS0030

        public Task Trim()
        {
            // What finalisers free, Skia's pictures among them, is given back with the rest.
            GC.WaitForPendingFinalizers();
            NativeHeap.Trim();
            return Task.CompletedTask;
        }
    }
}
