using System.Diagnostics;
using System.Globalization;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.StandIn;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// The real executable in a window, played by a headless twin's layout: its processor time resting on Home, then its
/// largest resident memory once it has been through the first turn of a training game, ended from the game's menu. Nothing
/// here opens the browser.
/// </summary>
internal sealed record RealProcess(double IdleCpuPercent, double PeakRssMegabytes)
{
    private const string UNIT = "Chimie des solutions";
    private const string CHAPTER = "Acides et bases";
    private const int TURNS = 1;

    /// <summary>For Home's first downloads to end, and its pictures to appear.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    private static readonly TimeSpan Resting = TimeSpan.FromSeconds(6);

    private static readonly Lazy<RealProcess> Measured = new(Run);

    public static RealProcess Measure() => Measured.Value;

    private static RealProcess Run()
    {
        var data = Directory.CreateTempSubdirectory("bench-");
        try
        {
            // The twin's first run makes a guest who has agreed and seen the tutorial, on the files and the server state that
            // the real game will find; both then start again from there.
            var server = new StandInOptions { StateFolder = Path.Combine(data.FullName, "standin") };
            using var twin = TestGame.StartInMenu(new TestGameOptions { Server = server });
            var device = twin.Runtime.Platform.DeviceId;
            twin.Restart(whileClosed: () =>
            {
                CopyFolder(twin.Folders.Root, data.FullName);
                File.WriteAllText(Path.Combine(data.FullName, "device-id"), device);
            });
            using var display = new VirtualDisplay();
            using var game = new GameProcess(
                display, ["--data", data.FullName, "--size", StartTime.SIZE], executable: Published.Game);
            var driver = new TwinDriver(twin, new RealWindow(display, game));

            driver.Tap("Jouer en invité");
            twin.WaitForMenu();
            Thread.Sleep(Settling);
            var idle = CpuShare(game.Process, Resting);

            foreach (var step in new[] { "Disciplines", "Chimie", UNIT, CHAPTER, "Jouer" })
            {
                driver.Tap(step);
                twin.WaitForMenu();
            }
            driver.Tap(MenuStrings.Training.French);
            twin.WaitForScene(SceneNames.GAMEPLAY);
            for (var turn = 0; turn < TURNS; turn++)
            {
                foreach (var _ in new[] { "first try", "second try" })
                {
                    driver.Tap(GameplayStrings.Validate.French);
                    driver.Tap(GameplayStrings.ValidateAnyway.French);
                    driver.Tap(TurnWidgets.EndTurnButton.Name);
                }
            }
            driver.Tap(TurnWidgets.CancelButton.Name);
            driver.Tap(GameplayStrings.Quit.French);
            twin.Player.WaitFor(GameplayStrings.Replay.French);
            Thread.Sleep(Settling);
            return new RealProcess(idle, PeakResidentKilobytes(game.Process) / 1024.0);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Of one core, in percent.</summary>
    private static double CpuShare(Process process, TimeSpan span)
    {
        process.Refresh();
        var before = process.TotalProcessorTime;
        var start = Stopwatch.GetTimestamp();
        Thread.Sleep(span);
        process.Refresh();
        return 100 * (process.TotalProcessorTime - before) / Stopwatch.GetElapsedTime(start);
    }

    internal static long PeakResidentKilobytes(Process process) => PeakResidentKilobytes(process.Id);

    internal static long PeakResidentKilobytes(int processId) => File.ReadLines($"/proc/{processId}/status")
        .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture))
        .Single();

    internal static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }
}
