/*
 * Keeps a user's favourite chapters as a hidden playlist whose id is a constant, so that each user
 * has one such file.
 */
namespace Orvane.Tavrenic.Data.Save;

public sealed class SaveFavoriteListData() : SavePlaylistInfo(FAVORITE_PLAYLIST_ID, name: FAVORITE_PLAYLIST_ID, hidden: true)
{
    public const string FAVORITE_PLAYLIST_ID = "favorites";

    public List<SaveChapterAddress> Chapters = [];

    public static Task<SaveFavoriteListData> LoadFromDisk(CancellationToken cancellation = default) =>
        LoadFromDisk(DataCommons.UserId, cancellation);

    public static async Task<SaveFavoriteListData> LoadFromDisk(string userId, CancellationToken cancellation = default) =>
        await DataLoader.TryLoadFromDisk(GetDiskFilePath(userId, FAVORITE_PLAYLIST_ID), GetDefault, cancellation);

    /// <summary>
    /// Carries the same fixed id, so saving this default creates the very file that was looked for.
    /// </summary>
    private static SaveFavoriteListData GetDefault() => new();
}
