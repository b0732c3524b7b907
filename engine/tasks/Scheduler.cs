namespace Orvane.Engine.Tasks;

/// <summary>Resumes the main loop's tasks, once per frame, in the order in which they began to wait.</summary>
public sealed class Scheduler(Clock clock)
{
    private readonly List<Waiter> _waiters = [];

    public BackgroundJobs Jobs { get; } = new();

    /// <summary>How many tasks wait on the main loop, including those whose wait can no longer matter.</summary>
    public int Waiting => _waiters.Count;

    internal MainLoopContext Context { get; } = new();

    /// <summary>Runs the action on the main loop during the next frame. Callable from any thread.</summary>
    public void Post(Action action) => Context.Post(_ => action(), null);

    internal Task Await(Func<bool> condition, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
            return Task.FromCanceled(cancellation);
        var waiter = new Waiter(condition, clock.Frame, cancellation);
        _waiters.Add(waiter);
        return waiter.Task;
    }

    internal void Tick()
    {
        RunPosted();
        Jobs.DeliverFinished();

        // Resumed tasks append new waiters meanwhile; those are kept, untested, for the next frame.
        var kept = 0;
        for (var i = 0; i < _waiters.Count; i++)
        {
            var waiter = _waiters[i];
            if (waiter.Frame == clock.Frame || !waiter.TryResume())
                _waiters[kept++] = waiter;
        }
        _waiters.RemoveRange(kept, _waiters.Count - kept);
        RunPosted();
    }

    internal void RunPosted() => Context.RunPosted();

    internal void Stop()
    {
        _waiters.Clear();
        Jobs.Abandon();
    }

    private sealed class Waiter(Func<bool> condition, long frame, CancellationToken cancellation) : TaskCompletionSource
    {
        public long Frame => frame;

        public bool TryResume()
        {
            if (cancellation.IsCancellationRequested)
                return TrySetCanceled(cancellation);
            try
            {
                if (!condition())
                    return false;
            }
            catch (Exception exception)
            {
                return TrySetException(exception);
            }
            return TrySetResult();
        }
    }
}
