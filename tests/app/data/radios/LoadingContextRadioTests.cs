/*
 * Checks the queue that runs loading work one task at a time and tells listeners when it turns
 * busy or idle. Trace records those notices and Work records its own start and end, so a single
 * list shows how they interleave. Failures in tasks or listeners must be reported without stopping
 * the queue.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tests.App.Data;

public sealed class LoadingContextRadioTests
{
    private readonly LoadingContextRadio _context = new();
    private readonly List<string> _trace = [];

    [Fact]
    public void WorkRunsInArrivalOrderInOneBusySpellDespiteFailures()
    {
        using var host = new HeadlessHost();
        // A new listener is told the current state at once, which is where the first "idle" of the
        // trace comes from.
        _context.ProcessingTasks += Trace;

        _context.AddTask(async () =>
        {
            await Work("first");
            // Added while "first" runs, when the tasks below are already queued, so it comes after
            // "second".
            _context.AddTask(() => Work("nested"));
            throw new FormatException();
        });
        // This throws before any task is returned, unlike the first one, which fails after
        // awaiting.
        _context.AddTask(() => throw new FormatException());
        _context.AddTask(() => Task.FromCanceled(new CancellationToken(canceled: true)));
        _context.AddTask(() => Work("second"));
        // Tasks advance with the host's frames, so the host must be run until the queue is empty.
        host.RunUntil(() => !_context.IsProcesssingTasks);

        Assert.Equal(["idle", "busy", "first", "/first", "second", "/second", "nested", "/nested", "idle"], _trace);
        Assert.Equal(2, host.TakeExceptions().Count);

        // Stopped by its owner, it is no fault of the game; but the work it stood for was not done.
        Assert.Contains(host.LogEntries, entry => entry is { Level: LogLevel.Error, Exception: null }
            && entry.Message.StartsWith(typeof(TaskCanceledException).FullName!, StringComparison.Ordinal));
    }

    [Fact]
    public void AFaultyListenerStopsNeitherTheWorkNorTheOtherListeners()
    {
        using var host = new HeadlessHost();
        // Subscribing reports idle and passes quietly; the throw comes with the busy notice,
        // before Trace has its turn.
        _context.ProcessingTasks += isBusy =>
        {
            if (isBusy)
                throw new FormatException();
        };
        _context.ProcessingTasks += Trace;

        _context.AddTask(() => Work("work"));
        host.RunUntil(() => !_context.IsProcesssingTasks);

        Assert.Equal(["idle", "busy", "work", "/work", "idle"], _trace);
        Assert.Single(host.TakeExceptions());
    }

    [Fact]
    public void NoListenerIsLeftBelievingIdleWhenAnotherAnswersWithMoreWork()
    {
        using var host = new HeadlessHost();
        // The queue is already busy when both listeners subscribe.
        _context.AddTask(() => Wait.NextFrame());
        _context.ProcessingTasks += isBusy =>
        {
            // This listener answers idle with new work before Trace has heard of idle. Should the
            // stale notice reach Trace last, it would believe the queue idle while work is
            // running.
            if (!isBusy)
                _context.AddTask(() => Wait.Seconds(10));
        };
        _context.ProcessingTasks += Trace;

        // One second ends the first task but falls well short of the ten-second one, so busy is
        // the true state.
        host.Advance(1);

        Assert.Equal("busy", _trace[^1]);
    }

    private void Trace(bool isBusy) => _trace.Add(isBusy ? "busy" : "idle");

    private async Task Work(string name)
    {
        _trace.Add(name);
        // Waiting two frames leaves room for another task to start in between, which the trace
        // would reveal.
        await Wait.Frames(2);
        _trace.Add($"/{name}");
    }
}
