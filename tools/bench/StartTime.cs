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

    public static double Ratio()
    {
        using var display = new VirtualDisplay();
        var data = Directory.CreateTempSubdirectory("bench-");
        try
        {
            var (empty, game) = (new List<double>(), new List<double>());
            for (var run = 0; run <= RUNS; run++)
            {
                var emptyTime = Time(display, [EmptyWindow.COMMAND, SIZE], EmptyWindow.SHOWN, Published.Tools);
                var gameTime = Time(display, ["--data", data.FullName, "--size", SIZE], FIRST_FRAME, Published.Game);
                if (run == 0)
                    continue;
                empty.Add(emptyTime);
                game.Add(gameTime);
            }
            return BenchCommand.Median(game) / BenchCommand.Median(empty);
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
