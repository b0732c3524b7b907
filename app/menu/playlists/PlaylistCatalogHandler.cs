using Orvane.Engine.Localization;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Menu;

/// <summary>
/// Owns the current user's playlists and favourites while the menu is loaded. Every change is written at once. It holds no
/// lock: callers run its asynchronous changes one at a time, on playlists that they got from it.
/// </summary>
public sealed partial class PlaylistCatalogHandler(MenuEventsRadio menuEventsRadio, LocalizedString defaultPlaylistNumberedName)
    : Component
{
    /// <summary>An addition that would reach this count is refused, so a list holds one chapter fewer.</summary>
    public static readonly int MaxChapterByPlaylist = 50;

    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private readonly LocalizedString _defaultPlaylistNumberedName = defaultPlaylistNumberedName;
    private readonly List<SavePlaylistInfo> _playlistCatalog = [];
    private readonly Dictionary<string, SavePlaylistInfo> _infoDictionnary = [];
    private bool _isCatalogLoaded;

    public enum OperationResult
    {
        Success,
        ErrorFull,
        ErrorUnknown,
    }

    /// <summary>The playlists that are not hidden.</summary>
    public async Task<List<ReadOnlyPlaylistInfo>> GetCatalog(CancellationToken cancellation = default)
    {
        await Once(() => _isCatalogLoaded, cancellation);
        return _playlistCatalog.ConvertAll(header => new ReadOnlyPlaylistInfo(header));
    }

    public async Task<ReadOnlyPlaylistInfo> GetInfo(string playlistId, CancellationToken cancellation = default)
    {
        await Once(() => _isCatalogLoaded, cancellation);
        return new ReadOnlyPlaylistInfo(_infoDictionnary[playlistId]);
    }

    public async Task<ReadOnlyPlaylistData> LoadPlaylist(ReadOnlyPlaylistInfo info, CancellationToken cancellation = default) =>
        new(await SavePlaylistData.LoadFromDisk(info.Id, cancellation));

    public async Task<ReadOnlyPlaylistInfo> CreatePlaylist()
    {
        await Once(() => _isCatalogLoaded, Lifetime);
        var playlist = new SavePlaylistData(_defaultPlaylistNumberedName.Resolve(_playlistCatalog.Count + 1));
        await playlist.SaveToDiskAsync();
        Register(playlist);

        var created = new ReadOnlyPlaylistInfo(await SavePlaylistInfo.LoadInfoFromDisk(playlist.Id) ?? throw Gone(playlist.Id));
        Raise(() => _menuEventsRadio.PlaylistCreated?.Invoke(created));
        return created;
    }

    /// <summary>Any name is taken as it is.</summary>
    /// <exception cref="FileNotFoundException">The playlist's file is gone, or could not be read when the menu started.</exception>
    public async Task<ReadOnlyPlaylistInfo> RenamePlaylist(ReadOnlyPlaylistInfo info, string newName)
    {
        var (playlist, header) = await LoadForChange(info.Id, CancellationToken.None) ?? throw Gone(info.Id);
        playlist.Name = new ThemeLocalizedString(newName);
        await playlist.SaveToDiskAsync();
        header.Name = playlist.Name;
        return new ReadOnlyPlaylistInfo(header);
    }

    /// <summary>
    /// A playlist that the catalog could not read is deleted too: the menu reopens the playlist that was left open, whatever
    /// its state, and its owner must be able to get rid of it there.
    /// </summary>
    public void DeletePlaylist(ReadOnlyPlaylistInfo info)
    {
        if (_infoDictionnary.Remove(info.Id, out var header))
            _playlistCatalog.Remove(header);
        // Gone from the catalog at once; the file follows on the writer thread, and a refusal is logged as a fault.
        SavePlaylistInfo.DeletePlaylist(DataCommons.UserId, info.Id).Forget();
        Raise(() => _menuEventsRadio.PlaylistDeleted?.Invoke(info));
    }

    /// <summary>Chapters that the playlist already holds are skipped, and do not count towards its limit.</summary>
    public async Task<OperationResult> AddChaptersToPlaylist(
        ReadOnlyPlaylistInfo info, ChapterAddress[] addresses, CancellationToken cancellation = default)
    {
        if (await LoadForChange(info.Id, cancellation) is not var (playlist, header))
            return OperationResult.ErrorUnknown;

        var added = addresses.Select(address => new SaveChapterAddress(address))
            .Where(chapter => !playlist.Chapters.Contains(chapter)).ToArray();
        if (header.ChapterCount + added.Length >= MaxChapterByPlaylist)
            return OperationResult.ErrorFull;

        foreach (var chapter in added)
        {
            playlist.Chapters.Add(chapter);
            Raise(() => _menuEventsRadio.PlaylistChapterAdded?.Invoke(info, chapter.ToIdentifiable()));
        }

        await Save(playlist, header);
        return OperationResult.Success;
    }

    /// <summary>Tells how many were removed.</summary>
    public async Task<int> RemoveChaptersFromPlaylist(
        ReadOnlyPlaylistInfo info, ChapterAddress[] addresses, CancellationToken cancellation = default)
    {
        if (await LoadForChange(info.Id, cancellation) is not var (playlist, header))
            return 0;

        var count = Remove(
            playlist.Chapters, addresses, address => _menuEventsRadio.PlaylistChapterRemoved?.Invoke(info, address));
        await Save(playlist, header);
        return count;
    }

    protected override void OnStarted() => Load().Forget();

    private static Task Once(Func<bool> isReady, CancellationToken cancellation) =>
        isReady() ? Task.CompletedTask : Wait.Until(isReady, cancellation);

    private static void Raise(Action announce) => Log.Guard(announce, static guarded => guarded());

    private static FileNotFoundException Gone(string playlistId) => new($"The file of the playlist {playlistId} is gone.");

    private static int Remove(List<SaveChapterAddress> chapters, ChapterAddress[] addresses, Action<ChapterAddress> announce)
    {
        var countBefore = chapters.Count;
        foreach (var address in addresses)
        {
            if (chapters.Remove(new SaveChapterAddress(address)))
                Log.Guard(address, announce);
        }

        return countBefore - chapters.Count;
    }

    /// <summary>On the writer thread; the catalog's count follows once the file is written, as the file's does.</summary>
    private static async Task Save(SavePlaylistData playlist, SavePlaylistInfo header)
    {
        playlist.ChapterCount = playlist.Chapters.Count;
        var count = playlist.ChapterCount;
        await playlist.SaveToDiskAsync();
        header.ChapterCount = count;
    }

    /// <summary>
    /// Null for an unknown playlist, and when its file is gone, even during the read: saving would then write a stray one.
    /// </summary>
    private async Task<(SavePlaylistData Playlist, SavePlaylistInfo Header)?> LoadForChange(
        string playlistId, CancellationToken cancellation)
    {
        if (!_infoDictionnary.TryGetValue(playlistId, out var header))
            return null;
        var playlist = await SavePlaylistData.LoadFromDisk(playlistId, cancellation);
        return playlist.Id == playlistId && SavePlaylistInfo.Exists(playlistId) ? (playlist, header) : null;
    }

    private async Task Load()
    {
        await LoadFavorites();
        await DataFailure.Tolerate(LoadCatalog);
        _isCatalogLoaded = true;
    }

    private async Task LoadCatalog()
    {
        foreach (var playlistId in SavePlaylistInfo.GetOnDiskList())
        {
            await DataFailure.Tolerate(async () =>
            {
                if (await SavePlaylistInfo.LoadInfoFromDisk(playlistId, Lifetime) is { } header)
                    Register(header);
            });
        }
    }

    private void Register(SavePlaylistInfo header)
    {
        _infoDictionnary[header.Id] = header;
        if (!header.Hidden)
            _playlistCatalog.Add(header);
    }
}
