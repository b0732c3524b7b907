namespace Orvane.Engine;

/// <summary>Hands each entry to the sinks, one entry at a time whichever thread wrote it.</summary>
public sealed class Logger(params Action<LogEntry>[] sinks)
{
    private readonly Lock _gate = new();

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            foreach (var sink in sinks)
                sink(entry);
        }
    }
}
