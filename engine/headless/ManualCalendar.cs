namespace Orvane.Engine.Headless;

/// <summary>A date and time that moves only when told to. Readable from any thread, so a test server can share it.</summary>
public sealed class ManualCalendar(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private long _utcTicks = start.UtcTicks;

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _utcTicks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref _utcTicks, span.Ticks);
}
