namespace Orvane.Engine;

/// <summary>Game time, in seconds, which moves only between frames; and the calendar.</summary>
public sealed class Clock(TimeProvider calendar)
{
    /// <summary>A longer gap (a debugger, a sleeping laptop) counts as this much scaled time, so that no timer jumps.</summary>
    private const double LONGEST_SCALED_STEP = 1.0 / 3;

    public long Frame { get; private set; }
    public float TimeScale { get; set; } = 1;
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    public DateTime UtcNow => calendar.GetUtcNow().UtcDateTime;
    public DateTimeOffset LocalNow => calendar.GetLocalNow();
    public TimeZoneInfo TimeZone => calendar.LocalTimeZone;

    internal void Advance(double seconds)
    {
        var scaled = Math.Min(seconds, LONGEST_SCALED_STEP) * TimeScale;
        Frame++;
        Time += scaled;
        UnscaledTime += seconds;
        DeltaTime = (float)scaled;
        UnscaledDeltaTime = (float)seconds;
    }
}
