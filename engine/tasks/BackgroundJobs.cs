using System.Reflection;

namespace Orvane.Engine.Tasks;

/// <summary>
/// The work that a game has running off its main loop. Outcomes are delivered on the main loop, those that have ended in the
/// order their work was started; work still running never holds back one that has ended, since a request may wait on a
/// slow peer for seconds. Work whose effects must land in order, such as the writes of one file, goes through
/// <see cref="GameWrites"/>.
/// </summary>
public sealed class BackgroundJobs
{
    /// <summary>Some third of a frame at 60 a second.</summary>
    public const double DELIVERING_MILLISECONDS = 6;

    private static readonly MethodInfo RehearsalOver =
        typeof(BackgroundJobs).GetMethod(nameof(RehearseOver), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly List<(Task Work, Action Deliver, Func<Uri?>? Peer)> _jobs = [];
    private readonly CancellationTokenSource _shutdown = new();

    /// <summary>What measures a frame's share of delivering: the real clock, unless a host of tests keeps its own.</summary>
    internal TimeProvider DeliveringTime { get; set; } = TimeProvider.System;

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
    internal Task<T> Start<T>(Func<Task<T>> work, Func<Uri?>? peer = null) => Track(Task.Run(work), peer);

    /// <summary>For work that runs to its end on its worker: started as it is, with no task of its own to unwrap.</summary>
    internal Task<T> StartBlocking<T>(Func<T> work) => Track(Task.Run(work), peer: null);

    /// <summary>
    /// Starts and delivers a job of each kind with that type of outcome, on jobs of its own, so that the calling thread compiles
    /// what the main loop runs of them: over a value type, such as a pair or a nullable, no image holds that code, and the
    /// first job of each type compiled it in the frames that started and delivered it, some milliseconds each. Its jobs have
    /// ended when it returns, so that the quit, which waits for the warm-up, leaves none running.
    /// </summary>
    internal static void Rehearse(Type outcome) => RehearsalOver.MakeGenericMethod(outcome).Invoke(null, null);

    private static void RehearseOver<T>()
    {
        var jobs = new BackgroundJobs();
        _ = jobs.StartBlocking(static () => default(T)!);
        _ = jobs.Start(static () => Task.FromResult(default(T)!));
        Task.WaitAll([.. jobs._jobs.Select(static job => job.Work)]);
        jobs.DeliverFinished();
    }

    private Task<T> Track<T>(Task<T> running, Func<Uri?>? peer)
    {
        var delivery = new Delivery<T>(running);
        _jobs.Add((running, delivery.Deliver, peer));
        return delivery.Outcome;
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
        var time = DeliveringTime;
        var start = time.GetTimestamp();
        foreach (var job in finished)
        {
            if (time.GetElapsedTime(start).TotalMilliseconds >= DELIVERING_MILLISECONDS)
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

    /// <summary>Hands a job's outcome to what awaits it, on the main loop.</summary>
    private sealed class Delivery<T>(Task<T> running)
    {
        private readonly TaskCompletionSource<T> _outcome = new();

        public Task<T> Outcome => _outcome.Task;

        public void Deliver() => _outcome.SetFromTask(running);
    }
}
