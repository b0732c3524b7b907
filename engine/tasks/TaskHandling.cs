namespace Orvane.Engine.Tasks;

public static class TaskHandling
{
    /// <summary>Lets the task run on unawaited. Its failure is logged; its cancellation is not.</summary>
    public static void Forget(this Task task) => _ = LogFailure(task);

    /// <summary>Awaits the task, answering true instead of throwing when it was cancelled.</summary>
    public static async Task<bool> WasCancelled(this Task task)
    {
        await task.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        if (task.IsCanceled || task.Exception?.InnerException is OperationCanceledException)
            return true;
        await task;
        return false;
    }

    // Not async void, which a test runner's context would wait for even when the game that it belongs to has ended.
    private static async Task LogFailure(Task task)
    {
        try
        {
            await task.WasCancelled();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
