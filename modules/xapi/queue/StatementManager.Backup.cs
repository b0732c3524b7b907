using Newtonsoft.Json;

namespace Orvane.XAPI;

// The backup is rewritten after its load, in the frame after a statement joins, after each batch and at the quit: a kill
// loses no statement of an earlier frame, but those of a write still under way. The saves of the frames read the list on the
// main loop and write off it, within milliseconds; each file lands before its digest, and never after a newer one.
public abstract partial class StatementManager
{
    /// <summary>Within the saves' folder.</summary>
    public const string DATAPATH = "PlayersData/";

    private const double SAVE_PERIOD_SECONDS = 3;

    private readonly BackupFile _backup = new(
        XAPIConfig.SAVE_FILE_NAME,
        XAPIConfig.PLAYERPREF_LA_HASH_KEY,
        "Différences dans les statements, delete des statements... :(");

    private bool _isLoaded;
    private bool _isBackupDue;
    private bool _isSavingInBackground;

    public event Action? OnSaveLocalLAData;
    public event Action? OnLoadLocalLAData;

    /// <summary>Does nothing before the load, when it would erase what the last run left. Written before it returns.</summary>
    public void SaveLocal() => Save(inBackground: false);

    /// <summary>As <see cref="SaveLocal"/>, but only the statements are read now: the files are written off the main loop.</summary>
    internal void SaveLocalInBackground() => Save(inBackground: true);

    /// <summary>Appends the stored statements to the waiting list. A damaged or altered backup is logged and replaced.</summary>
    public void LoadLocal()
    {
        OnLoadLocalLAData?.Invoke();
        _backup.Load(json => ListStatements.AddRange(ReadStatements(json)));
        _isLoaded = true;

        // The last run may have died between storing a refusal and rewriting the backup: what it left is taken off the disk at
        // once. Otherwise the backups are rewritten off the main loop, as after a batch: writing them here held the start's
        // frame for the disk, 16 ms on a quiet one.
        if (DropActors(IsRefused))
            SaveLocal();
        else
            SaveLocalInBackground();
    }

    public void DeleteLocal() => _backup.Delete();

    public async Task SaveLocalPeriodically(CancellationToken cancellation)
    {
        while (true)
        {
            SaveLocalInBackground();
            await Wait.Seconds(SAVE_PERIOD_SECONDS, cancellation);
        }
    }

    /// <summary>For a backup saved in <see cref="OnSaveLocalLAData"/>: it is written as the queue's own is, at once or not.</summary>
    internal void SaveAlongside(BackupFile backup, object? content)
    {
        if (_isSavingInBackground)
            backup.SaveInBackground(content).Forget();
        else
            backup.Save(content);
    }

    protected virtual List<Statement> StatementsToBackUp() => AgreedStatements;

    private void Save(bool inBackground)
    {
        if (!_isLoaded)
            return;
        _isSavingInBackground = inBackground;
        OnSaveLocalLAData?.Invoke();
        SaveAlongside(_backup, StatementsToBackUp());
    }

    private static List<Statement> ReadStatements(string json) =>
        StatementJson.ReadTagged<List<Statement>>(json) is { } stored
        && stored.TrueForAll(statement => statement is { actor: not null, verb: not null })
            ? stored
            : throw new JsonSerializationException("The backup is not a list of statements.");
}
