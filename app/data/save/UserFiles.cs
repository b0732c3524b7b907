using Orvane.SaveTools;

namespace Orvane.Tavrenic.Data.Save;

/// <summary>What the records share in naming and finding their files.</summary>
internal static class UserFiles
{
    public static string PathOf(string userId, string name) => SavePath.Join(DataCommons.GetUserDataPath(userId), name);

    public static string PathOf(string userId, string folder, string subFolder) =>
        SavePath.Join(PathOf(userId, folder), subFolder is "" ? "" : SavePath.Name(subFolder));

    /// <summary>A record's file, named by its id and typed by its ending, in its folder.</summary>
    public static string FileOf(string folder, string? id, string fileType) =>
        SavePath.FileOf(folder, id, DataCommons.POINT + fileType);

    /// <summary>An id that cannot name a file has none, so that lists can show whatever a server sends.</summary>
    public static bool Exists(Func<string> path)
    {
        try
        {
            return FileUtils.Exists(path());
        }
        catch (UnsafePathException)
        {
            return false;
        }
    }

    /// <summary>Full paths; none when the folder is missing.</summary>
    public static List<string> List(string folder, string fileType) =>
        FolderUtils.Exists(folder) ? FolderUtils.ListFiles(folder, SearchOption.TopDirectoryOnly, fileType) : [];
}
