namespace Orvane.SaveTools;

/// <summary>Whole files, named by paths relative to the saves' folder. A write killed half-way leaves the old file.</summary>
public static partial class FileUtils
{
    public static void Write(string data, string relativePath) => WriteFile(ENCODING.GetBytes(data), relativePath);

    public static Task WriteAsync(string data, string relativePath, CancellationToken cancellation = default) =>
        WriteAsync(ENCODING.GetBytes(data), relativePath, cancellation);

    /// <summary>A write that the disk refuses fails, but its bytes are kept for later: see <see cref="UnwrittenFiles"/>.</summary>
    public static void WriteFile(byte[] data, string relativePath)
    {
        var unwritten = UnwrittenFiles.Current;
        VanishedSaves.Current.Keep(relativePath, data);
        try
        {
            SafeFile.Write(PrepareWrite(relativePath), data);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            unwritten.Refused(relativePath, data, exception);
            throw;
        }
        unwritten.Written(relativePath);
    }

    /// <inheritdoc cref="WriteFile"/>
    public static async Task WriteAsync(byte[] data, string relativePath, CancellationToken cancellation = default)
    {
        cancellation.ThrowIfCancellationRequested();
        var unwritten = UnwrittenFiles.Current;
        VanishedSaves.Current.Keep(relativePath, data);
        try
        {
            var fullPath = PrepareWrite(relativePath);
            await Background.Run(() => SafeFile.Write(fullPath, data));
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            unwritten.Refused(relativePath, data, exception);
            throw;
        }
        unwritten.Written(relativePath);
    }

    /// <summary>
    /// The bound of a read that names none: far above any record, list or picture that the game writes, and far below what
    /// would exhaust the memory. Only units and the server's catalogs may be larger.
    /// </summary>
    public const long RECORD_BOUND = 64L << 20;

    /// <summary>
    /// Only an ordinary file of at most <paramref name="maxBytes"/> is read: anything else in its place, or longer, fails with
    /// <see cref="NotOrdinaryFileException"/> before a byte is read, as an unreadable file does.
    /// </summary>
    /// <remarks>On the main loop: off it, the asynchronous variants read.</remarks>
    public static string ReadToString(string relativePath, long maxBytes = RECORD_BOUND) =>
        ReadToString(relativePath, maxBytes, VanishedSaves.Current);

    /// <inheritdoc cref="ReadToString(string, long)"/>
    public static Task<string> ReadToStringAsync(
        string relativePath, CancellationToken cancellation = default, long maxBytes = RECORD_BOUND)
    {
        var kept = VanishedSaves.Current;
        return InBackground(() => ReadToString(relativePath, maxBytes, kept), cancellation);
    }

    /// <inheritdoc cref="ReadToString(string, long)"/>
    public static byte[] ReadToBytes(string relativePath, long maxBytes = RECORD_BOUND) =>
        ReadToBytes(relativePath, maxBytes, VanishedSaves.Current);

    internal static string ReadToString(string relativePath, long maxBytes, VanishedSaves kept) =>
        OrdinaryFile.Decode(ReadToBytes(relativePath, maxBytes, kept));

    /// <summary>
    /// What is read is kept, should the saves' folder vanish: see <see cref="VanishedSaves"/>. The keeper is taken on the
    /// main loop and handed to a read off it, since the runtime's shared state belongs to the main loop.
    /// </summary>
    internal static byte[] ReadToBytes(string relativePath, long maxBytes, VanishedSaves kept)
    {
        var bytes = OrdinaryFile.ReadAllBytes(FolderUtils.GetFullPath(relativePath), maxBytes);
        kept.Keep(relativePath, bytes);
        return bytes;
    }

    /// <inheritdoc cref="ReadToString(string, long)"/>
    public static Task<byte[]> ReadToBytesAsync(
        string relativePath, CancellationToken cancellation = default, long maxBytes = RECORD_BOUND)
    {
        var kept = VanishedSaves.Current;
        return InBackground(() => ReadToBytes(relativePath, maxBytes, kept), cancellation);
    }

    public static bool Exists(string? relativePath) => File.Exists(FolderUtils.TryGetFullPath(relativePath));

    /// <summary>
    /// Why no file can be read at the path though something may be there: a folder in its place, or a folder above it that
    /// the game may not look into. Null when there is a file, or truly nothing. What stands in the way is noted, so that
    /// the next write sets it aside, as for a file that did not read.
    /// </summary>
    public static string? Obstacle(string relativePath)
    {
        var fullPath = FolderUtils.GetFullPath(relativePath);
        try
        {
            if (!File.GetAttributes(fullPath).HasFlag(FileAttributes.Directory))
                return null;
            UnreadableFiles.Current.Note(relativePath);
            return "a folder is in its place";
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "the game may not look into its folder";
        }
    }

    /// <summary>Renames each file that failed to load in this run, as its next write would: see <see cref="UnreadableFiles"/>.</summary>
    public static void SetAsideUnreadable() => UnreadableFiles.Current.SetAsideAll();

    public static long Size(string relativePath) => new FileInfo(FolderUtils.GetFullPath(relativePath)).Length;

    /// <summary>Does nothing if the file is not there.</summary>
    public static void Delete(string relativePath)
    {
        var fullPath = FolderUtils.GetFullPath(relativePath);
        UnwrittenFiles.Current.Forget(relativePath);
        VanishedSaves.Current.Forget(relativePath);
        if (File.Exists(fullPath))
            File.Delete(fullPath);
    }

    internal static string PrepareWrite(string relativePath)
    {
        VanishedSaves.Current.BeforeWrite(relativePath);
        var fullPath = FolderUtils.ValidateFullPath(relativePath);
        UnreadableFiles.Current.SetAside(relativePath);
        return fullPath;
    }

    internal static async Task<T> InBackground<T>(Func<T> work, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        var result = await Background.Run(work);
        cancellation.ThrowIfCancellationRequested();
        return result;
    }
}
