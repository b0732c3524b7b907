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

    public static void Delete(string relativePath)
    {
        UnwrittenFiles.Current.Forget(relativePath, isFolder: true);
        VanishedSaves.Current.Forget(relativePath, isFolder: true);
        Directory.Delete(GetFullPath(relativePath), recursive: true);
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
