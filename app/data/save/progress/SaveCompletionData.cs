using Orvane.SaveTools;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Save;

/// <summary>Whether the last answer to each question of a course unit was right; kept apart for each progress type.</summary>
public sealed class SaveCompletionData()
{
    private const string FILE_FOLDER = "Progress";
    private const string FILE_TYPE = "tvuc";

    public SerializableDictionary<string, bool> Completion = [];

    public SaveCompletionData(CompletionData data) : this() => Completion = new(data.Completion);

    public static bool Exists(string progressType, string ueId) => Exists(DataCommons.UserId, progressType, ueId);

    public static bool Exists(string userId, string progressType, string ueId) =>
        UserFiles.Exists(() => GetDiskFilePath(userId, progressType, ueId));

    public static Task<SaveCompletionData> LoadFromDisk(
        string progressType, string ueId, CancellationToken cancellation = default) =>
        LoadFromDisk(DataCommons.UserId, progressType, ueId, cancellation);

    public static async Task<SaveCompletionData> LoadFromDisk(
        string userId, string progressType, string ueId, CancellationToken cancellation = default) =>
        await DataLoader.TryLoadFromDisk(GetDiskFilePath(userId, progressType, ueId), GetDefault, cancellation);

    public void SaveToDisk(string progressType, string ueId) => SaveToDisk(DataCommons.UserId, progressType, ueId);

    public void SaveToDisk(string userId, string progressType, string ueId) =>
        SaveUtils.Write(this, GetDiskFilePath(userId, progressType, ueId));

    /// <summary>
    /// Written on the writer thread, after every answer, rather than in the frame of the tap; the record is read before
    /// this returns. A refusal ends the task.
    /// </summary>
    public Task SaveInBackground(string progressType, string ueId) =>
        SaveUtils.WriteAsync(this, GetDiskFilePath(DataCommons.UserId, progressType, ueId));

    private static SaveCompletionData GetDefault() => new();

    private static string GetDiskFolderPath(string userId, string progressType) =>
        UserFiles.PathOf(userId, FILE_FOLDER, progressType);

    private static string GetDiskFilePath(string userId, string progressType, string ueId) =>
        UserFiles.FileOf(GetDiskFolderPath(userId, progressType), ueId, FILE_TYPE);
}
