namespace Orvane.SaveTools;

/// <summary>
/// The writes that the disk refused during this run: no room, no permission, a folder where the file goes. Each path keeps
/// its latest bytes in memory, and they are written after the next write that succeeds, so that a disk that takes writes
/// again loses nothing of the session. The first refusal of the run is announced, once.
/// </summary>
public sealed class UnwrittenFiles
{
    private readonly Dictionary<string, (byte[] Data, FileTurn Turn)> _pending = [];
    private readonly int _mainLoop = Environment.CurrentManagedThreadId;
    private bool _isAnnounced;
    private bool _isRetrying;

    /// <summary>Made on the main loop, the only thread that touches it: writes off it report back there.</summary>
    public static UnwrittenFiles Current => Runtime.Current.Shared<UnwrittenFiles>();

    /// <summary>Raised at the first refusal of the run, with the full path of the folder that refused it.</summary>
    public event Action<string>? FirstRefusal;

    public IReadOnlyCollection<string> Paths
    {
        get
        {
            AssertMainLoop();
            return _pending.Keys;
        }
    }

    /// <summary>
    /// A new write of the file is asked: whatever was kept of it is dropped now, not when that write lands, since the
    /// older bytes would otherwise follow the newer ones to the disk.
    /// </summary>
    internal FileTurn Ask(string relativePath)
    {
        AssertMainLoop();
        var turn = DiskWrites.Ask(FolderUtils.GetFullPath(relativePath));
        _pending.Remove(relativePath);
        return turn;
    }

    /// <summary>
    /// Keeps the bytes for a later attempt, unless a later write of the file has been asked since, or the write belonged to
    /// a group that stands or falls together (<paramref name="kept"/> null). The refusal still reaches the caller, who
    /// reports it.
    /// </summary>
    internal void Refused(string relativePath, Exception refusal, (byte[] Data, FileTurn Turn)? kept)
    {
        AssertMainLoop();
        if (kept is { Turn.IsLatest: true } latest)
        {
            _pending[relativePath] = latest;
            Log.Warning($"The file {relativePath} is kept in memory until the disk takes it: {refusal.Message}");
        }
        if (_isAnnounced)
            return;
        _isAnnounced = true;
        FirstRefusal?.Invoke(NearestFolder(FolderUtils.TryGetFullPath(relativePath) ?? relativePath));
    }

    /// <summary>
    /// The disk took this write, so it may take those it refused: they are written again on the writer thread, and each that
    /// it takes is forgotten.
    /// </summary>
    internal void Written(string relativePath)
    {
        AssertMainLoop();
        _pending.Remove(relativePath);
        if (_pending.Count > 0 && !_isRetrying)
            RetryKept().Forget();
    }

    /// <summary>
    /// Every kept file is asked of the writer thread at once, each in its own turn: a quit that comes meanwhile waits for all
    /// of them, where one asked only once the last had landed would never be asked at all.
    /// </summary>
    private async Task RetryKept()
    {
        _isRetrying = true;
        try
        {
            await Task.WhenAll(_pending.ToArray().Select(entry => Retry(entry.Key, entry.Value.Data, entry.Value.Turn)));
        }
        finally
        {
            _isRetrying = false;
        }
    }

    private async Task Retry(string path, byte[] data, FileTurn turn)
    {
        try
        {
            var (fullPath, setAside) = FileUtils.PrepareWriteElsewhere(path);
            var writing = DiskWrites.Run(path, () =>
            {
                setAside.Run();
                return turn.Write(fullPath, data);
            });
            await Background.Run(() => writing);
            AssertMainLoop();

            // A later write asked meanwhile has taken the place of these bytes, and its own outcome stands.
            if (_pending.TryGetValue(path, out var now) && now.Turn == turn)
                _pending.Remove(path);
            Log.Info($"The file {path} is written at last.");
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Warning($"The file {path} is still kept in memory: {exception.Message}");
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
        AssertMainLoop();
        _pending.Remove(relativePath);
        if (!isFolder)
            return;
        foreach (var path in _pending.Keys.Where(path => path.StartsWith(relativePath + "/", StringComparison.Ordinal)).ToArray())
            _pending.Remove(path);
    }

    /// <summary>
    /// A write that reported here from its own thread would race the main loop's, and a refused write could then overwrite a
    /// later one: it is a fault of the game, caught where it is made.
    /// </summary>
    private void AssertMainLoop()
    {
        if (Environment.CurrentManagedThreadId != _mainLoop)
            throw new InvalidOperationException("The writes that the disk refused are kept by the main loop alone.");
    }
}
