namespace Orvane.SaveTools;

/// <summary>
/// The saves that failed to load during this run. The game plays on from defaults and will save over them, though they may
/// only need the right password or a small repair: so the first such write that the disk takes renames the old file instead
/// of replacing it. A folder where a save goes is renamed so too, whether or not anything tried to read it: no save can be
/// written there.
/// </summary>
/// <remarks>Noted on the main loop, taken by the writes on whichever thread they run.</remarks>
internal sealed class UnreadableFiles
{
    private readonly HashSet<string> _paths = [];
    private readonly Lock _lock = new();

    public static UnreadableFiles Current => Runtime.Current.Shared<UnreadableFiles>();

    public T Watch<T>(string relativePath, Func<T> read)
    {
        try
        {
            var result = read();
            Take(relativePath);
            return result;
        }
        catch
        {
            NoteFailedRead(relativePath);
            throw;
        }
    }

    public async Task<T> WatchAsync<T>(string relativePath, Func<Task<T>> read)
    {
        try
        {
            var result = await read();
            Take(relativePath);
            return result;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            NoteFailedRead(relativePath);
            throw;
        }
    }

    /// <summary>Sets aside what the next write of the file must not replace, on the thread that asks.</summary>
    public void SetAside(string relativePath) => Before(relativePath).Run();

    /// <summary>
    /// What the write of the file must set aside first. The rename waits for the disk as a write does, so it is run where the
    /// write runs, in the file's turn before it; and it is decided there, since a rename that the disk refuses leaves the
    /// file to the next write.
    /// </summary>
    public SetAsideFile Before(string relativePath) =>
        new(relativePath, FolderUtils.GetFullPath(relativePath), this, Runtime.Current.Logger);

    /// <summary>
    /// Each file that failed to load, at once: for a player who chooses to go on without them. Renamed on the writer thread,
    /// each in its place among its file's writes, so that a read asked after this finds it gone.
    /// </summary>
    public void SetAsideAll()
    {
        string[] paths;
        lock (_lock)
            paths = [.. _paths];
        foreach (var path in paths)
        {
            var setAside = Before(path);
            var turn = UnwrittenFiles.Current.Ask(path);
            var renaming = DiskWrites.Run(path, () => turn.Change(setAside.Run), ended: turn.Settle);
            Background.Run(() => renaming).Forget();
        }
    }

    /// <summary>For a file, or a folder in its place, that is there but could not be read: the next write sets it aside.</summary>
    public void Note(string relativePath)
    {
        if (IsThere(relativePath))
            Keep(relativePath);
    }

    /// <summary>Whether the file was noted, which it no longer is.</summary>
    internal bool Take(string relativePath)
    {
        lock (_lock)
            return _paths.Remove(relativePath);
    }

    internal void Keep(string relativePath)
    {
        lock (_lock)
            _paths.Add(relativePath);
    }

    private static bool IsThere(string relativePath) =>
        FileUtils.Exists(relativePath) || FolderUtils.Exists(relativePath);

    /// <summary>Only this layer knows which file it was: whoever asked for the record reports why it failed.</summary>
    private void NoteFailedRead(string relativePath)
    {
        if (FileUtils.Exists(relativePath))
            Log.Warning($"The file {relativePath} cannot be read.");
        Note(relativePath);
    }
}

/// <summary>
/// The rename of an unreadable file, or of a folder where a save goes, before that save's write: on any thread, since it is
/// handed all it needs. Does nothing when the file is no longer there or was not noted, and no folder is in its place. A
/// rename that fails leaves the file noted, for the next write to set aside before it replaces it.
/// </summary>
internal sealed class SetAsideFile(string relativePath, string fullPath, UnreadableFiles noted, Logger logger)
{
    private const string SUFFIX = ".unreadable";

    public void Run()
    {
        // The writes of the file asked before this one have run: what the disk shows is what they left.
        var isNoted = noted.Take(relativePath);
        if (!((isNoted && IsThere(fullPath)) || Directory.Exists(fullPath)))
            return;
        var copy = 1;
        while (IsThere(Kept(copy)))
            copy++;
        MainLoopGuard.Check(fullPath, "renamed");
        try
        {
            if (File.Exists(fullPath))
                File.Move(fullPath, Kept(copy));
            else
                Directory.Move(fullPath, Kept(copy));
        }
        catch when (isNoted)
        {
            noted.Keep(relativePath);
            throw;
        }
        logger.Write(new LogEntry(LogLevel.Warning, $"The unreadable file {relativePath} is kept as {relativePath}{Suffix(copy)}."));
    }

    private string Kept(int copy) => fullPath + Suffix(copy);

    private static string Suffix(int copy) =>
        copy == 1 ? SUFFIX : SUFFIX + copy.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static bool IsThere(string path) => File.Exists(path) || Directory.Exists(path);
}
