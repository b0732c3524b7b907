namespace Orvane.Tavrenic.Data.Save;

/// <summary>A playlist that the user made.</summary>
public sealed class SavePlaylistData : SavePlaylistInfo
{
    public const string DEFAULT_PLAYLIST_NAME = "Default";

    public List<SaveChapterAddress> Chapters = [];

    public SavePlaylistData(string name) : base(name) { }

    private SavePlaylistData() { }

    public static Task<SavePlaylistData> LoadFromDisk(string playlistId, CancellationToken cancellation = default) =>
        LoadFromDisk(DataCommons.UserId, playlistId, cancellation);

    /// <summary>A missing file gives a new playlist, with a new id rather than the one asked for.</summary>
    public static async Task<SavePlaylistData> LoadFromDisk(
        string userId, string playlistId, CancellationToken cancellation = default) =>
        await DataLoader.TryLoadFromDisk(GetDiskFilePath(userId, playlistId), GetDefault, cancellation);

    private static SavePlaylistData GetDefault() => new(DEFAULT_PLAYLIST_NAME);
}
