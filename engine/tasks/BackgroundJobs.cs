namespace Orvane.Engine.Tasks;

/// <summary>
/// The work that a game has running off its main loop. Outcomes are delivered in the order the work was started.
/// </summary>
public sealed class BackgroundJobs
{
    private readonly List<(Task Work, Action Deliver)> _jobs = [];
    private readonly CancellationTokenSource _shutdown = new();

    public IEnumerable<Task> Running => _jobs.Select(job => job.Work).Where(work => !work.IsCompleted);

    /// <summary>Cancelled when the runtime is disposed.</summary>
    public CancellationToken Shutdown => _shutdown.Token;

    internal Task<T> Start<T>(Func<Task<T>> work)
    {
        var outcome = new TaskCompletionSource<T>();
        var running = Task.Run(work);
        _jobs.Add((running, () => outcome.SetFromTask(running)));
        return outcome.Task;
    }

    internal void DeliverFinished()
    {
        if (_jobs.Count == 0)
            return;

        // Chosen before any is delivered: work started by a delivery always takes at least until the next frame.
        var finished = _jobs.FindAll(job => job.Work.IsCompleted);
        _jobs.RemoveAll(finished.Contains);
        foreach (var job in finished)
            job.Deliver();
    }

    internal void Abandon()
    {
        _jobs.Clear();
        _shutdown.Cancel();
    }
}
