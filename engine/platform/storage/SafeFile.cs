namespace Orvane.Engine.Platform;

public static class SafeFile
{
    /// <summary>
    /// The ending of a file still being written. A killed process can leave one behind; listings should skip it.
    /// </summary>
    public const string PARTIAL_SUFFIX = ".partial";

    /// <summary>
    /// Replaces the file in one step, creating its folder: a kill at any moment leaves the old bytes or the new.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Tasks.MainLoopGuard.CheckWrite(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var partial = $"{path}.{Environment.CurrentManagedThreadId}{PARTIAL_SUFFIX}";
        try
        {
            using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(partial, path, overwrite: true);
        }
        catch when (File.Exists(partial))
        {
            File.Delete(partial);
            throw;
        }
    }

    /// <summary>Whether the disk refused, as opposed to the program being wrong.</summary>
    public static bool IsFileFailure(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
