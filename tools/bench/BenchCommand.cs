using System.Diagnostics;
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
        ("start_ratio_same_surface", StartTime.SameSurfaceRatio, "0.00"),
        ("splash_frame_max_ms", () => SplashPace.LongestMilliseconds(isOpenGl: false), "0.0"),
        ("splash_frame_max_gl_ms", () => SplashPace.LongestMilliseconds(isOpenGl: true), "0.0"),
        ("frame_p99_ms", () => GamePace.Measure().FrameP99Milliseconds, "0.0"),
        ("large_frame_p99_ms", () => GamePace.MeasureLarge().FrameP99Milliseconds, "0.0"),
        ("scroll_ratio", ScrollCost.Ratio, "0.00"),
        ("idle_cpu_percent", () => RealProcess.Measure().IdleCpuPercent, "0.0"),
        ("loading_waits", () => GamePace.Measure().LoadingWaits, "0"),
        ("peak_rss_mb", () => RealProcess.Measure().PeakRssMegabytes, "0"),
        ("growth_percent", MemoryGrowth.Percent, "0.0"),
        ("session_frame_p99_ms", () => SessionPace.Processor().FrameP99Milliseconds, "0.0"),
        ("session_frame_max_ms", () => SessionPace.Processor().FrameMaxMilliseconds, "0.0"),
        ("session_peak_rss_mb", () => SessionPace.Processor().PeakMegabytes, "0"),
        ("session_peak_over_bare_mb", () => SessionPace.Processor().OverBareMegabytes, "0"),
        ("session_frame_p99_gl_ms", () => SessionPace.OpenGl().FrameP99Milliseconds, "0.0"),
        ("session_frame_max_gl_ms", () => SessionPace.OpenGl().FrameMaxMilliseconds, "0.0"),
        ("session_peak_rss_gl_mb", () => SessionPace.OpenGl().PeakMegabytes, "0"),
        ("session_peak_over_bare_gl_mb", () => SessionPace.OpenGl().OverBareMegabytes, "0"),
        ("maximised_frame_median_ms", () => ResizePace.Processor().FirstFrameMedianMilliseconds, "0.0"),
        ("maximised_frame_max_ms", () => ResizePace.Processor().FirstFrameMaxMilliseconds, "0.0"),
        ("resize_peak_creep_mb", () => ResizePace.Processor().PeakCreepMegabytes, "0.0"),
        ("maximised_frame_median_gl_ms", () => ResizePace.OpenGl().FirstFrameMedianMilliseconds, "0.0"),
        ("maximised_frame_max_gl_ms", () => ResizePace.OpenGl().FirstFrameMaxMilliseconds, "0.0"),
        ("resize_peak_creep_gl_mb", () => ResizePace.OpenGl().PeakCreepMegabytes, "0.0"),
    ];

    /// <summary>Timed in this process, alone, on a quiet machine.</summary>
    private static readonly string[] Alone = ["start_ratio", "start_ratio_same_surface"];

    /// <summary>
    /// Then these, alone too, a group at a time, each group in a process of its own: the splash's frames need a cold start,
    /// the large frames draw on several cores, where they would slow the measures beside them and be slowed by them, and a
    /// session's frames are those of a real window, which the rest of the machine's work would hold up.
    /// </summary>
    private static readonly string[][] AloneApart =
    [
        ["splash_frame_max_ms", "large_frame_p99_ms"],
        ["splash_frame_max_gl_ms"],
        ["session_frame_p99_ms", "session_frame_max_ms", "session_peak_rss_mb", "session_peak_over_bare_mb"],
        ["session_frame_p99_gl_ms", "session_frame_max_gl_ms", "session_peak_rss_gl_mb", "session_peak_over_bare_gl_mb"],
        ["maximised_frame_median_ms", "maximised_frame_max_ms", "resize_peak_creep_mb"],
        ["maximised_frame_median_gl_ms", "maximised_frame_max_gl_ms", "resize_peak_creep_gl_mb"],
    ];

    /// <summary>
    /// Once those are taken, these run side by side, each in a process of its own so that none
    /// counts another's memory. Those of a group share one game.
    /// </summary>
    private static readonly string[][] SideBySide =
    [
        ["frame_p99_ms", "loading_waits"],
        ["idle_cpu_percent", "peak_rss_mb"],
        ["growth_percent", "scroll_ratio"],
    ];

    /// <summary>The measures of one group, in a process of its own, on the game that the bench has published.</summary>
    public const string PART_COMMAND = "bench-part";

    /// <param name="names">Without any, every measure is taken.</param>
    public static int Run(IReadOnlyList<string> names, TextWriter output)
    {
        if (!Knows(names, output))
            return 2;
        Published.Publish();
        if (names.Count > 0 && names.Any(DrawsThroughOpenGl))
            FillTheDriversCache();
        return names.Count == 0 ? RunAll(output) : RunPart(names, output);
    }

    public static int RunPart(IReadOnlyList<string> names, TextWriter output)
    {
        if (!Knows(names, output))
            return 2;
        foreach (var (name, measure, format) in Measures.Where(entry => names.Contains(entry.Name)))
            output.WriteLine($"{name}: {measure().ToString(format, CultureInfo.InvariantCulture)}");
        return 0;
    }

    private static bool Knows(IReadOnlyList<string> names, TextWriter output)
    {
        if (names.All(name => Array.Exists(Measures, entry => entry.Name == name)))
            return true;
        output.WriteLine($"The measures are: {string.Join(", ", Measures.Select(entry => entry.Name))}.");
        return false;
    }

    private static int RunAll(TextWriter output)
    {
        var lines = new Dictionary<string, string>();
        foreach (var (name, measure, format) in Measures.Where(entry => Alone.Contains(entry.Name)))
        {
            lines[name] = $"{name}: {measure().ToString(format, CultureInfo.InvariantCulture)}";
            output.WriteLine(lines[name]);
        }

        FillTheDriversCache();
        var apart = AloneApart.SelectMany(Measure).ToArray();
        var groups = SideBySide.Select(group => Task.Run(() => Measure(group))).ToArray();
        Task.WaitAll(groups);
        foreach (var line in apart.Concat(groups.SelectMany(group => group.Result)))
            lines[line[..line.IndexOf(':', StringComparison.Ordinal)]] = line;
        foreach (var (name, _, _) in Measures.Where(entry => !Alone.Contains(entry.Name)))
            output.WriteLine(lines.GetValueOrDefault(name, $"{name}: failed"));
        return lines.Count == Measures.Length ? 0 : 1;
    }

    private static bool DrawsThroughOpenGl(string name) => name.Contains("_gl_", StringComparison.Ordinal);

    /// <summary>
    /// OpenGL's driver keeps the programs that it compiles in a cache on disk. Where it draws on the processor, a program
    /// compiled afresh holds the frame that first needs it for 20 to 150 ms, one found there for some 10: on a machine where
    /// the game never drew that way, the warm-up of its kinds of drawing stalls the splash, and a bare window that compiles its
    /// one program peaks some 4 MB above one that finds it. So that the measures that draw through OpenGL see every launch but
    /// a machine's first, whatever ran on it before, a whole session is played that way first, untimed, in a process of its own.
    /// </summary>
    private static void FillTheDriversCache() => _ = Measure(["session_frame_p99_gl_ms"]);

    /// <summary>
    /// The lines of a child run, which fails aloud on its own error output. It is the published tools that play, so that
    /// the frames are those of the code a player runs, compiled ahead of time.
    /// </summary>
    private static string[] Measure(string[] names)
    {
        var start = new ProcessStartInfo(Published.Tools, [PART_COMMAND, .. names])
        {
            RedirectStandardOutput = true,
        };
        // The game turns the runtime's instrumented tier and its later recompiling off, and its writing of code through a
        // second mapping, and the tools' own settings do not: the game's code is timed here as it runs in the game.
        start.Environment["DOTNET_TieredPGO"] = "0";
        start.Environment["DOTNET_TieredCompilation"] = "0";
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The measures could not start.");
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => names.Any(name => line.StartsWith(name + ": ", StringComparison.Ordinal)))];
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
