using System.Diagnostics;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>
/// Bounds the time that reading a text takes, so that no text, however it is typed, can hold a question back: past the
/// bound, the reading stops with a <see cref="TimeoutException"/>.
/// </summary>
internal readonly struct ReadingTime
{
    /// <summary>
    /// For one match of one pattern. A match takes microseconds; the margin is for a machine so busy that a thread waits
    /// its turn for a while.
    /// </summary>
    public const int PATTERN_TIMEOUT_MS = 1000;

    /// <summary>For the whole of a text, cut and arranged, which takes a few milliseconds at most for a question.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(2);

    private readonly long _start;
    private readonly TimeSpan _limit;

    public ReadingTime(TimeSpan limit) => (_start, _limit) = (Stopwatch.GetTimestamp(), limit);

    public void Check()
    {
        if (Stopwatch.GetElapsedTime(_start) > _limit)
            throw new TimeoutException($"Reading the text took more than {_limit.TotalMilliseconds:F0} ms.");
    }
}
