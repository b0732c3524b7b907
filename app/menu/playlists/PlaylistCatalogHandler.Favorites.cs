using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Menu;

public sealed partial class PlaylistCatalogHandler
{
    /// <summary>
    /// Starts empty when the file cannot be read, so that favourites can be chosen again: the first save sets the old file
    /// aside. Null until the load has ended.
    /// </summary>
    private SaveFavoriteListData? _favoritePlaylist;

    private bool _hasTriedFavorites;

    /// <summary>Empty at first when their file cannot be read.</summary>
    public async Task<ReadOnlyPlaylistData> GetFavorites(CancellationToken cancellation = default)
    {
        await Once(() => _hasTriedFavorites, cancellation);
        return new ReadOnlyPlaylistData(_favoritePlaylist ?? new SaveFavoriteListData());
    }

    /// <summary>Chapters that are favourites already are skipped, but do count towards the limit.</summary>
    public OperationResult AddChaptersToFavorites(ChapterAddress[] addresses)
    {
        if (_favoritePlaylist is not { } favorites)
            return OperationResult.ErrorUnknown;
        if (favorites.ChapterCount + addresses.Length >= MaxChapterByPlaylist)
            return OperationResult.ErrorFull;

        foreach (var address in addresses)
        {
            var chapter = new SaveChapterAddress(address);
            if (favorites.Chapters.Contains(chapter))
                continue;
            favorites.Chapters.Add(chapter);
            Raise(() => _menuEventsRadio.FavoriteAdded?.Invoke(address));
        }

        Save(favorites);
        return OperationResult.Success;
    }

    /// <summary>Tells how many were removed.</summary>
    public int RemoveChaptersFromFavorites(ChapterAddress[] addresses)
    {
        if (_favoritePlaylist is not { } favorites)
            return 0;

        var count = Remove(favorites.Chapters, addresses, address => _menuEventsRadio.FavoriteRemoved?.Invoke(address));
        Save(favorites);
        return count;
    }

    /// <summary>On the writer thread: a refusal is reported, and its bytes kept for later, as for any save.</summary>
    private static void Save(SaveFavoriteListData favorites)
    {
        favorites.ChapterCount = favorites.Chapters.Count;
        favorites.SaveToDiskAsync().ForgetReporting();
    }

    private async Task LoadFavorites()
    {
        if (!await DataFailure.Tolerate(async () => _favoritePlaylist = await SaveFavoriteListData.LoadFromDisk(Lifetime)))
            _favoritePlaylist = new SaveFavoriteListData();
        _hasTriedFavorites = true;
    }
}
