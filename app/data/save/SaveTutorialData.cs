/*
 * Keeps one flag per user, whether the tutorial was seen, in a file that loads and saves both find
 * through GetDiskFilePath; overloads without a user id take the current DataCommons.UserId.
 */
using Orvane.SaveTools;

namespace Orvane.Tavrenic.Data.Save;

public sealed class SaveTutorialData
{
    /// <summary>
    /// Names the file itself, not a folder: the record is written at this path, directly under the
    /// user's data folder.
    /// </summary>
    private const string FILE_FOLDER = "tutorial";

    /// <summary>
    /// Part of the file format by its name, so renaming it would break with files already saved.
    /// </summary>
    [Saved] private readonly bool _seen;

    internal SaveTutorialData(bool seen) => _seen = seen;

    public static async Task<bool> HasLocalUserSeenTutorial() => (await LoadFromDisk())._seen;

    /// <summary>Written on the writer thread.</summary>
    public static Task SetLocalUserHasSeenTuto(bool value) =>
        SaveUtils.WriteAsync(new SaveTutorialData(value), GetDiskFilePath(DataCommons.UserId));

    internal static Task<SaveTutorialData> LoadFromDisk(CancellationToken cancellation = default) =>
        LoadFromDisk(DataCommons.UserId, cancellation);

    internal static Task<SaveTutorialData> LoadFromDisk(string userId, CancellationToken cancellation = default) =>
        DataLoader.TryLoadFromDisk(GetDiskFilePath(userId), GetDefault, cancellation);

    internal void SaveToDisk() => SaveToDisk(DataCommons.UserId);

    internal void SaveToDisk(string userId) => SaveUtils.Write(this, GetDiskFilePath(userId));

    private static SaveTutorialData GetDefault() => new(seen: false);

    private static string GetDiskFilePath(string userId) => UserFiles.PathOf(userId, FILE_FOLDER);
}
