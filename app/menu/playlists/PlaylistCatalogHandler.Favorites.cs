using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Menu;

public sealed partial class PlaylistCatalogHandler
{
    /// <summary>Stays null when the file cannot be read, which refuses every change and so keeps the file as it is.</summary>
    private SaveFavoriteListData? _favoritePlaylist;

    private bool _hasTriedFavorites;

    /// <summary>Empty when their file cannot be read.</summary>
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

    private static void Save(SaveFavoriteListData favorites)
    {
        favorites.ChapterCount = favorites.Chapters.Count;
        favorites.SaveToDisk();
    }

    private async Task LoadFavorites()
    {
        await DataFailure.Tolerate(async () => _favoritePlaylist = await SaveFavoriteListData.LoadFromDisk(Lifetime));
        _hasTriedFavorites = true;
    }
}
