namespace Orvane.SaveTools;

/// <summary>
/// The saves that failed to load during this run. The game plays on from defaults and will save over them, though they may
/// only need the right password or a small repair: so the first such write renames the old file instead of replacing it.
/// A folder where a save goes is renamed so too, whether or not anything tried to read it: no save can be written there.
/// </summary>
internal sealed class UnreadableFiles
{
    private const string SUFFIX = ".unreadable";

    private readonly HashSet<string> _paths = [];

    public static UnreadableFiles Current => Runtime.Current.Shared<UnreadableFiles>();

    public T Watch<T>(string relativePath, Func<T> read)
    {
        try
        {
            var result = read();
            _paths.Remove(relativePath);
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
            _paths.Remove(relativePath);
            return result;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            NoteFailedRead(relativePath);
            throw;
        }
    }

    public void SetAside(string relativePath)
    {
        if ((_paths.Contains(relativePath) && IsThere(relativePath)) || FolderUtils.Exists(relativePath))
        {
            var kept = relativePath + SUFFIX;
            for (var copy = 2; IsThere(kept); copy++)
                kept = $"{relativePath}{SUFFIX}{copy}";
            var (from, to) = (FolderUtils.GetFullPath(relativePath), FolderUtils.GetFullPath(kept));
            if (FileUtils.Exists(relativePath))
                File.Move(from, to);
            else
                Directory.Move(from, to);
            Log.Warning($"The unreadable file {relativePath} is kept as {kept}.");
        }
        _paths.Remove(relativePath);
    }

    /// <summary>Each file that failed to load, at once: for a player who chooses to go on without them.</summary>
    public void SetAsideAll()
    {
        foreach (var path in _paths.ToArray())
            SetAside(path);
    }

    /// <summary>For a file, or a folder in its place, that is there but could not be read: the next write sets it aside.</summary>
    public void Note(string relativePath)
    {
        if (IsThere(relativePath))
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
