using System.Collections.Concurrent;

namespace Orvane.Engine.Tasks;

/// <summary>
/// A thread of each game's own for the writes that leave its main loop, run in the order asked. A disk that stalls then
/// holds this thread alone rather than several of the pool's, what writing keeps per thread, such as the buffers that
/// escaping a long text rents, is kept once, and games side by side in one process do not wait for each other's pictures.
/// The thread runs none of the game's code: each write is handed what it needs, and never reaches
/// <see cref="Runtime.Current"/>. The order of each file's writes holds across games, as a restarted game's follow a killed
/// one's.
/// </summary>
public static class DiskWrites
{
    private static readonly ConcurrentDictionary<string, FileOrder> Files = new(StringComparer.Ordinal);

    /// <summary>Folders deleted whole: a read of any file in one waits for its deletes asked before the read.</summary>
    private static readonly ConcurrentDictionary<string, FileOrder> Folders = new(StringComparer.Ordinal);

    /// <summary>
    /// Runs on the writer thread after every write asked before it, unless the game is killed first; the caller resumes
    /// on the pool, never on that thread. The quit waits for it, and names it if it is not done in time.
    /// </summary>
    public static Task<T> Run<T>(string name, Func<T> write, Action? ended = null) =>
        Run(Runtime.Current.Writes, name, write, ended);

    /// <inheritdoc cref="Run{T}(string, Func{T})"/>
    /// <param name="ended">Called once the write has ended, or has been dropped by a kill, on whichever thread.</param>
    public static Task<T> Run<T>(GameWrites game, string name, Func<T> write, Action? ended = null)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var asked = game.Ask(name, () =>
        {
            ended?.Invoke();
            done.TrySetCanceled();
        });
        game.Enqueue(() =>
        {
            if (!game.TryBegin(asked))
                return;
            try
            {
                done.SetResult(write());
            }
            catch (Exception exception)
            {
                game.Failed(name, exception);
                done.SetException(exception);
            }
            finally
            {
                ended?.Invoke();
                game.Ended(asked);
            }
        });
        return done.Task;
    }

    /// <summary>
    /// A place in the order of that file's writes, taken on the asker's thread at the moment of asking, whichever thread
    /// then writes it: per file, the last asked is the last on the disk.
    /// </summary>
    public static FileTurn Ask(string fullPath) => Files.GetOrAdd(Path.GetFullPath(fullPath), _ => new FileOrder()).Next();

    /// <summary>
    /// A place in the order of a folder's deletes, for a delete of the folder and all it holds. Writes of its files asked
    /// before it land before it, since the writer thread runs its jobs in the order asked, and those asked after land after.
    /// </summary>
    public static FileTurn AskFolder(string fullPath) =>
        Folders.GetOrAdd(Path.TrimEndingDirectorySeparator(Path.GetFullPath(fullPath)), _ => new FileOrder()).Next();

    /// <summary>
    /// Returns once every write of the file, and every delete of a folder holding it, asked before the call has ended, or
    /// has been dropped: a read then finds what the last of them left. Does not wait longer than
    /// <paramref name="patience"/>, after which it reads what is there.
    /// </summary>
    public static void AwaitAsked(string fullPath, TimeSpan patience)
    {
        var full = Path.GetFullPath(fullPath);
        if (MainLoopGuard.IsPlaying && !IsSettled(full))
            MainLoopGuard.CheckWait(full);
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!Folders.IsEmpty)
        {
            foreach (var (folder, order) in Folders)
            {
                if (full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                    order.AwaitAsked(patience - System.Diagnostics.Stopwatch.GetElapsedTime(start));
            }
        }
        if (Files.TryGetValue(full, out var file))
            file.AwaitAsked(patience - System.Diagnostics.Stopwatch.GetElapsedTime(start));
    }

    /// <summary>
    /// Whether every write of the file, and every delete of a folder holding it, asked so far has ended or been dropped: a read
    /// then need not wait for the writer thread.
    /// </summary>
    public static bool IsSettled(string fullPath)
    {
        var full = Path.GetFullPath(fullPath);
        foreach (var (folder, order) in Folders)
        {
            if (full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) && !order.IsSettled)
                return false;
        }
        return !Files.TryGetValue(full, out var file) || file.IsSettled;
    }

    internal sealed class FileOrder
    {
        private readonly Lock _writing = new();
        private readonly object _state = new();
        private readonly SortedSet<long> _unsettled = [];
        private long _asked;
        private long _landed;

        public FileTurn Next()
        {
            lock (_state)
            {
                _unsettled.Add(++_asked);
                return new FileTurn(this, _asked);
            }
        }

        public bool IsSettled
        {
            get
            {
                lock (_state)
                    return _unsettled.Count == 0;
            }
        }

        public bool IsLatest(long turn)
        {
            lock (_state)
                return _asked == turn;
        }

        /// <summary>Runs the change unless a later turn has already changed the file.</summary>
        public bool Change(long turn, Action change)
        {
            lock (_writing)
            {
                lock (_state)
                {
                    if (_landed > turn)
                        return false;
                }
                change();
                lock (_state)
                    _landed = turn;
                return true;
            }
        }

        public void Settle(long turn)
        {
            lock (_state)
            {
                if (_unsettled.Remove(turn))
                    Monitor.PulseAll(_state);
            }
        }

        public void AwaitAsked(TimeSpan patience)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            lock (_state)
            {
                var asked = _asked;
                while (_unsettled.Count > 0 && _unsettled.Min <= asked)
                {
                    var left = patience - System.Diagnostics.Stopwatch.GetElapsedTime(start);
                    if (left <= TimeSpan.Zero || !Monitor.Wait(_state, left))
                        return;
                }
            }
        }
    }
}

/// <summary>One write of one file, in its place among that file's writes: see <see cref="DiskWrites.Ask"/>.</summary>
public sealed class FileTurn
{
    private readonly DiskWrites.FileOrder _file;
    private readonly long _turn;

    internal FileTurn(DiskWrites.FileOrder file, long turn) => (_file, _turn) = (file, turn);

    /// <summary>Whether no write of the file has been asked since this one.</summary>
    public bool IsLatest => _file.IsLatest(_turn);

    /// <summary>
    /// Replaces the file in one step, on any thread, unless a later write of it reached the disk first: tells whether it
    /// wrote. A refusal is thrown, and leaves the place to the next.
    /// </summary>
    public bool Write(string fullPath, byte[] bytes) => _file.Change(_turn, () => SafeFile.Write(fullPath, bytes));

    /// <summary>Deletes the file, unless a later write of it reached the disk first.</summary>
    public bool Delete(string fullPath) => _file.Change(_turn, () =>
    {
        if (File.Exists(fullPath))
            File.Delete(fullPath);
    });

    /// <summary>Deletes the folder and all it holds, if it is there: for a turn of <see cref="DiskWrites.AskFolder"/>.</summary>
    public bool DeleteFolder(string fullPath) => _file.Change(_turn, () =>
    {
        if (Directory.Exists(fullPath))
            Directory.Delete(fullPath, recursive: true);
    });

    /// <summary>Any change of the file that must keep its place, such as a write with a digest beside it.</summary>
    public bool Change(Action change) => _file.Change(_turn, change);

    /// <summary>
    /// This write has ended, written, refused or dropped: reads of the file no longer wait for it. Whoever takes a turn
    /// settles it, once or more. A refused write kept for later may still be written after.
    /// </summary>
    public void Settle() => _file.Settle(_turn);
}
