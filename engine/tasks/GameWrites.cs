using System.Collections.Concurrent;
using System.Diagnostics;

namespace Orvane.Engine.Tasks;

/// <summary>
/// The writes that one game has asked of the writer thread and that are not done yet: the quit waits for them, a kill
/// drops those not begun. Any thread may ask; the writer thread begins and ends them.
/// </summary>
public sealed class GameWrites(Logger logger)
{
    private readonly object _lock = new();
    private readonly List<Asked> _pending = [];
    private bool _isAbandoned;
    private Asked? _underWay;
    private BlockingCollection<Action>? _queue;
    private bool _isClosing;

    /// <summary>The names of the writes not done yet, in the order asked.</summary>
    public IReadOnlyList<string> Pending
    {
        get
        {
            lock (_lock)
                return [.. _pending.Select(write => write.Name)];
        }
    }

    /// <summary>
    /// Waits up to <paramref name="patience"/> for every write asked so far, then logs by name those that are not on the
    /// disk, and tells whether all are. From here on a refusal is logged by the writer, since no frame will report it.
    /// </summary>
    public bool WaitForAll(TimeSpan patience)
    {
        var start = Stopwatch.GetTimestamp();
        lock (_lock)
        {
            _isClosing = true;
            while (_pending.Count > 0)
            {
                var left = patience - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero)
                    break;
                Monitor.Wait(_lock, left);
            }
            if (_pending.Count == 0)
                return true;
            logger.Write(new LogEntry(
                LogLevel.Error, $"The game ended before these files were written: {string.Join(", ", _pending.Select(write => write.Name))}."));
            return false;
        }
    }

    /// <summary>What a kill does: the writes not begun are dropped, and the one under way, if any, is waited for.</summary>
    internal void Abandon()
    {
        lock (_lock)
        {
            _isAbandoned = true;
            foreach (var write in _pending.Where(write => write != _underWay).ToArray())
            {
                _pending.Remove(write);
                write.Drop();
            }
            while (_underWay != null)
                Monitor.Wait(_lock);
            _queue?.CompleteAdding();
        }
    }

    /// <summary>The writer thread is started at the first write, and ends with the game.</summary>
    internal void Enqueue(Action write)
    {
        lock (_lock)
        {
            if (_isAbandoned)
                return;
            _queue ??= StartWriter();
            _queue.Add(write);
        }
    }

    private static BlockingCollection<Action> StartWriter()
    {
        var queue = new BlockingCollection<Action>();

        // Started without the context of the game, which would otherwise stay current there, and stay alive with it.
        using (ExecutionContext.SuppressFlow())
        {
            new Thread(() =>
            {
                foreach (var write in queue.GetConsumingEnumerable())
                    write();
            })
            {
                IsBackground = true,
                Name = "Disk writes",
            }.Start();
        }
        return queue;
    }

    internal Asked Ask(string name, Action drop)
    {
        var asked = new Asked(name, drop);
        lock (_lock)
        {
            if (_isAbandoned)
                drop();
            else
                _pending.Add(asked);
        }
        return asked;
    }

    /// <summary>False when the game was killed since the write was asked: it was dropped then.</summary>
    internal bool TryBegin(Asked write)
    {
        lock (_lock)
        {
            if (_isAbandoned)
                return false;
            _underWay = write;
            return true;
        }
    }

    internal void Failed(string name, Exception exception)
    {
        bool isClosing;
        lock (_lock)
            isClosing = _isClosing;
        if (isClosing)
            logger.Write(new LogEntry(LogLevel.Error, $"The file {name} could not be written: {exception.Message}"));
    }

    internal void Ended(Asked write)
    {
        lock (_lock)
        {
            _pending.Remove(write);
            _underWay = null;
            Monitor.PulseAll(_lock);
        }
    }

    /// <summary>Told apart by reference: the same file may be asked twice.</summary>
    internal sealed class Asked(string name, Action drop)
    {
        public string Name => name;
        public Action Drop => drop;
    }
}
