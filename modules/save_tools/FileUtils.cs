namespace Orvane.SaveTools;

/// <summary>Whole files, named by paths relative to the saves' folder. A write killed half-way leaves the old file.</summary>
public static partial class FileUtils
{
    /// <summary>On the thread that asks: for the start, before the first frame, and for tests. Play writes asynchronously.</summary>
    public static void Write(string data, string relativePath) => WriteFile(ENCODING.GetBytes(data), relativePath);

    public static Task WriteAsync(string data, string relativePath, CancellationToken cancellation = default) =>
        WriteAsync(ENCODING.GetBytes(data), relativePath, cancellation);

    /// <summary>
    /// A write that the disk refuses fails, but its bytes are kept for later: see <see cref="UnwrittenFiles"/>. Whatever
    /// thread writes them, a file's writes reach the disk in the order they were asked.
    /// </summary>
    /// <remarks>On the thread that asks, which must not be the main loop once the game plays (<see cref="MainLoopGuard"/>).</remarks>
    public static void WriteFile(byte[] data, string relativePath)
    {
        var unwritten = UnwrittenFiles.Current;
        VanishedSaves.Current.Keep(relativePath, data);
        FileTurn? turn = null;
        try
        {
            // The turn is taken once the file is ready for it, since making it ready may look at the file.
            var fullPath = PrepareWrite(relativePath);
            turn = unwritten.Ask(relativePath);
            turn.Write(fullPath, data);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            turn ??= unwritten.Ask(relativePath);
            unwritten.Refused(relativePath, exception, (data, turn));
            throw;
        }
        finally
        {
            turn?.Settle();
        }
        unwritten.Written(relativePath);
    }

    /// <inheritdoc cref="WriteFile"/>
    /// <remarks>Written on the writer thread; the quit waits for it.</remarks>
    public static Task WriteAsync(byte[] data, string relativePath, CancellationToken cancellation = default) =>
        WriteInBackground(() => data, relativePath, cancellation);

    /// <summary>
    /// As <see cref="WriteAsync(byte[], string, CancellationToken)"/>, with bytes made on the writer thread, such as a large
    /// record's: whatever they are made from must not change until the task ends.
    /// </summary>
    public static Task WriteAsync(FileWrite file, CancellationToken cancellation = default) =>
        WriteInBackground(file.Bytes, file.RelativePath, cancellation);

    /// <summary>
    /// As <see cref="WriteAsync(byte[], string, CancellationToken)"/>, with bytes that are made on the writer thread, such as
    /// a picture's encoding. The file's place among its writes is taken before this returns; cancelling later changes
    /// nothing. <paramref name="bytes"/> must not reach the game: it runs on a thread of none.
    /// </summary>
    internal static async Task WriteInBackground(Func<byte[]> bytes, string relativePath, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        var unwritten = UnwrittenFiles.Current;
        var queued = Queue([new FileWrite(relativePath, bytes)]);
        try
        {
            await Background.Run(() => queued.Written);
        }
        catch (Exception exception) when (exception.IsFileFailure() && queued.Refused is { } refused)
        {
            unwritten.Refused(relativePath, exception, refused);
            throw;
        }
        unwritten.Written(relativePath);
    }

    /// <summary>
    /// Writes files that stand or fall together, such as a unit's pictures, record and summary, or a price paid: in the order
    /// given, one after the other in one turn of the writer thread, and none after the first that the disk refuses. Those
    /// before it stay written, so the file that says the others are whole comes last. Nothing of a refused group is kept for
    /// later, and the refusal fails the task, for the caller, who undoes the change, to report it.
    /// </summary>
    /// <remarks>
    /// Each file's place among its writes is taken before this returns. Whatever the files' bytes are made from must not
    /// change until the task has ended.
    /// </remarks>
    public static async Task WriteAllOrNoneAsync(params IReadOnlyList<FileWrite> files)
    {
        var unwritten = UnwrittenFiles.Current;
        var queued = Queue(files);
        try
        {
            await Background.Run(() => queued.Written);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            unwritten.Refused(queued.RefusedPath ?? files[^1].RelativePath, exception, kept: null);
            throw;
        }
        if (files.Count > 0)
            unwritten.Written(files[^1].RelativePath);
    }

    /// <summary>
    /// The files' turns are taken here, on the asker's thread, in the order given; their bytes are made and written on the
    /// writer thread, which stops at the first refusal.
    /// </summary>
    private static QueuedWrites Queue(IReadOnlyList<FileWrite> files)
    {
        var (unwritten, vanished, queued) = (UnwrittenFiles.Current, VanishedSaves.Current, new QueuedWrites());
        var turns = new List<(FileWrite File, string FullPath, SetAsideFile? SetAside, FileTurn Turn, Exception? Refusal)>(
            files.Count);
        try
        {
            foreach (var file in files)
            {
                var (fullPath, setAside, refusal) = (FolderUtils.GetFullPath(file.RelativePath), (SetAsideFile?)null, (Exception?)null);
                try
                {
                    setAside = PrepareWriteElsewhere(file.RelativePath).SetAside;
                }
                catch (Exception exception) when (exception.IsFileFailure())
                {
                    // The bytes are still made, so that the refused write is kept like any other.
                    refusal = exception;
                }
                turns.Add((file, fullPath, setAside, unwritten.Ask(file.RelativePath), refusal));
            }
        }
        catch
        {
            foreach (var taken in turns)
                taken.Turn.Settle();
            throw;
        }
        queued.Written = DiskWrites.Run(
            files.Count == 1 ? files[0].RelativePath : string.Join(", ", files.Select(file => file.RelativePath)),
            () =>
            {
                foreach (var (file, fullPath, setAside, turn, refusal) in turns)
                {
                    queued.RefusedPath = file.RelativePath;
                    var data = file.Bytes();
                    vanished.Keep(file.RelativePath, data);
                    queued.Refused = (data, turn);
                    if (refusal != null)
                        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(refusal);
                    setAside?.Run();
                    if (turn.Write(fullPath, data))
                        file.Landed?.Invoke();
                }
                queued.RefusedPath = null;
                queued.Refused = null;
                return true;
            },
            ended: () =>
            {
                foreach (var taken in turns)
                    taken.Turn.Settle();
            });
        return queued;
    }

