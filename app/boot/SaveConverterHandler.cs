using Orvane.SaveTools;

namespace Orvane.Tavrenic.Boot;

/// <summary>
/// Brings the saves' folder to the current format, before any save is read. From its creation until its check has ended, it
/// holds the folder against those who would read or write there of their own accord.
/// </summary>
public sealed class SaveConverterHandler : Component
{
    private const uint SAVE_FORMAT_VERSION = 0;

    /// <summary>Its presence, even empty, says that the first format's folders have been moved.</summary>
    private const string BACKUP_FOLDER = "Backup";

    private SaveVersion? _version;

    /// <summary>
    /// Suspends while the disk is read and written, off the main loop. A refusal of the disk, or a version file that is not
    /// JSON, fails the task.
    /// </summary>
    public async Task VerifySaveVersion()
    {
        try
        {
            Log.Info("Starting Save Version Verifications...");
            // On a first start the folders' moves, the look for the version file and the making of its record held a frame
            // of the logos: the disk is left to a worker, and the check goes on on the main loop once it has answered.
            await Background.Run(CheckQuizV1Backup);
            await LoadSaveVersion();
            if (_version == null)
            {
                Log.Error("Version file load failed");
                return;
            }
            Log.Info($"Quiz V2 Save Format V{_version.VersionData}");
            VanishedSaves.Current.Watch(SaveVersion.FILE_NAME);
            await VerifySaveFormat();
            Log.Info("Save Version Verifications complete.");
        }
        finally
        {
            SaveFolderCheck.Current.Release(this);
        }
    }

    protected override void OnCreated() => SaveFolderCheck.Current.Hold(this);

    protected override void OnDestroyed() => SaveFolderCheck.Current.Release(this);

    /// <summary>Where the saves of an older version get converted. The current version is the lowest there is.</summary>
    private static Task VerifySaveFormat() => Task.CompletedTask;

    /// <summary>
    /// The version file came with the second format, so where it is there is nothing of the first to move. It also stands
    /// for the backup folder, which copies and synchronisations that drop empty folders lose: without it, the next start
    /// would put every save of the player away.
    /// </summary>
    private static void CheckQuizV1Backup()
    {
        if (FolderUtils.Exists(BACKUP_FOLDER) || SaveVersion.Exists())
            return;
        Log.Info("Building V1 Save Files Backup...");
        var folders = Directory.CreateDirectory(FolderUtils.GetFullPath(null)).GetDirectories();
        var backup = Directory.CreateDirectory(FolderUtils.GetFullPath(BACKUP_FOLDER));
        foreach (var folder in folders)
            folder.MoveTo(SavePath.Join(backup.FullName, folder.Name));
        Log.Info("V1 Save Files Backup complete.");
    }

    /// <summary>The check runs during the logos: the file is looked for, read and written off the main loop.</summary>
    private async Task LoadSaveVersion()
    {
        if (await Background.Run(SaveVersion.Exists))
        {
            _version = await SaveVersion.LoadFromDisk();
            return;
        }
        _version = new SaveVersion(SAVE_FORMAT_VERSION);
        await _version.SaveToDiskAsync();
    }
}
