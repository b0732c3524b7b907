namespace Orvane.SaveTools;

/// <summary>
/// The writes that the disk refused during this run: no room, no permission, a folder where the file goes. Each path keeps
/// its latest bytes in memory, and they are written after the next write that succeeds, so that a disk that takes writes
/// again loses nothing of the session. The first refusal of the run is announced, once.
/// </summary>
public sealed class UnwrittenFiles
{
    private readonly Dictionary<string, (byte[] Data, FileTurn Turn)> _pending = [];
    private bool _isAnnounced;

    public static UnwrittenFiles Current => Runtime.Current.Shared<UnwrittenFiles>();

    /// <summary>Raised at the first refusal of the run, with the full path of the folder that refused it.</summary>
    public event Action<string>? FirstRefusal;

    public IReadOnlyCollection<string> Paths => _pending.Keys;

    /// <summary>
    /// Runs writes that stand or fall together, such as a unit's files or a price paid: when the disk refuses one of them,
    /// none of those it refused is kept for later, and the caller, who undoes the change, hears of the refusal.
    /// </summary>
    public void AllOrNone(Action writes)
    {
        var earlier = _pending.Keys.ToHashSet();
        try
        {
            writes();
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            foreach (var path in _pending.Keys.Where(path => !earlier.Contains(path)).ToArray())
                _pending.Remove(path);
            throw;
        }
    }

    /// <summary>
    /// A new write of the file is asked: whatever was kept of it is dropped now, not when that write lands, since the
    /// older bytes would otherwise follow the newer ones to the disk.
    /// </summary>
    internal FileTurn Ask(string relativePath)
    {
        var turn = DiskWrites.Ask(FolderUtils.GetFullPath(relativePath));
        _pending.Remove(relativePath);
        return turn;
    }

    /// <summary>
    /// Keeps the bytes for a later attempt, unless a later write of the file has been asked since. The refusal still
    /// reaches the caller, who reports it.
    /// </summary>
    internal void Refused(string relativePath, byte[] data, Exception refusal, FileTurn? turn = null)
    {
        if (turn is { IsLatest: true })
        {
            _pending[relativePath] = (data, turn);
            Log.Warning($"The file {relativePath} is kept in memory until the disk takes it: {refusal.Message}");
        }
        if (_isAnnounced)
            return;
        _isAnnounced = true;
        FirstRefusal?.Invoke(NearestFolder(FolderUtils.TryGetFullPath(relativePath) ?? relativePath));
    }

    /// <summary>The disk took this write, so it may take those it refused: each that it takes now is forgotten.</summary>
    internal void Written(string relativePath)
    {
        _pending.Remove(relativePath);
        foreach (var (path, (data, turn)) in _pending.ToArray())
        {
            try
            {
                turn.Write(FileUtils.PrepareWrite(path), data);
                _pending.Remove(path);
                Log.Info($"The file {path} is written at last.");
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                Log.Warning($"The file {path} is still kept in memory: {exception.Message}");
            }
        }
    }

    /// <summary>The folder that refused: the file's own, or the last above it that exists, when it could not be made.</summary>
    private static string NearestFolder(string fullPath)
    {
        var folder = Path.GetDirectoryName(fullPath);
        while (folder != null && !Directory.Exists(folder))
            folder = Path.GetDirectoryName(folder);
        return folder ?? fullPath;
    }

    /// <summary>A file deleted since its write was refused must not come back.</summary>
    internal void Forget(string relativePath, bool isFolder = false)
    {
        _pending.Remove(relativePath);
        if (!isFolder)
            return;
        foreach (var path in _pending.Keys.Where(path => path.StartsWith(relativePath + "/", StringComparison.Ordinal)).ToArray())
            _pending.Remove(path);
    }
}
