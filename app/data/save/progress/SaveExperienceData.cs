using Orvane.SaveTools;
using Orvane.Tavrenic.Data.Config;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Save;

public sealed class SaveExperienceData()
{
    private const string EXPERIENCE_DATA_PATH = "experience";

    public ExperienceDataDictionarySerialized Experience = [];

    /// <summary>The values are shared with the live table, so save at once.</summary>
    public SaveExperienceData(ExperienceData data) : this() => Experience = new(data.Experience);

    private static string ENCRYP_KEY => DataSettings.ExperienceFilePassword;

    public static Task<SaveExperienceData> LoadFromDisk(CancellationToken cancellation = default) =>
        LoadFromDisk(DataCommons.UserId, cancellation);

    /// <summary>A damaged file fails the task: it is never taken for a new player's.</summary>
    public static async Task<SaveExperienceData> LoadFromDisk(string userId, CancellationToken cancellation = default) =>
        await DataLoader.TryLoadFromDisk(GetDiskFilePath(userId), GetDefault, cancellation, ENCRYP_KEY);

    public void SaveToDisk() => SaveToDisk(DataCommons.UserId);

    public void SaveToDisk(string userId) => SecureSaveUtils.Write(this, GetDiskFilePath(userId), ENCRYP_KEY);

    /// <summary>Enciphered and written on the writer thread; the values are read before this returns.</summary>
    public Task SaveToDiskAsync() => SecureSaveUtils.WriteAsync(this, GetDiskFilePath(DataCommons.UserId), ENCRYP_KEY);

    private static string GetDiskFilePath(string userId) => UserFiles.PathOf(userId, EXPERIENCE_DATA_PATH);

    private static SaveExperienceData GetDefault() => new();
}
