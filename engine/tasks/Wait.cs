namespace Orvane.Engine.Tasks;

/// <summary>
/// The waits of the main loop. Each is first tested at the next frame, where a cancelled one throws
/// <see cref="OperationCanceledException"/>; see <see cref="TaskHandling.WasCancelled"/> for the quiet form.
/// </summary>
public static class Wait
{
    /// <summary>
    /// Frame times do not add up exactly; without this, sixty sixtieths of a second could take sixty-one frames.
    /// </summary>
    private const double ROUNDING_SLACK = 1e-6;

    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        Runtime.Current.Scheduler.Await(condition, cancellation);

    public static Task While(Func<bool> condition, CancellationToken cancellation = default) =>
        Until(() => !condition(), cancellation);

    /// <summary>Waits for the condition for at most that much unscaled time, and tells whether it came true.</summary>
    public static async Task<bool> Until(Func<bool> condition, TimeSpan limit, CancellationToken cancellation = default)
    {
        var clock = Runtime.Current.Clock;
        var due = clock.UnscaledTime + limit.TotalSeconds - ROUNDING_SLACK;
        var cameTrue = false;
        await Until(() => (cameTrue = condition()) || clock.UnscaledTime >= due, cancellation);
        return cameTrue;
    }

    public static Task NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    public static Task Frames(int count, CancellationToken cancellation = default)
    {
        var clock = Runtime.Current.Clock;
        var due = clock.Frame + count;
        return Until(() => clock.Frame >= due, cancellation);
    }

    public static Task Milliseconds(int milliseconds, CancellationToken cancellation = default) =>
        Seconds(milliseconds / 1000.0, cancellation);

    public static Task Seconds(double seconds, CancellationToken cancellation = default)
    {
        var clock = Runtime.Current.Clock;
        var due = clock.Time + seconds - ROUNDING_SLACK;
        return Until(() => clock.Time >= due, cancellation);
    }

    public static Task UnscaledSeconds(double seconds, CancellationToken cancellation = default) =>
        Until(static () => false, TimeSpan.FromSeconds(seconds), cancellation);

    /// <summary>
    /// Completes when all have, and unlike <c>Task.WhenAll</c> fails as soon as one does. Later failures are logged.
    /// </summary>
    public static Task All(params IEnumerable<Task> tasks)
    {
        var all = new TaskCompletionSource();
        var started = tasks.ToArray();
        var left = started.Length;
        if (left == 0)
            return Task.CompletedTask;
        foreach (var task in started)
            Watch(task).Forget();
        return all.Task;

        async Task Watch(Task task)
        {
            await task.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
            if (all.Task.IsCompleted)
                await task;
            else if (!task.IsCompletedSuccessfully || --left == 0)
                all.SetFromTask(task);
        }
    }

    /// <summary>Ends as the first to end does, giving its index. The others run on; their failures are logged.</summary>
    public static async Task<int> Any(params Task[] tasks)
    {
        var first = await Task.WhenAny(tasks);
        foreach (var other in tasks.Where(task => task != first))
            other.Forget();
        await first;
        return Array.IndexOf(tasks, first);
    }
}
