using System.Diagnostics;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>The time from launch to the first frame of the first scene, over that of an empty window, on one display.</summary>
internal static class StartTime
{
    public const string SIZE = "540x960";

    /// <summary>Each program starts once more, first, to bring the files into the disk cache.</summary>
    private const int RUNS = 9;

    private const string FIRST_FRAME = "The first scene is on screen";

    private static readonly Lazy<(double Ratio, double SameSurfaceRatio)> Measured = new(Measure);

    /// <summary>Over a bare window that loads OpenGL.</summary>
    public static double Ratio() => Measured.Value.Ratio;

    /// <summary>Over a bare window that draws as the game does on that display, so that neither way's start slips unseen.</summary>
    public static double SameSurfaceRatio() => Measured.Value.SameSurfaceRatio;

    /// <summary>The three programs take turns, so that the machine's load weighs on each alike.</summary>
    private static (double, double) Measure()
    {
        using var display = new VirtualDisplay();
        var data = Directory.CreateTempSubdirectory("bench-");
        try
        {
            var (empty, sameSurface, game) = (new List<double>(), new List<double>(), new List<double>());
            for (var run = 0; run <= RUNS; run++)
            {
                var emptyTime = Time(display, [EmptyWindow.COMMAND, SIZE], EmptyWindow.SHOWN, Published.Tools);
                var sameSurfaceTime =
                    Time(display, [EmptyWindow.COMMAND, SIZE, EmptyWindow.AS_THE_GAME], EmptyWindow.SHOWN, Published.Tools);
                var gameTime = Time(display, ["--data", data.FullName, "--size", SIZE], FIRST_FRAME, Published.Game);
                if (run == 0)
                    continue;
                empty.Add(emptyTime);
                sameSurface.Add(sameSurfaceTime);
                game.Add(gameTime);
            }
            var gameMedian = BenchCommand.Median(game);
            return (gameMedian / BenchCommand.Median(empty), gameMedian / BenchCommand.Median(sameSurface));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static double Time(VirtualDisplay display, string[] arguments, string mark, string executable)
    {
        var start = Stopwatch.GetTimestamp();
        using var process = new GameProcess(display, arguments, executable: executable);
        while (!process.HasLogged(mark))
        {
            if (process.Process.HasExited && !process.HasLogged(mark))
                throw new InvalidOperationException($"The program ended before \"{mark}\".\n{string.Join('\n', process.Errors)}");
            Thread.Sleep(1);
        }
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (!process.Process.HasExited)
            process.Terminate();
        return seconds;
    }
}