    /// <summary>Filled in on the writer thread, read once the write has ended: the task's end orders the two.</summary>
    private sealed class QueuedWrites
    {
        public Task<bool> Written { get; set; } = Task.FromResult(true);
        public string? RefusedPath { get; set; }
        public (byte[] Data, FileTurn Turn)? Refused { get; set; }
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
        var bytes = OrdinaryFile.ReadAllBytes(FullPathToRead(relativePath), maxBytes);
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

    public static bool Exists(string? relativePath)
    {
        var fullPath = FolderUtils.TryGetFullPath(relativePath);
        if (fullPath != null)
            DiskWrites.AwaitAsked(fullPath, READ_PATIENCE);
        return File.Exists(fullPath);
    }

    /// <summary>
    /// As <see cref="Exists"/>, without holding the main loop: at once when no write of the file is on its way, else off the
    /// main loop, since the answer waits for the writer thread to land them.
    /// </summary>
    public static Task<bool> ExistsAsync(string? relativePath)
    {
        var fullPath = FolderUtils.TryGetFullPath(relativePath);
        if (fullPath == null || DiskWrites.IsSettled(fullPath))
            return Task.FromResult(File.Exists(fullPath));
        return Background.Run(() =>
        {
            DiskWrites.AwaitAsked(fullPath, READ_PATIENCE);
            return File.Exists(fullPath);
        });
    }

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
    /// <remarks>On the thread that asks, which must not be the main loop once the game plays (<see cref="MainLoopGuard"/>).</remarks>
    public static void Delete(string relativePath)
    {
        // Taking a turn keeps a write asked earlier, still on its way, from bringing the file back.
        var turn = UnwrittenFiles.Current.Ask(relativePath);
        VanishedSaves.Current.Forget(relativePath);
        try
        {
            var fullPath = FolderUtils.GetFullPath(relativePath);
            MainLoopGuard.Check(fullPath, "deleted");
            turn.Delete(fullPath);
        }
        finally
        {
            turn.Settle();
        }
    }

    /// <summary>
    /// Deleted on the writer thread, after the writes of the file asked before and before those asked after; a read asked
    /// after this returns finds no file. Does nothing if the file is not there; a refusal fails the task. The quit waits
    /// for it.
    /// </summary>
    /// <exception cref="UnsafePathException">Thrown at once.</exception>
    public static Task DeleteAsync(string relativePath)
    {
        var fullPath = FolderUtils.GetFullPath(relativePath);
        var turn = UnwrittenFiles.Current.Ask(relativePath);
        VanishedSaves.Current.Forget(relativePath);
        var deleting = DiskWrites.Run(relativePath, () => turn.Delete(fullPath), ended: turn.Settle);
        return Background.Run(() => deleting);
    }

    /// <summary>
    /// A read waits for the writes of its file asked before it, so that it finds the last of them, a record saved by the
    /// game before it reads it again; a stalled disk holds it no longer than this.
    /// </summary>
    private static readonly TimeSpan READ_PATIENCE = TimeSpan.FromSeconds(10);

    private static string FullPathToRead(string relativePath)
    {
        var fullPath = FolderUtils.GetFullPath(relativePath);
        DiskWrites.AwaitAsked(fullPath, READ_PATIENCE);
        return fullPath;
    }

    /// <summary>Readies a write made on the thread that asks, setting aside there what it must not replace.</summary>
    internal static string PrepareWrite(string relativePath)
    {
        VanishedSaves.Current.BeforeWrite(relativePath);
        var fullPath = FolderUtils.ValidateFullPath(relativePath);
        UnreadableFiles.Current.SetAside(relativePath);
        return fullPath;
    }

    /// <summary>
    /// Readies a write made on the writer thread, which first runs what is handed back, in the file's turn: the rename of what
    /// the write must not replace waits for the disk, and the folder is made by the write itself.
    /// </summary>
    internal static (string FullPath, SetAsideFile SetAside) PrepareWriteElsewhere(string relativePath)
    {
        VanishedSaves.Current.BeforeWrite(relativePath);
        var fullPath = FolderUtils.GetFullPath(relativePath);
        return (fullPath, UnreadableFiles.Current.Before(relativePath));
    }

    internal static async Task<T> InBackground<T>(Func<T> work, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        var result = await Background.Run(work);
        cancellation.ThrowIfCancellationRequested();
        return result;
    }
}
