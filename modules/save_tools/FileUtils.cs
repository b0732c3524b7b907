namespace Orvane.SaveTools;

/// <summary>Whole files, named by paths relative to the saves' folder. A write killed half-way leaves the old file.</summary>
public static partial class FileUtils
{
    public static void Write(string data, string relativePath) => WriteFile(ENCODING.GetBytes(data), relativePath);

    public static Task WriteAsync(string data, string relativePath, CancellationToken cancellation = default) =>
        WriteAsync(ENCODING.GetBytes(data), relativePath, cancellation);

    public static void WriteFile(byte[] data, string relativePath) => SafeFile.Write(PrepareWrite(relativePath), data);

    public static async Task WriteAsync(byte[] data, string relativePath, CancellationToken cancellation = default)
    {
        cancellation.ThrowIfCancellationRequested();
        var fullPath = PrepareWrite(relativePath);
        await Background.Run(() => SafeFile.Write(fullPath, data));
    }

    public static string ReadToString(string relativePath) => File.ReadAllText(FolderUtils.GetFullPath(relativePath));

    public static Task<string> ReadToStringAsync(string relativePath, CancellationToken cancellation = default) =>
        InBackground(() => ReadToString(relativePath), cancellation);

    public static byte[] ReadToBytes(string relativePath) => File.ReadAllBytes(FolderUtils.GetFullPath(relativePath));

    public static Task<byte[]> ReadToBytesAsync(string relativePath, CancellationToken cancellation = default) =>
        InBackground(() => ReadToBytes(relativePath), cancellation);

    public static bool Exists(string? relativePath) => File.Exists(FolderUtils.TryGetFullPath(relativePath));

    public static long Size(string relativePath) => new FileInfo(FolderUtils.GetFullPath(relativePath)).Length;

    /// <summary>Does nothing if the file is not there.</summary>
    public static void Delete(string relativePath)
    {
        var fullPath = FolderUtils.GetFullPath(relativePath);
        if (File.Exists(fullPath))
            File.Delete(fullPath);
    }

    private static string PrepareWrite(string relativePath)
    {
        var fullPath = FolderUtils.ValidateFullPath(relativePath);
        UnreadableFiles.Current.SetAside(relativePath);
        return fullPath;
    }

    private static async Task<T> InBackground<T>(Func<T> work, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        var result = await Background.Run(work);
        cancellation.ThrowIfCancellationRequested();
        return result;
    }
}
