using System.Globalization;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// Measures how fast the game is, from the build that runs it, and prints one "name: value" line a measure. It reports
/// and never judges: the targets are for people to compare against.
/// </summary>
public static class BenchCommand
{
    private static readonly (string Name, Func<double> Measure, string Format)[] Measures =
    [
        ("start_ratio", StartTime.Ratio, "0.00"),
        ("frame_p99_ms", () => GamePace.Measure().FrameP99Milliseconds, "0.0"),
        ("scroll_ratio", ScrollCost.Ratio, "0.00"),
        ("idle_cpu_percent", () => RealProcess.Measure().IdleCpuPercent, "0.0"),
        ("loading_waits", () => GamePace.Measure().LoadingWaits, "0"),
        ("peak_rss_mb", () => RealProcess.Measure().PeakRssMegabytes, "0"),
        ("growth_percent", MemoryGrowth.Percent, "0.0"),
    ];

    /// <param name="onlyName">Without one, every measure is taken.</param>
    public static int Run(string? onlyName, TextWriter output)
    {
        var wanted = Array.FindAll(Measures, entry => onlyName == null || entry.Name == onlyName);
        if (wanted.Length == 0)
        {
            output.WriteLine($"The measures are: {string.Join(", ", Measures.Select(entry => entry.Name))}.");
            return 2;
        }

        foreach (var (name, measure, format) in wanted)
            output.WriteLine($"{name}: {measure().ToString(format, CultureInfo.InvariantCulture)}");
        return 0;
    }

    /// <summary>The middle value, or the mean of the two middle ones.</summary>
    internal static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>The value that this share of the values does not exceed, by the nearest rank.</summary>
    internal static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
