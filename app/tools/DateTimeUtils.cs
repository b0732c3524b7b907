/*
 * Rounds a date down to a multiple of the resolution and keeps its kind: by seconds, 12:30:45.678
 * becomes 12:30:45.
 */
namespace Orvane.Tavrenic.Tools;

public static class DateTimeUtils
{
    /// <param name="resolution">In ticks, such as <see cref="TimeSpan.TicksPerSecond"/>.</param>
    public static DateTime Truncate(this DateTime date, long resolution)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(resolution);
        return new DateTime(date.Ticks - date.Ticks % resolution, date.Kind);
    }
}
