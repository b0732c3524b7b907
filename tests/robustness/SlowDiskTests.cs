/*
 * Blocks the game's writer thread and checks what the player sees meanwhile and what is on disk
 * afterwards. Hold queues a write that waits on an event, so the writes asked after it stay
 * pending while the test steps frames. The event is then set by the test itself or by a short
 * timer started just before Restart, so that the quit begins with the disk still held. Last, the
 * files are read or the saves loaded again to compare them with what was asked.
 */
using Orvane.SaveTools;
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Data.Web;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Tools.Harness;
using static Orvane.Tests.App.Data.Web.DownloadTest;

namespace Orvane.Tests.Robustness;

/// <summary>
/// The writer thread held, as a disk that stalls holds it, while the player goes on: frames run on beside it, and what was
/// asked lands in its order once the disk takes it again, by the quit at the latest.
/// </summary>
public sealed class SlowDiskTests
{
    private static readonly HeadlessOptions Beside = new() { RunsBesideBackgroundWork = true };

    [Fact]
    public void Coin_changes_asked_while_the_disk_is_held_are_made_once_saved_in_their_order_and_none_is_lost()
    {
        using var host = new HeadlessHost(Beside);
        var wallet = new SoFtCoin(new GameplayDataRadio(), new QuestionEventsRadio());
        List<(int Old, int New)> updates = [];
        wallet.CoinsUpdated += (oldValue, newValue) => updates.Add((oldValue, newValue));
        // Saved before Init, so that the wallet starts from a known 500 coins.
        new SaveCoinData { Coins = 500 }.SaveToDisk();
        host.Run(wallet.Init());
        // Drops whatever Init reported, leaving only the changes asked below.
        updates.Clear();

        using var release = new ManualResetEventSlim();
        using var disk = Hold(host.Runtime.Writes, release);
        // Asked together, without awaiting, and settled in this order: 500 + 50 = 550, then 550 -
        // 500 = 50, then 100 is refused because only 50 are left, then 50 + 25 = 75. The refusal
        // reports no update.
        var (credit, paid, refused, second) =
            (wallet.UpdateCoinValue(50), wallet.SpendCoins(500), wallet.SpendCoins(100), wallet.UpdateCoinValue(25));
        host.Step(30);
        Assert.Empty(updates);
        // Reading the balance waits behind the pending changes too, rather than giving a value
        // about to be outdated.
        Assert.False(wallet.GetCoins().IsCompleted);

        release.Set();
        host.Run(Task.WhenAll(credit, second));
        Assert.Equal((true, false), (host.Run(paid), host.Run(refused)));
        Assert.Equal([(500, 550), (550, 50), (50, 75)], updates);
        // The wallet's own balance and the saved one must agree.
        Assert.Equal((75, 75), (host.Run(wallet.GetCoins()), host.Run(SaveCoinData.LoadFromDisk()).Coins));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_unit_whose_install_is_held_is_whole_after_the_quit_and_absent_after_a_kill(bool isKilled)
    {
        using var game = TestGame.Start(new TestGameOptions { Install = _ => { }, Host = Beside });
        var saves = game.Folders.Saves;
        using var release = new ManualResetEventSlim();
        using (Serve(game, Unit("u", images: [game.Server.Origin + "/pictures/aire.png"])))
        using (Hold(game.Runtime.Writes, release))
        {
            var installing = DownloadAssets.Current.UeDownloader.TryDownloadAndSaveUe(Header("any"));
            // Makes sure that the install has got as far as the held disk; otherwise the checks
            // below could pass merely because nothing had been asked yet.
            game.Host.RunUntil(() => game.Runtime.Writes.Pending.Any(write => write.Contains(".tvtp", StringComparison.Ordinal)));
            game.Host.Step(30);
            Assert.False(installing.IsCompleted);
            Assert.DoesNotContain(Directory.GetFiles(saves, "*", SearchOption.AllDirectories), IsUnitFile);

            // The quit waits for the writes, once the disk takes them again; a kill drops those not begun.
            _ = Task.Delay(TimeSpan.FromMilliseconds(300)).ContinueWith(_ => release.Set(), TaskScheduler.Default);
            game.Restart(kill: isKilled);
        }

        var unitFiles = Directory.GetFiles(saves, "*", SearchOption.AllDirectories).Where(IsUnitFile).Select(Path.GetExtension);
        // All or nothing: a quit leaves one file of each kind, a kill not even a part of the unit.
        Assert.Equal(isKilled ? [] : [".png", ".tvtp", ".tvue"], unitFiles.Order());
        if (!isKilled)
            Assert.Equal("42-0", game.Host.Run(SaveUePartialData.LoadFromDisk("u")).LastModification);
    }

    [Fact]
    public void Right_answers_given_while_the_disk_is_held_are_all_on_it_after_the_quit()
    {
        using var game = TestGame.StartInMenu(new TestGameOptions { Host = Beside });
        // The user's id is kept from before the restart, so that the coins loaded at the end are
        // the same player's.
        var (userId, earned) = (DataCommons.UserId, 0);
        var before = game.Host.Run(SaveCoinData.LoadFromDisk()).Coins;
        game.PlayChapters(Modes.Current.Challenge, "solutions-1-acides");
        using var release = new ManualResetEventSlim();
        using (Hold(game.Runtime.Writes, release))
        {
            for (var answer = 0; answer < 3; answer++)
            {
                // Worked out before answering, while the question is still the current one.
                earned += SoFtCoin.GetBaseCoin(game.WaitForQuestion());
                game.AnswerCorrectly();
                game.GoOn();
            }
            // Proves that the coins had not been written when the quit began.
            Assert.Contains(game.Runtime.Writes.Pending, write => write.EndsWith("/coins", StringComparison.Ordinal));

            _ = Task.Delay(TimeSpan.FromMilliseconds(300)).ContinueWith(_ => release.Set(), TaskScheduler.Default);
            game.Restart();
        }

        Assert.Equal(before + earned, game.Host.Run(SaveCoinData.LoadFromDisk(userId)).Coins);
        // Splitting on "true" gives one part more than there are matches, so three right answers
        // make four parts, less one.
        Assert.Equal(3, File.ReadAllText(game.SavedFile("*.tvuc")).Split("true").Length - 1);
    }

    [Fact]
    public void A_playlist_deleted_while_the_disk_is_held_leaves_the_list_at_once_and_the_disk_by_the_quit()
    {
        using var game = TestGame.StartInMenu(new TestGameOptions { Host = Beside });
        var catalog = Catalog(game);
        var kept = game.Host.Run(catalog.CreatePlaylist());
        var deleted = game.Host.Run(catalog.CreatePlaylist());
        // Looked up before the hold, while the playlist's file is sure to be there.
        var folder = Path.GetDirectoryName(game.SavedFile($"{deleted.Id}.tvpl"))!;
        using var release = new ManualResetEventSlim();
        using (Hold(game.Runtime.Writes, release))
        {
            // A change asked before the delete, still on its way, must not bring the file back after it.
            var renaming = catalog.RenamePlaylist(deleted, "Révisions");
            game.Host.RunUntil(() => game.Runtime.Writes.Pending.Any(write => write.EndsWith(".tvpl", StringComparison.Ordinal)));
            // As the player's tap does: on the main loop, inside the mark of play.
            using (MainLoopGuard.Enter())
                catalog.DeletePlaylist(deleted);
            // The list already leaves the playlist out, although its file cannot have been deleted
            // yet.
            Assert.Equal([kept.Id], game.Host.Run(catalog.GetCatalog()).Select(info => info.Id));
            game.Host.Step(30);
            Assert.False(renaming.IsCompleted);

            _ = Task.Delay(TimeSpan.FromMilliseconds(300)).ContinueWith(_ => release.Set(), TaskScheduler.Default);
            game.Restart();
        }

        Assert.Equal([$"{kept.Id}.tvpl"], Directory.GetFiles(folder, "p_*").Select(Path.GetFileName));
        game.ReloadMenu();
        // Looked up again after the reload, so that the list comes from what was saved.
        Assert.Equal([kept.Id], game.Host.Run(Catalog(game).GetCatalog()).Select(info => info.Id));
    }

    private static PlaylistCatalogHandler Catalog(TestGame game)
    {
        // The catalog is loaded once here, so callers get a handler that is ready to use.
        var catalog = game.Runtime.Scenes.Find<PlaylistCatalogHandler>() ?? throw game.Host.Failure("No playlists' catalog.");
        game.Host.Run(catalog.GetCatalog());
        return catalog;
    }

    private static bool IsUnitFile(string path) => Path.GetExtension(path) is ".png" or ".tvue" or ".tvtp";

    /// <summary>Holds the writer thread until released; ends by releasing it, so that no test leaves it held.</summary>
    /// <summary>
    /// Whether a save is set aside is decided on the writer thread, in the file's turn: two writes asked while the disk is
    /// held, with frames running beside them, set the unreadable file aside once, and the quit waits for both.
    /// </summary>
    [Fact]
    public void A_damaged_save_written_twice_while_the_disk_is_held_is_set_aside_once_and_both_land_by_the_quit()
    {
        const string PATH = "GameData/damaged";
        // JSON cut off before the property's value, so reading it throws.
        const string DAMAGED = """{"Value":""";
        using var game = TestGame.StartInMenu(new TestGameOptions { Host = Beside });
        var fullPath = FolderUtils.GetFullPath(PATH);
        File.WriteAllText(fullPath, DAMAGED);
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => game.Host.Run(SaveUtils.ReadAsync<Counter>(PATH)));

        using var release = new ManualResetEventSlim();
        using (Hold(game.Runtime.Writes, release))
        {
            // Neither write is awaited, since neither can finish before the release.
            _ = SaveUtils.WriteAsync(new Counter { Value = 1 }, PATH);
            _ = SaveUtils.WriteAsync(new Counter { Value = 2 }, PATH);
            game.Host.Step(30);
            Assert.Equal(DAMAGED, File.ReadAllText(fullPath));
            Assert.False(File.Exists(fullPath + ".unreadable"));

            _ = Task.Delay(TimeSpan.FromMilliseconds(300)).ContinueWith(_ => release.Set(), TaskScheduler.Default);
            game.Restart();
        }

        // Had the second write set the file aside again, this copy would hold the first write's
        // value, 1, instead of the damaged text.
        Assert.Equal(DAMAGED, File.ReadAllText(fullPath + ".unreadable"));
        Assert.Equal("""{"Value":2}""", File.ReadAllText(fullPath));
        Assert.Equal(
            [fullPath, fullPath + ".unreadable"], Directory.GetFiles(Path.GetDirectoryName(fullPath)!, "damaged*").Order());
    }

    /// <summary>
    /// Call it before asking for the writes to be delayed, as only those queued behind it wait. The
    /// one-minute limit keeps a missed release from blocking the writer for ever.
    /// </summary>
    private static IDisposable Hold(GameWrites writes, ManualResetEventSlim release)
    {
        DiskWrites.Run(writes, "held", () => release.Wait(TimeSpan.FromMinutes(1)));
        return new Releasing(release);
    }

    /// <summary>
    /// Setting an event that is already set changes nothing, so this can follow the test's own
    /// release or the timer's.
    /// </summary>
    private sealed class Releasing(ManualResetEventSlim release) : IDisposable
    {
        public void Dispose() => release.Set();
    }

    private sealed class Counter
    {
        public int Value;
    }
}
