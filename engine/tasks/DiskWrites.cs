using System.Collections.Concurrent;

namespace Orvane.Engine.Tasks;

/// <summary>
/// One thread for the writes that leave the main loop, run in the order asked. A disk that stalls then holds this thread
/// alone rather than several of the pool's, and what writing keeps per thread, such as the buffers that escaping a long
/// text rents, is kept once.
/// </summary>
public static class DiskWrites
{
    private static readonly BlockingCollection<Action> Queue = Start();

    /// <summary>Runs on the writer thread; the caller resumes on the pool, never on that thread.</summary>
    public static Task<T> Run<T>(Func<T> write)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Queue.Add(() =>
        {
            try
            {
                done.SetResult(write());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        });
        return done.Task;
    }

    private static BlockingCollection<Action> Start()
    {
        var queue = new BlockingCollection<Action>();
        new Thread(() =>
        {
            foreach (var write in queue.GetConsumingEnumerable())
                write();
        })
        {
            IsBackground = true,
            Name = "Disk writes",
        }.Start();
        return queue;
    }
}
