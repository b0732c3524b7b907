/*
 * Checks a playlist catalog handler by the files it leaves on disk. Tests change playlists or
 * favorites through one handler, then mostly make a second with Load and read the result back, so
 * a change that stayed in memory fails. The handlers of a test share one MenuEventsRadio, on which
 * changes are announced, and one headless host, which runs their tasks and collects their
 * exceptions. FileOf gives the path of a playlist's file, to damage or delete it behind the
 * handler's back.
 */
using Orvane.Engine.Localization;
using Orvane.SaveTools;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Menu;
using Orvane.Tests.App.Data;
using static Orvane.Tavrenic.Menu.PlaylistCatalogHandler.OperationResult;

namespace Orvane.Tests.App.Menu;

public sealed class PlaylistCatalogTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MenuEventsRadio _events = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The number is the count of playlists at that moment plus one. The second is made beside one
    /// other and so, after the deletion, is the third, hence two named List 2.
    /// </summary>
    [Fact]
    public void Playlists_are_numbered_by_their_count_and_listed_without_the_favorites()
    {
        var catalog = Load();
        var first = _host.Run(catalog.CreatePlaylist());
        _host.Run(catalog.CreatePlaylist());
        catalog.DeletePlaylist(first);
        _host.Run(catalog.CreatePlaylist());
        catalog.AddChaptersToFavorites(Chapters(0, 1));

        var reloaded = Load();

        Assert.Equal(["List 2", "List 2"], _host.Run(reloaded.GetCatalog()).Select(info => info.Name.GetString()));
        Assert.True(_host.Run(reloaded.GetInfo(SaveFavoriteListData.FAVORITE_PLAYLIST_ID)).Hidden);
        Assert.Equal(ErrorUnknown, _host.Run(reloaded.AddChaptersToPlaylist(first, Chapters(0, 1))));
    }

    /// <summary>
    /// Both lists start with the 45 chapters c0 to c44, and an addition that would reach 50 is
    /// refused whole. Chapters 43 to 48 bring four new ones: the playlist skips the two it holds
    /// and ends at 49, while the favorites reckon 45 + 6 = 51 and stay at 45. With chapters 0 to 3
    /// the favorites reckon 49, which passes, yet they add nothing.
    /// </summary>
    [Theory]
    [InlineData(45, 4, Success, 49, Success, 49)]
    [InlineData(45, 5, ErrorFull, 45, ErrorFull, 45)]
    [InlineData(43, 6, Success, 49, ErrorFull, 45)]
    [InlineData(0, 4, Success, 45, Success, 45)]
    public void A_list_stops_short_of_fifty_and_only_the_favorites_count_chapters_that_they_already_hold(
        int first, int count, PlaylistCatalogHandler.OperationResult inPlaylist, int playlistCount,
        PlaylistCatalogHandler.OperationResult inFavorites, int favoritesCount)
    {
        var catalog = Load();
        var playlist = _host.Run(catalog.CreatePlaylist());
        _host.Run(catalog.AddChaptersToPlaylist(playlist, Chapters(0, 45)));
        catalog.AddChaptersToFavorites(Chapters(0, 45));

        Assert.Equal(inPlaylist, _host.Run(catalog.AddChaptersToPlaylist(playlist, Chapters(first, count))));
        Assert.Equal(inFavorites, catalog.AddChaptersToFavorites(Chapters(first, count)));

        var reloaded = Load();
        var (saved, favorites) = (_host.Run(reloaded.LoadPlaylist(playlist)), _host.Run(reloaded.GetFavorites()));
        // The stored count must agree with the length of the loaded list.
        Assert.Equal((playlistCount, playlistCount), (saved.ChapterCount, saved.Chapters.Count));
        Assert.Equal((favoritesCount, favoritesCount), (favorites.ChapterCount, favorites.Chapters.Count));
    }

    [Fact]
    public void Each_real_change_is_announced_once_and_a_failing_listener_stops_nothing()
    {
        List<string> heard = [];
        _events.PlaylistCreated += _ => heard.Add("created");
        _events.PlaylistDeleted += _ => heard.Add("deleted");
        _events.PlaylistChapterAdded += (_, address) => heard.Add($"+{address.Chapter.GetId()}");
        _events.PlaylistChapterRemoved += (_, address) => heard.Add($"-{address.Chapter.GetId()}");
        _events.FavoriteRemoved += address => heard.Add($"unstarred {address.Chapter.GetId()}");
        _events.FavoriteAdded += _ => throw new InvalidOperationException();
        var catalog = Load();

        var playlist = _host.Run(catalog.CreatePlaylist());
        _host.Run(catalog.AddChaptersToPlaylist(playlist, Chapters(0, 1)));
        // c0 is already there, so only c1 is announced.
        _host.Run(catalog.AddChaptersToPlaylist(playlist, Chapters(0, 2)));
        // c2 was not in the playlist, so one removal is counted and announced.
        Assert.Equal(1, _host.Run(catalog.RemoveChaptersFromPlaylist(playlist, Chapters(1, 2))));
        catalog.DeletePlaylist(playlist);
        Assert.Equal(Success, catalog.AddChaptersToFavorites(Chapters(0, 3)));
        Assert.Equal(1, catalog.RemoveChaptersFromFavorites(Chapters(2, 2)));

        Assert.Equal(["created", "+c0", "+c1", "-c1", "deleted", "unstarred c2"], heard);
        // One exception for each of the three favorites added; the addition was reported as
        // Success and saved all the same.
        Assert.Equal(3, _host.TakeExceptions().Count);
        Assert.Equal(Chapters(0, 2), _host.Run(Load().GetFavorites()).Chapters);
    }

    [Fact]
    public void Changing_a_playlist_whose_file_is_gone_fails_and_writes_nothing()
    {
        var catalog = Load();
        var playlist = _host.Run(catalog.CreatePlaylist());
        // The test still holds the playlist's info, but a change needs the file. Adding and
        // removing answer with a result, renaming throws, and the empty list at the end shows that
        // none of them wrote the file anew.
        File.Delete(FileOf(playlist.Id));

        Assert.Equal(ErrorUnknown, _host.Run(catalog.AddChaptersToPlaylist(playlist, Chapters(0, 1))));
        Assert.Equal(0, _host.Run(catalog.RemoveChaptersFromPlaylist(playlist, Chapters(0, 1))));
        Assert.Throws<FileNotFoundException>(() => _host.Run(catalog.RenamePlaylist(playlist, "Other")));
        Assert.Empty(SavePlaylistInfo.GetOnDiskList());
    }

    [Fact]
    public void Unreadable_files_are_skipped_and_unreadable_favorites_start_afresh_and_are_set_aside_by_their_first_save()
    {
        const string DAMAGED = "{ damaged";
        var sound = _host.Run(Load().CreatePlaylist());
        File.WriteAllText(FileOf("a_damaged_one"), DAMAGED);
        File.WriteAllText(FileOf("favorites"), DAMAGED);

        var catalog = Load();

        Assert.Equal(sound.Id, Assert.Single(_host.Run(catalog.GetCatalog())).Id);
        Assert.True(_host.HasLogged("Playlists/a_damaged_one.tvpl cannot be read"));
        Assert.Empty(_host.Run(catalog.GetFavorites()).Chapters);
        Assert.Equal(Success, catalog.AddChaptersToFavorites(Chapters(0, 1)));
        // The old file is renamed on the writer thread, in the turn of the write that replaces it.
        _host.Step();
        // The first save moves the damaged favorites aside, so their content is not lost.
        Assert.Equal(DAMAGED, File.ReadAllText(FileOf("favorites") + ".unreadable"));
        Assert.Single(_host.Run(Load().GetFavorites()).Chapters);
    }

    private static ChapterAddress[] Chapters(int first, int count) =>
        [.. Enumerable.Range(first, count).Select(number => Saved.Address($"d/y/u/c{number}"))];

    private static string FileOf(string playlistId) =>
        FolderUtils.GetFullPath($"{DataCommons.GetUserDataPath(DataCommons.UserId)}/Playlists/{playlistId}.tvpl");

    /// <summary>
    /// Makes a fresh handler and waits until its catalog is read, so what it returns comes from the
    /// files and not from an earlier handler.
    /// </summary>
    private PlaylistCatalogHandler Load()
    {
        var catalog = _host.Show(new PlaylistCatalogHandler(_events, new LocalizedString("List {0}")).On("Catalog"));
        _host.Run(catalog.GetCatalog());
        return catalog;
    }
}
