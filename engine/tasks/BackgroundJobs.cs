using System.Diagnostics;

namespace Orvane.Engine.Tasks;

/// <summary>
/// The work that a game has running off its main loop. Outcomes are delivered in the order the work was started.
/// </summary>
public sealed class BackgroundJobs
{
    /// <summary>Some third of a frame at 60 a second.</summary>
    public const double DELIVERING_MILLISECONDS = 6;

    private readonly List<(Task Work, Action Deliver, Func<Uri?>? Peer)> _jobs = [];
    private readonly CancellationTokenSource _shutdown = new();

    public IEnumerable<Task> Running => _jobs.Select(job => job.Work).Where(work => !work.IsCompleted);

    /// <summary>Whether any work is running or has an outcome still to deliver.</summary>
    public bool IsBusy => _jobs.Count > 0;

    /// <summary>Cancelled when the runtime is disposed.</summary>
    public CancellationToken Shutdown => _shutdown.Token;

    /// <summary>The running work, less whatever is waiting on an address that will not answer.</summary>
    internal IEnumerable<Task> RunningExcept(Func<Uri, bool> isStalled) => _jobs
        .Where(job => !job.Work.IsCompleted && !(job.Peer?.Invoke() is { } address && isStalled(address)))
        .Select(job => job.Work);

    /// <param name="peer">The address that the work is waiting on at the moment, if any.</param>
    internal Task<T> Start<T>(Func<Task<T>> work, Func<Uri?>? peer = null)
    {
        var outcome = new TaskCompletionSource<T>();
        var running = Task.Run(work);
        _jobs.Add((running, () => outcome.SetFromTask(running), peer));
        return outcome.Task;
    }

    /// <summary>
    /// Delivers the outcomes of finished work, in the order it was started, each resuming what awaits it. Once those of a
    /// frame have taken <see cref="DELIVERING_MILLISECONDS"/>, the rest wait for the next frame: when a scene starts, several
    /// loads end together, and each resumes code that builds part of it.
    /// </summary>
    internal void DeliverFinished()
    {
        if (_jobs.Count == 0)
            return;

        // Chosen before any is delivered: work started by a delivery always takes at least until the next frame.
        var finished = _jobs.FindAll(job => job.Work.IsCompleted);
        var start = Stopwatch.GetTimestamp();
        foreach (var job in finished)
        {
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= DELIVERING_MILLISECONDS)
                return;
            _jobs.Remove(job);
            job.Deliver();
        }
    }

    internal void Abandon()
    {
        _jobs.Clear();
        _shutdown.Cancel();
    }
}
