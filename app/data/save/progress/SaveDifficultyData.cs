using Orvane.SaveTools;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Save;

/// <summary>The adaptive difficulty reached in a discipline's year, or in a playlist that spans several.</summary>
public sealed class SaveDifficultyData()
{
    private const string FILE_FOLDER = "Progress";
    private const string FILE_TYPE = "tvud";

    public float Difficulty = 1;

    public SaveDifficultyData(DifficultyData data) : this() => Difficulty = data.Difficulty;

    public static bool Exists(string progressType, string progressId) => Exists(DataCommons.UserId, progressType, progressId);

    public static bool Exists(string userId, string progressType, string progressId) =>
        UserFiles.Exists(() => GetDiskFilePath(userId, progressType, progressId));

    public static Task<SaveDifficultyData> LoadFromDisk(
        string progressType, string progressId, CancellationToken cancellation = default) =>
        LoadFromDisk(DataCommons.UserId, progressType, progressId, cancellation);

    public static async Task<SaveDifficultyData> LoadFromDisk(
        string userId, string progressType, string progressId, CancellationToken cancellation = default) =>
        await DataLoader.TryLoadFromDisk(GetDiskFilePath(userId, progressType, progressId), GetDefault, cancellation);

    public void SaveToDisk(string progressType, string progressId) => SaveToDisk(DataCommons.UserId, progressType, progressId);

    public void SaveToDisk(string userId, string progressType, string progressId) =>
        SaveUtils.Write(this, GetDiskFilePath(userId, progressType, progressId));

    /// <summary>
    /// Written on the writer thread, after every answer, rather than in the frame of the tap; the record is read before
    /// this returns. A refusal ends the task.
    /// </summary>
    public Task SaveInBackground(string progressType, string progressId) =>
        SaveUtils.WriteAsync(this, GetDiskFilePath(DataCommons.UserId, progressType, progressId));

    private static SaveDifficultyData GetDefault() => new();

    private static string GetDiskFolderPath(string userId, string progressType) =>
        UserFiles.PathOf(userId, FILE_FOLDER, progressType);

    private static string GetDiskFilePath(string userId, string progressType, string progressId) =>
        UserFiles.FileOf(GetDiskFolderPath(userId, progressType), progressId, FILE_TYPE);
}
