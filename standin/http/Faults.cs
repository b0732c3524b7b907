namespace Orvane.Tavrenic.StandIn.Http;

/// <summary>
/// The misbehaviours in force. When several fit a path, the latest one decides, also for a request that an older stall
/// holds: any change makes every held request decide again, so that it is counted by the stall that holds it now.
/// </summary>
internal sealed class Faults
{
    private readonly Lock _gate = new();
    private readonly List<Fault> _active = [];
    private readonly List<LateReply> _late = [];
    private TaskCompletionSource _changed = NewSignal();

    public int HeldRequests
    {
        get
        {
            lock (_gate)
                return _active.Sum(fault => fault.Held) + _late.Sum(fault => fault.Held);
        }
    }

    public bool IsHolding(string path)
    {
        lock (_gate)
            return Deciding(path) is { Held: > 0 } || _late.FindLast(fault => fault.Covers(path)) is { Held: > 0 };
    }

    /// <summary>The request is answered, but its reply is held until the result is disposed, or for the delay when given.</summary>
    public IDisposable AddLate(string pathFragment, TimeSpan? delay)
    {
        var fault = new LateReply(this, pathFragment, delay);
        lock (_gate)
            _late.Add(fault);
        return fault;
    }

    /// <summary>Once the request has done its work: holds its reply back while a late fault covers it.</summary>
    public async Task HoldReplyAsync(string path, CancellationToken aborted)
    {
        LateReply? fault;
        Task released;
        lock (_gate)
        {
            fault = _late.FindLast(late => late.Covers(path));
            if (fault == null)
                return;
            fault.Held++;
            released = fault.Released.Task;
        }

        try
        {
            if (fault.Delay is { } delay)
                await Task.WhenAny(released, Task.Delay(delay, aborted)).Unwrap().WaitAsync(aborted);
            else
                await released.WaitAsync(aborted);
        }
        finally
        {
            lock (_gate)
                fault.Held--;
        }
    }

    /// <summary>Without a reply, the fault stalls.</summary>
    public IDisposable Add(string pathFragment, Reply? reply)
    {
        var fault = new Fault(this, pathFragment, reply);
        lock (_gate)
        {
            _active.Add(fault);
            SignalChange();
        }
        return fault;
    }

    /// <summary>Waits out any stall, then gives the reply that replaces the real one, if any.</summary>
    public async Task<Reply?> InterceptAsync(string path, CancellationToken aborted)
    {
        while (true)
        {
            Fault? fault;
            Task changed;
            lock (_gate)
            {
                fault = Deciding(path);
                if (fault is not { Reply: null })
                    return fault?.Reply;
                fault.Held++;
                changed = _changed.Task;
            }

            try
            {
                await changed.WaitAsync(aborted);
            }
            finally
            {
                lock (_gate)
                    fault.Held--;
            }
        }
    }

    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Under the gate.</summary>
    private void SignalChange()
    {
        _changed.TrySetResult();
        _changed = NewSignal();
    }

    private Fault? Deciding(string path) => _active.FindLast(fault => path.Contains(fault.PathFragment, StringComparison.Ordinal));

    private sealed class Fault(Faults owner, string pathFragment, Reply? reply) : IDisposable
    {
        public string PathFragment => pathFragment;
        public Reply? Reply => reply;
        public int Held { get; set; }

        public void Dispose()
        {
            lock (owner._gate)
            {
                if (owner._active.Remove(this))
                    owner.SignalChange();
            }
        }
    }

    private sealed class LateReply(Faults owner, string pathFragment, TimeSpan? delay) : IDisposable
    {
        public TimeSpan? Delay => delay;
        public TaskCompletionSource Released { get; } = NewSignal();
        public int Held { get; set; }

        public bool Covers(string path) => path.Contains(pathFragment, StringComparison.Ordinal);

        public void Dispose()
        {
            lock (owner._gate)
                owner._late.Remove(this);
            Released.TrySetResult();
        }
    }
}
