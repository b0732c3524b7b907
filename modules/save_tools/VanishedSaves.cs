namespace Orvane.SaveTools;

/// <summary>
/// The saves' folder, deleted while the game runs. A game that simply wrote on would recreate it without its format's
/// marker, and the next start would take what it finds for saves of the first format and put them away; it would also run
/// without its lock, beside a second game. So the game keeps in memory the latest bytes of each save that it read or wrote
/// in this run, and at the first write that finds the folder gone it lays the folder down again: the platform takes back
/// what it held there, then every kept file is written again, the format's marker first, and the player is told, once.
/// </summary>
/// <remarks>
/// Reads run on worker threads: the kept bytes are guarded by a lock. The write that finds the folder gone notices it on the
/// thread that asks for it, the main loop's, and the folder, the platform's files and the kept files are made again on the
/// writer thread, each file in its place among its own writes, before the write that found the folder gone.
/// </remarks>
public sealed class VanishedSaves
{
    /// <summary>Saves are smaller than this; pictures and units, which a download brings back, may be larger.</summary>
    private const int LARGEST_KEPT = 1 << 20;

    private const string PICTURE_EXTENSION = ".png";

    private readonly Lock _lock = new();
    private readonly Dictionary<string, byte[]> _kept = [];
    private string? _marker;
    private bool _isRelaying;

    /// <summary>The folder being laid down again on the writer thread: the writes asked meanwhile land after it.</summary>
    private Task _relaid = Task.CompletedTask;
    private bool _isAnnounced;

    public static VanishedSaves Current => Runtime.Current.Shared<VanishedSaves>();

    /// <summary>Raised once a run, after the folder was laid down again, with the data folder's full path.</summary>
    public event Action<string>? Relaid;

    /// <summary>
    /// From now on, a write that finds the saves' folder gone lays it down again, beginning with the marker of its format,
    /// which is then among the kept files. Until then, a missing folder is a first start's.
    /// </summary>
    public void Watch(string markerPath)
    {
        lock (_lock)
        {
            if (_kept.ContainsKey(markerPath))
                _marker = markerPath;
        }
    }

    internal void Keep(string relativePath, byte[] data)
    {
        if (data.Length > LARGEST_KEPT || relativePath.EndsWith(PICTURE_EXTENSION, StringComparison.OrdinalIgnoreCase))
            return;
        lock (_lock)
            _kept[relativePath] = data;
    }

    internal void Forget(string relativePath, bool isFolder = false)
    {
        lock (_lock)
        {
            _kept.Remove(relativePath);
            if (isFolder)
            {
                foreach (var path in _kept.Keys.Where(path => path.StartsWith(relativePath + "/", StringComparison.Ordinal)).ToArray())
                    _kept.Remove(path);
            }
        }
    }

    /// <summary>Before each write: the folder is laid down again if it has gone.</summary>
    internal void BeforeWrite(string relativePath)
    {
        var root = FolderUtils.GetFullPath(null);
        if (_marker is not { } marker || _isRelaying || !_relaid.IsCompleted || Directory.Exists(root))
            return;
        _isRelaying = true;
        try
        {
            Relay(root, marker, relativePath);
        }
        finally
        {
            _isRelaying = false;
        }
    }

    private static async Task Report(Task written, System.Collections.Concurrent.ConcurrentQueue<string> failures, int count)
    {
        await Background.Run(() => written);
        foreach (var failure in failures)
            Log.Error(failure);
        Log.Info($"The saves' folder holds again the {count} files that the game held.");
    }

    private void Relay(string root, string marker, string writing)
    {
        Log.Warning($"The saves' folder {root} has gone while the game ran: it is laid down again with what the game holds.");
        var (platform, logger) = (Runtime.Current.Platform, Runtime.Current.Logger);
        var relayDataFolder = platform.RelayDataFolder;
        KeyValuePair<string, byte[]>[] kept;
        lock (_lock)
            kept = [.. _kept.Where(file => file.Key != writing).OrderBy(file => file.Key != marker)];
        var files = kept.Select(file =>
        {
            var fullPath = FolderUtils.GetFullPath(file.Key);
            return (Path: file.Key, FullPath: fullPath, Bytes: file.Value, Turn: DiskWrites.Ask(fullPath));
        }).ToArray();
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var written = DiskWrites.Run(
            "the saves' folder",
            () =>
            {
                // The platform's files first, so that the lock keeps a second game out before any save is back.
                try
                {
                    Directory.CreateDirectory(root);
                }
                catch (Exception exception) when (exception.IsFileFailure())
                {
                    failures.Enqueue($"The saves' folder could not be made again: {exception.Message}");
                }
                if (relayDataFolder?.Invoke() is { } relaid)
                    logger.Write(relaid);
                foreach (var (path, fullPath, bytes, turn) in files)
                {
                    try
                    {
                        turn.Write(fullPath, bytes);
                    }
                    catch (Exception exception) when (exception.IsFileFailure())
                    {
                        failures.Enqueue($"The file {path} could not be written again: {exception.Message}");
                    }
                }
                return true;
            },
            ended: () =>
            {
                foreach (var file in files)
                    file.Turn.Settle();
            });
        _relaid = written;
        Report(written, failures, files.Length).Forget();
        if (_isAnnounced)
            return;
        _isAnnounced = true;
        Relaid?.Invoke(platform.Folders.Root);
    }
}
