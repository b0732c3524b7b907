using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>Waiting on another process, which keeps its own time.</summary>
public static class RealTime
{
    /// <summary>Reached only by a failure, so it can allow for the most loaded of machines.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(10);

    public static bool TryWaitUntil(Func<bool> condition)
    {
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                return false;
            Thread.Sleep(PollInterval);
        }
        return true;
    }

    /// <summary>Runs frames until the condition holds, for a game that waits on a real browser.</summary>
    public static void RunInRealTimeUntil(
        this Engine.Headless.HeadlessHost host, Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var cameTrue = TryWaitUntil(() =>
        {
            host.Step();
            return condition();
        });
        if (!cameTrue)
            throw host.Failure($"Gave up waiting for {description}.");
    }
}
