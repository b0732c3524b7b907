using System.Globalization;
using Orvane.SaveTools;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tavrenic.Data.Save;

/// <summary>An installed course unit, or a contest stored as a unit of one chapter.</summary>
public sealed class SaveUeData : SaveBaseThemeData
{
    internal const string UE_FOLDER = "Themes";

    private const string FILE_TYPE = "tvue";

    /// <summary>A stamp, only ever compared as text.</summary>
    public string LastModification = "";

    public bool IsContestData;
    public SaveChapterData[] Children = [];

    public SaveUeData() { }

    public SaveUeData(PortalUePartialData portalData) : base(portalData.Id, portalData.GetName()) =>
        LastModification = portalData.lastModification.ToString(CultureInfo.InvariantCulture);

    public SaveUeData(PartialContestData contestData) : base(contestData.Id, new ThemeLocalizedString(contestData.Name))
    {
        LastModification = contestData.stringStartDateTime ?? "";
        IsContestData = true;
    }

    public static bool Exists(string ueId) => Exists(DataCommons.UserId, ueId);

    public static bool Exists(string userId, string ueId) => UserFiles.Exists(() => GetDiskFilePath(userId, ueId));

    /// <summary>
    /// Whether the installed unit reads back whole, with its chapters. It is read and parsed off the main loop, so that
    /// checking every installed unit holds no frame. One that fails is reported and noted: its next download sets it aside.
    /// </summary>
    public static async Task<bool> IsSound(string ueId)
    {
        try
        {
            return await SaveUtils.ReadAsync<SaveUeData>(GetDiskFilePath(DataCommons.UserId, ueId))
                is { Children: { Length: > 0 } chapters } && chapters.All(chapter => chapter != null);
        }
        catch (Exception exception) when (exception.IsDataFailure())
        {
            DataFailure.Report(exception);
            return false;
        }
    }

    /// <summary>Full paths.</summary>
    public static List<string> GetOnDiskList(string userId) => UserFiles.List(GetDiskFolderPath(userId), FILE_TYPE);

    public static Task<SaveUeData> LoadFromDisk(string ueId, CancellationToken cancellation = default) =>
        LoadFromDisk(DataCommons.UserId, ueId, cancellation);

    /// <summary>An empty record when the unit is not installed.</summary>
    public static async Task<SaveUeData> LoadFromDisk(string userId, string ueId, CancellationToken cancellation = default) =>
        await DataLoader.TryLoadFromDisk(GetDiskFilePath(userId, ueId), GetDefault, cancellation);

    public void SaveToDisk() => SaveToDisk(DataCommons.UserId);

    public void SaveToDisk(string userId) => SaveUtils.Write(this, GetDiskFilePath(userId, Id));

    /// <summary>The current user's file, read on the writer thread: the unit must not change until it is written.</summary>
    public FileWrite ToFile() => SaveUtils.Record(this, GetDiskFilePath(DataCommons.UserId, Id));

    private static SaveUeData GetDefault() => new();

    private static string GetDiskFolderPath(string userId) => UserFiles.PathOf(userId, UE_FOLDER);

    private static string GetDiskFilePath(string userId, string ueId) =>
        UserFiles.FileOf(GetDiskFolderPath(userId), ueId, FILE_TYPE);
}
