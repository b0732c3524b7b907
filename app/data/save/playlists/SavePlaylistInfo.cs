using Orvane.SaveTools;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Save;

/// <summary>The header of a playlist's file. Saving writes the whole record, with whatever a derived class adds.</summary>
public class SavePlaylistInfo : SaveBaseThemeData
{
    private const string PLAYLIST_FOLDER = "Playlists";
    private const string FILE_TYPE = "tvpl";
    private const string ID_PREFIX = "p_";

    /// <summary>Whoever changes the chapters keeps this in step.</summary>
    public long ChapterCount;

    [Saved] private readonly bool _hidden;

    public SavePlaylistInfo(string name) : this(ID_PREFIX + Guid.NewGuid(), name, hidden: false) { }

    protected SavePlaylistInfo(string id, string name, bool hidden) : base(id, new ThemeLocalizedString(name)) =>
        _hidden = hidden;

    protected SavePlaylistInfo() { }

    /// <summary>Left out of the list of playlists.</summary>
    public bool Hidden => _hidden;

    public static string[] GetOnDiskList() => GetOnDiskList(DataCommons.UserId);

    /// <summary>The ids of the user's playlists, the favourites among them.</summary>
    public static string[] GetOnDiskList(string userId) =>
        [.. UserFiles.List(GetDiskFolderPath(userId), FILE_TYPE).Select(path => Path.GetFileNameWithoutExtension(path))];

    public static Task<SavePlaylistInfo?> LoadInfoFromDisk(string playlistId, CancellationToken cancellation = default) =>
        LoadInfoFromDisk(DataCommons.UserId, playlistId, cancellation);

    /// <summary>The header alone, or null. Saving it would drop the playlist's chapters.</summary>
    public static async Task<SavePlaylistInfo?> LoadInfoFromDisk(
        string userId, string playlistId, CancellationToken cancellation = default) =>
        await DataLoader.TryLoadFromDisk<SavePlaylistInfo>(GetDiskFilePath(userId, playlistId), cancellation);

    public void SaveToDisk() => SaveToDisk(DataCommons.UserId);

    public void SaveToDisk(string userId) => SaveUtils.Write(this, GetDiskFilePath(userId, Id));

    /// <summary>Written on the writer thread; the playlist is read before this returns.</summary>
    public Task SaveToDiskAsync() => SaveUtils.WriteAsync(this, GetDiskFilePath(DataCommons.UserId, Id));

    public Task DeletePlaylist() => DeletePlaylist(DataCommons.UserId);

    public Task DeletePlaylist(string userId) => DeletePlaylist(userId, Id);

    /// <summary>Also for a playlist whose file can no longer be read. Deleted on the writer thread, in its place among the file's writes.</summary>
    public static Task DeletePlaylist(string userId, string playlistId) =>
        FileUtils.DeleteAsync(GetDiskFilePath(userId, playlistId));

    public static bool Exists(string playlistId) => Exists(DataCommons.UserId, playlistId);

    public static bool Exists(string userId, string playlistId) => UserFiles.Exists(() => GetDiskFilePath(userId, playlistId));

    private protected static string GetDiskFilePath(string userId, string playlistId) =>
        UserFiles.FileOf(GetDiskFolderPath(userId), playlistId, FILE_TYPE);

    private static string GetDiskFolderPath(string userId) => UserFiles.PathOf(userId, PLAYLIST_FOLDER);
}
