namespace Orvane.Tavrenic.Data.Radios;

/// <summary>Runs slow work one piece at a time, in arrival order, and tells its listeners whether it is busy.</summary>
public sealed class LoadingContextRadio
{
    private readonly Queue<Func<Task>> _loadingTasks = new();
    private bool _isProcesssingTasks;

    /// <summary>Whether the context is busy: told at once on joining, then at each change.</summary>
    public event Action<bool> ProcessingTasks
    {
        add
        {
            InnerProcessingTasks += value;
            value(IsProcesssingTasks);
        }
        remove => InnerProcessingTasks -= value;
    }

    private event Action<bool>? InnerProcessingTasks;

    public bool IsProcesssingTasks => _isProcesssingTasks && !Runtime.Current.IsQuitting;

    /// <summary>
    /// On an idle context the work starts within this call. Its failure or its cancellation is logged, and stops no other
    /// work.
    /// </summary>
    public void AddTask(Func<Task> task)
    {
        _loadingTasks.Enqueue(task);
        if (!_isProcesssingTasks)
            ProcessTasks().Forget();
    }

    private async Task ProcessTasks()
    {
        SetProcessing(true);
        while (_loadingTasks.TryDequeue(out var start))
        {
            try
            {
                await start();
            }
            catch (OperationCanceledException cancelled)
            {
                // Its owner stopped it, which is no fault of the game; but the work it stood for was not done.
                Log.Error(cancelled.ToString());
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        SetProcessing(false);
    }

    private void SetProcessing(bool isProcessing)
    {
        _isProcesssingTasks = isProcessing;

        // Read afresh for each listener: if one answers "idle" with more work, the next must not be left believing it.
        foreach (var listener in Delegate.EnumerateInvocationList(InnerProcessingTasks))
            Log.Guard(_isProcesssingTasks, listener);
    }
}
