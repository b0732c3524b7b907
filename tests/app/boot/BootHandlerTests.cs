/*
 * Runs the whole game through its boot to check how the update check and the save check behave
 * there. One test swaps in a configuration service that never answers and expects the login view
 * all the same. The other compares the save folder before the boot with the backup made during it,
 * byte for byte.
 */
using Orvane.Tavrenic.Authoring.Boot;
using Orvane.Tavrenic.Boot;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Update;
using Orvane.XAPI;

namespace Orvane.Tests.App;

public sealed class BootHandlerTests
{
    [Fact]
    public void AnUpdateCheckThatNeverEndsIsLeftBehind()
    {
        using var game = TestGame.Start(new TestGameOptions { Install = InstallWithSilentService });

        game.ReachLoginView();
        Assert.True(game.Host.HasLogged("The update check is taking too long"));
        Assert.True(SaveVersion.Exists());
    }

    /// <summary>The check may move every folder aside: whatever read or wrote saves before it would have had the wrong ones.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCheckMovesAsideExactlyWhatWasThereBeforeAnythingReadsIt(bool hasFirstFormatSaves)
    {
        using var game = TestGame.Start();
        if (hasFirstFormatSaves)
        {
            // A guest's run leaves a consent, a tutorial and, written at the quit, a queue holding the session's close.
            game.ContinueAsGuest();
            game.Restart(whileClosed: () =>
            {
                // Without the version file and the backup folder, the saves bear no mark of the
                // current format, so the next boot treats them as old.
                File.Delete(Path.Combine(game.Folders.Saves, "version"));
                Directory.Delete(Path.Combine(game.Folders.Saves, "Backup"), recursive: true);
            });
        }
        var before = Snapshot(game.Folders.Saves);
        // Guards the set-up: without a guest's file in the first case, the comparison below would
        // prove nothing.
        Assert.Equal(
            hasFirstFormatSaves, before.Any(file => file.StartsWith("PlayersData/LA.dat:", StringComparison.Ordinal)));

        game.ReachLoginView();

        Assert.Equal(before, Snapshot(Path.Combine(game.Folders.Saves, "Backup")));
        // The guest's queue now lies in the backup. A statement here would mean that it was read
        // before the folders moved.
        Assert.Empty(StatementManager.Instance!.ListStatements);
    }

    /// <summary>
    /// Pairs each relative path with its content in hexadecimal. Sorting is needed because the file
    /// system promises no order.
    /// </summary>
    private static string[] Snapshot(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => $"{Path.GetRelativePath(folder, path)}: {Convert.ToHexString(File.ReadAllBytes(path))}")
            .Order(StringComparer.Ordinal),
    ];

    private static void InstallWithSilentService(Runtime runtime)
    {
        runtime.Scenes.Register("Boot", () => BootScene.Build().Select(
            node => node is UpdateManager ? new UpdateManager { Service = new SilentService() }.On("Update") : node));
        Tavrenic.Authoring.Game.Install(runtime);
    }

    private sealed class SilentService : IRemoteConfigService
    {
        public bool HasInternetConnection => false;
        public bool IsSignedIn => false;

        public Task InitializeAsync() => Task.CompletedTask;

        public Task SignInAnonymouslyAsync() => Task.CompletedTask;

        /// <summary>
        /// Nobody completes this source, so the task stays pending for good, while the two methods
        /// above finish at once.
        /// </summary>
        public Task<RemoteConfiguration> FetchAsync() => new TaskCompletionSource<RemoteConfiguration>().Task;
    }
}
