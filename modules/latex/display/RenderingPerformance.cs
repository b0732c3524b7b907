/*
 * Averages the latest reported durations and derives the capture resolution from them. Reporting
 * only fills the history; CheckDynamicResolution must be called for the mode, and with it
 * Resolution, to change.
 */
namespace Orvane.LaTex.Display;

/// <summary>How long recent generations took, and the resolution that follows. One for all the displays of a game.</summary>
public sealed class RenderingPerformance
{
    private const int HISTORY_LENGTH = 5;
    /// <summary>
    /// Shorter runs are ignored, so they do not pull the average down.
    /// </summary>
    private const long SHORTEST_REPORTED_MS = 100;

    private readonly Queue<long> _performanceHistory = new(HISTORY_LENGTH);
    private bool _lowPerformanceMode;

    public LaTexResolutionRules Rules { get; set; } = new();

    public float Resolution => Rules.DynamicResolutionEnabled
        ? (_lowPerformanceMode ? Rules.LowPerformance : Rules.HighPerformance).Resolution
        : Rules.DefaultResolution;

    /// <summary>In milliseconds. Without a history it lies between the thresholds, where it changes nothing.</summary>
    public long PerformanceAverage => _performanceHistory.Count == 0
        ? (Rules.LowPerformance.Threshhold + Rules.HighPerformance.Threshhold) / 2
        : _performanceHistory.Sum() / _performanceHistory.Count;

    public void ReportPerformance(long score)
    {
        if (score < SHORTEST_REPORTED_MS)
            return;
        // Drops the oldest duration, so the average follows the last five.
        if (_performanceHistory.Count >= HISTORY_LENGTH)
            _performanceHistory.Dequeue();
        _performanceHistory.Enqueue(score);
    }

    /// <summary>
    /// The gap between the thresholds keeps the mode from flickering. With the default rules, an
    /// average of 1700 ms enters the low mode, 1000 ms keeps it and 700 ms leaves it.
    /// </summary>
    public void CheckDynamicResolution()
    {
        var average = PerformanceAverage;
        if (!_lowPerformanceMode && average > Rules.LowPerformance.Threshhold && Rules.DynamicResolutionEnabled)
        {
            Log.Warning($"Webview performance low ({average} ms), enabling low perf mode");
            _lowPerformanceMode = true;
        }
        else if (_lowPerformanceMode && average < Rules.HighPerformance.Threshhold)
        {
            Log.Warning($"Webview performance back to normal ({average} ms), disabling low perf mode");
            _lowPerformanceMode = false;
        }
    }
}
