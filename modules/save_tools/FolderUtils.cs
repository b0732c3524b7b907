namespace Orvane.SaveTools;

/// <summary>Folders, named by paths relative to the saves' folder.</summary>
public static class FolderUtils
{
    public const string GENERIC_FILE_TYPE = "*";

    private static string Root => Runtime.Current.Platform.Folders.Saves;

    /// <exception cref="UnsafePathException">The path leads out of the saves' folder.</exception>
    public static string GetFullPath(string? relativePath) =>
        TryGetFullPath(relativePath) ?? throw new UnsafePathException($"The path \"{relativePath}\" leaves the data folder.");

    /// <summary>The full path, once its containing folder exists.</summary>
    public static string ValidateFullPath(string? relativePath)
    {
        var fullPath = GetFullPath(relativePath);
        if (Path.GetDirectoryName(fullPath) is { } folder)
            Directory.CreateDirectory(folder);
        return fullPath;
    }

    public static bool Exists(string? relativePath) => Directory.Exists(TryGetFullPath(relativePath));

    /// <summary>Full paths, in ordinal order. What an interrupted write left behind is not listed.</summary>
    public static List<string> ListFiles(string relativePath, SearchOption searchOption, string? fileType = null) =>
    [
        .. Directory.EnumerateFiles(GetFullPath(relativePath), $"*.{fileType ?? GENERIC_FILE_TYPE}", searchOption)
            .Where(path => !path.EndsWith(SafeFile.PARTIAL_SUFFIX, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal),
    ];

    public static long Size(string relativePath, SearchOption searchOption) =>
        ListFiles(relativePath, searchOption).Sum(path => new FileInfo(path).Length);

    /// <remarks>On the thread that asks, which must not be the main loop once the game plays (<see cref="MainLoopGuard"/>).</remarks>
    public static void Delete(string relativePath)
    {
        UnwrittenFiles.Current.Forget(relativePath, isFolder: true);
        VanishedSaves.Current.Forget(relativePath, isFolder: true);
        var fullPath = GetFullPath(relativePath);
        MainLoopGuard.Check(fullPath, "deleted");
        Directory.Delete(fullPath, recursive: true);
    }

    /// <summary>
    /// The folder and all it holds, deleted on the writer thread after the writes of its files asked before, and before those
    /// asked after: neither a write still on its way nor one kept since the disk refused it brings a file back, and a read
    /// asked after this returns finds none. Does nothing if the folder is not there; a refusal fails the task. The quit
    /// waits for it.
    /// </summary>
    /// <exception cref="UnsafePathException">Thrown at once.</exception>
    public static Task DeleteAsync(string relativePath)
    {
        var fullPath = GetFullPath(relativePath);
        UnwrittenFiles.Current.Forget(relativePath, isFolder: true);
        VanishedSaves.Current.Forget(relativePath, isFolder: true);
        var turn = DiskWrites.AskFolder(fullPath);
        var deleting = DiskWrites.Run(relativePath, () => turn.DeleteFolder(fullPath), ended: turn.Settle);
        return Background.Run(() => deleting);
    }

    internal static string? TryGetFullPath(string? relativePath)
    {
        var fullPath = SavePath.Join(Root, relativePath);
        if (fullPath.Contains('\0'))
            return null;
        var resolved = Path.GetFullPath(fullPath) + Path.DirectorySeparatorChar;
        return resolved.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? fullPath : null;
    }
}
