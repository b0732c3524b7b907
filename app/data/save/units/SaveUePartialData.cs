/*
 * Saves a unit's id, name, stamp and chapter names in the folder of the full units. A summary is
 * built from a SaveUeData, written under the same id, and loaded later so that IsUpdatable can
 * compare its stamp with the portal's. Each of the two files has its own save, so a change to the
 * unit must be written to both.
 */
using System.Globalization;
using Orvane.SaveTools;
using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tavrenic.Data.Save;

/// <summary>
/// The summary kept beside a <see cref="SaveUeData"/>, so that menus and update checks need not parse its questions.
/// </summary>
public sealed class SaveUePartialData : SaveBaseThemeData
{
    /// <summary>
    /// Must differ from the type used by SaveUeData: folder and id are the same, so the type alone
    /// keeps the two files apart.
    /// </summary>
    private const string FILE_TYPE = "tvtp";

    /// <summary>
    /// For IsUpdatable to return false, this must hold the portal's stamp followed by the version
    /// suffix: with stamp 12 and suffix "-b", only "12-b" counts as current.
    /// </summary>
    public string LastModification = "";
    public bool IsContestData;
    public SaveChapterPartialData[] Children = [];

    public SaveUePartialData() { }

    public SaveUePartialData(SaveUeData fullSaveData) : base(fullSaveData.Id, fullSaveData.Name)
    {
        LastModification = fullSaveData.LastModification;
        IsContestData = fullSaveData.IsContestData;
        // Reads the id and name of each chapter, so a null entry in the full unit's Children
        // throws here.
        Children = [.. fullSaveData.Children.Select(chapter => new SaveChapterPartialData(chapter))];
    }

    /// <summary>Any other stamp counts, even an older one.</summary>
    public bool IsUpdatable(PortalUePartialData portalData, string versionSuffix) =>
        LastModification != portalData.lastModification.ToString(CultureInfo.InvariantCulture) + versionSuffix;

    public static bool Exists(string ueId) => Exists(DataCommons.UserId, ueId);

    /// <summary>
    /// Looks for the summary alone, which says nothing about the full unit's file.
    /// </summary>
    public static bool Exists(string userId, string ueId) => UserFiles.Exists(() => GetDiskFilePath(userId, ueId));

    /// <summary>Full paths.</summary>
    public static List<string> GetOnDiskList(string userId) => UserFiles.List(GetDiskFolderPath(userId), FILE_TYPE);

    public static Task<SaveUePartialData> LoadFromDisk(string ueId, CancellationToken cancellation = default) =>
        LoadFromDisk(DataCommons.UserId, ueId, cancellation);

    /// <summary>An empty record when the unit is not installed.</summary>
    public static async Task<SaveUePartialData> LoadFromDisk(
        string userId, string ueId, CancellationToken cancellation = default) =>
        await DataLoader.TryLoadFromDisk(GetDiskFilePath(userId, ueId), GetDefault, cancellation);

    public void SaveToDisk() => SaveToDisk(DataCommons.UserId);

    public void SaveToDisk(string userId) => SaveUtils.Write(this, GetDiskFilePath(userId, Id));

    /// <inheritdoc cref="SaveUeData.ToFile"/>
    public FileWrite ToFile() => SaveUtils.Record(this, GetDiskFilePath(DataCommons.UserId, Id));

    private static SaveUePartialData GetDefault() => new();

    private static string GetDiskFolderPath(string userId) => UserFiles.PathOf(userId, SaveUeData.UE_FOLDER);

    private static string GetDiskFilePath(string userId, string ueId) =>
        UserFiles.FileOf(GetDiskFolderPath(userId), ueId, FILE_TYPE);
}
