using Orvane.SaveTools;

namespace Orvane.Tavrenic.Data.Save;

/// <summary>The player's total in a contest, as last known on this device. The contest's id is the file's password.</summary>
public sealed class SaveContestScoreData(ulong totalScore)
{
    private const string FILE_FOLDER = "ContestCache";
    private const string FILE_TYPE = "tvcc";

    public ulong TotalScore = totalScore;

    public SaveContestScoreData() : this(0) { }

    public static Task<SaveContestScoreData> LoadFromDisk(string contestId, CancellationToken cancellation = default) =>
        LoadFromDisk(DataCommons.UserId, contestId, cancellation);

    /// <summary>A damaged file is logged and counts as 0: the score service has the total too.</summary>
    public static async Task<SaveContestScoreData> LoadFromDisk(
        string userId, string contestId, CancellationToken cancellation = default) =>
        await DataLoader.TryLoadFromDisk(GetDiskFilePath(userId, contestId), contestId, GetDefault, cancellation);

    public void SaveToDisk(string contestId) => SaveToDisk(DataCommons.UserId, contestId);

    public void SaveToDisk(string userId, string contestId) =>
        SecureSaveUtils.Write(this, GetDiskFilePath(userId, contestId), contestId);

    /// <summary>Enciphered and written on the writer thread.</summary>
    public Task SaveToDiskAsync(string contestId) =>
        SecureSaveUtils.WriteAsync(this, GetDiskFilePath(DataCommons.UserId, contestId), contestId);

    private static SaveContestScoreData GetDefault() => new();

    private static string GetDiskFolderPath(string userId) => UserFiles.PathOf(userId, FILE_FOLDER);

    private static string GetDiskFilePath(string userId, string contestId) =>
        UserFiles.FileOf(GetDiskFolderPath(userId), contestId, FILE_TYPE);
}
