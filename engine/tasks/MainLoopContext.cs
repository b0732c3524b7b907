using System.Collections.Concurrent;

namespace Orvane.Engine.Tasks;

/// <summary>
/// Brings continuations back to the main loop. One completed on the loop itself runs inline and never gets here.
/// </summary>
internal sealed class MainLoopContext : SynchronizationContext
{
    /// <summary>Continuations may post further ones; a task that yields endlessly must not hold the frame.</summary>
    private const int MOST_PER_PASS = 10_000;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the main loop; post instead.");

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        for (var run = 0; run < MOST_PER_PASS && _posted.TryDequeue(out var work); run++)
            Log.Guard(work, static posted => posted.Callback(posted.State));
    }
}
