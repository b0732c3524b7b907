using Orvane.Tavrenic.Desktop.Startup;
using Orvane.Tavrenic.StandIn;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Desktop;

/// <summary>
/// The data folder of a game in its window, deleted while it runs: at its next write the game lays the folder down again,
/// lock included, so that a second game on that folder is still turned away.
/// </summary>
public sealed class VanishedDataFolderWindowTests : IDisposable
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(2);

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tavrenic-");
    private readonly string _gone;

    public VanishedDataFolderWindowTests() => _gone = _data.FullName + ".gone";

    public void Dispose()
    {
        foreach (var folder in new[] { _data.FullName, _gone }.Where(Directory.Exists))
            Directory.Delete(folder, recursive: true);
    }

    private static TimeSpan QuietFor(string folder) => DateTime.UtcNow
        - Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith(".log", StringComparison.Ordinal) && Path.GetFileName(path) != "lock")
            .Max(File.GetLastWriteTimeUtc);

    [Fact]
    public void A_data_folder_deleted_under_the_window_is_laid_down_again_with_its_lock_at_the_next_write()
    {
        // The twin's first run makes a guest on the files and the server state that the window's game will find.
        using var twin = TestGame.StartInMenu(
            new TestGameOptions { Server = new StandInOptions { StateFolder = Path.Combine(_data.FullName, "standin") } });
        var device = twin.Runtime.Platform.DeviceId;
        twin.Restart(whileClosed: () =>
        {
            foreach (var file in Directory.EnumerateFiles(twin.Folders.Root, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(_data.FullName, Path.GetRelativePath(twin.Folders.Root, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy, overwrite: true);
            }
            File.WriteAllText(Path.Combine(_data.FullName, "device-id"), device);
        });
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, ["--data", _data.FullName, "--size", "540x960"]);
        var driver = new TwinDriver(twin, new RealWindow(display, game));
        driver.Tap("Jouer en invité");
        twin.WaitForMenu();

        // Once Home's first writes are done: the folder is to vanish between two of the player's steps.
        Assert.True(RealTime.TryWaitUntil(() => QuietFor(_data.FullName) > Quiet), "The game never stopped writing.");
        Directory.Move(_data.FullName, _gone);

        // Installing a unit is the next write.
        foreach (var step in new[] { "Disciplines", "Mathématiques", "Licence 1", "Analyse" })
        {
            driver.Tap(step);
            twin.WaitForMenu();
        }
        game.WaitForLog("holds again the");
        Assert.True(File.Exists(Path.Combine(_data.FullName, "saves", "version")));

        // Neither the guest's first saves, nor the unit's install, nor laying the folder down again held a frame.
        Assert.DoesNotContain(game.Output.Concat(game.Errors), line => line.Contains("on the main loop during play", StringComparison.Ordinal));
        using var second = new GameProcess(display: null, ["--data", _data.FullName]);
        Assert.Equal((int)LaunchFailure.AlreadyRunning, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Errors));
    }
}
