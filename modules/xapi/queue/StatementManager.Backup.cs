using System.Runtime.CompilerServices;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvane.XAPI;

// The backup is rewritten after its load, in the frame after a statement joins, after each batch and at the quit: a kill
// loses no statement of an earlier frame, but those of a write still under way. The saves of the frames read the list on the
// main loop and write off it, within milliseconds; each file lands before its digest, and never after a newer one.
public abstract partial class StatementManager
{
    /// <summary>Within the saves' folder.</summary>
    public const string DATAPATH = "PlayersData/";

    private const double SAVE_PERIOD_SECONDS = 3;

    /// <summary>The member of a backed-up statement that names the stores still lacking it. Unknown to a statement.</summary>
    private const string OWED_TO = "owedTo";

    private readonly BackupFile _backup = new(
        XAPIConfig.SAVE_FILE_NAME,
        XAPIConfig.PLAYERPREF_LA_HASH_KEY,
        "Différences dans les statements, delete des statements... :(");

    private readonly ConditionalWeakTable<Statement, string> _writtenStatements = [];

    /// <summary>The statements that no backup on the disk holds yet.</summary>
    private readonly HashSet<Statement> _unsaved = new(ReferenceEqualityComparer.Instance);

    private bool _isLoaded;
    private bool _isBackupDue;
    private bool _isSavingInBackground;

    public event Action? OnSaveLocalLAData;
    public event Action? OnLoadLocalLAData;

    /// <summary>Does nothing before the load, when it would erase what the last run left. Written before it returns.</summary>
    public void SaveLocal() => Save(inBackground: false);

    /// <summary>As <see cref="SaveLocal"/>, but only the statements are read now: the files are written off the main loop.</summary>
    internal void SaveLocalInBackground() => Save(inBackground: true);

    /// <summary>
    /// Appends the stored statements to the waiting list, and the stores' backlogs to theirs. A damaged or altered backup is
    /// logged and replaced. The file is read and its statements parsed and written out again off the main loop; until they
    /// are back, nothing is saved, as before any load.
    /// </summary>
    public async Task LoadLocal(CancellationToken cancellation)
    {
        OnLoadLocalLAData?.Invoke();
        await _backup.LoadInBackground(ReadRestored, Restore, cancellation);
        if (cancellation.IsCancellationRequested)
            return;
        _isLoaded = true;

        // The last run may have died between storing a refusal and rewriting the backup: what it left is dropped here, and
        // the backups are rewritten off the main loop, as after a batch: writing them here held the start's frame for the
        // disk, 16 ms on a quiet one. A kill before they land leaves the refused statements for the next start to drop again.
        DropActors(IsRefused);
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
        var included = _unsaved.Where(statement => HasAgreed(ActorOf(statement))).ToList();
        var content = BackupContent();
        if (inBackground)
        {
            Saved(_backup.SaveInBackground(content), included).Forget();
        }
        else
        {
            _backup.Save(content);
            _unsaved.ExceptWith(included);
        }
    }

    /// <summary>Whether the statement may leave: only once a backup holds it, or a kill could leave one store without it.</summary>
    internal bool MayPost(Statement statement) => HasAgreed(ActorOf(statement)) && !_unsaved.Contains(statement);

    /// <summary>A backup that the disk refused frees its statements all the same: sending them is better than holding them.</summary>
    private async Task Saved(Task write, List<Statement> included)
    {
        await write;
        _unsaved.ExceptWith(included);
    }

    /// <summary>
    /// Each statement once, as a list that an earlier version reads too; one that some store still lacks names those stores.
    /// The others still wait. An earlier version takes them all as waiting, and sends them again, which their ids make safe.
    /// </summary>
    private BackupFile.TaggedJson BackupContent()
    {
        var owed = new Dictionary<Statement, List<string>>(ReferenceEqualityComparer.Instance);
        var order = new List<Statement>();
        foreach (var backlog in _backlogs)
        {
            foreach (var statement in backlog.Statements.Where(statement => HasAgreed(ActorOf(statement))))
            {
                if (!owed.TryGetValue(statement, out var stores))
                {
                    owed[statement] = stores = [];
                    order.Add(statement);
                }
                stores.Add(backlog.Store);
            }
        }
        order.AddRange(StatementsToBackUp().Where(statement => !owed.ContainsKey(statement)));

        var content = new StringBuilder("[");
        foreach (var statement in order)
        {
            if (content.Length > 1)
                content.Append(',');
            var json = _writtenStatements.GetValue(statement, WriteForBackup);
            if (owed.TryGetValue(statement, out var stores))
                content.Append(json, 0, json.Length - 1).Append(",\"").Append(OWED_TO).Append("\":").Append(JsonConvert.SerializeObject(stores)).Append('}');
            else
                content.Append(json);
        }
        return new BackupFile.TaggedJson(content.Append(']').ToString());
    }

    /// <summary>A statement is not changed once queued, so its text is written once for all the backups that hold it.</summary>
    private static string WriteForBackup(Statement statement)
    {
        IdOf(statement);
        return StatementJson.WriteTagged(statement);
    }

    /// <summary>Never null once loaded: what an earlier version left, without ids, gets them here.</summary>
    private static Guid IdOf(Statement statement) => statement.id ??= Guid.NewGuid();

    /// <summary>
    /// Reads a backup of a statement that a store still lacks, on whatever thread calls it, as the start reads the last run's:
    /// that first read, its digest and the rewriting after it would otherwise hold a frame of the start, some 40 ms.
    /// </summary>
    public static void WarmUpBackups()
    {
        StatementJson.WarmUp();
        BackupFile.WarmUp();
        var written = WriteForBackup(StatementJson.Sample());
        var owed = $"[{written[..^1]},\"{OWED_TO}\":{JsonConvert.SerializeObject(new List<string> { "store" })}}}]";
        if (ReadStored(owed) is not [{ OwedTo: ["store"] }])
            throw new JsonSerializationException("A backup of one statement does not read back.");
    }

    /// <summary>
    /// Off the main loop: the statements of a backup, each once, with the text that the next backup writes of them, which
    /// would otherwise be written on the main loop by the save that follows the load. They are sorted here too: the queries
    /// over the pairs read have no code in the images, and the main loop compiled them in a frame of the logos.
    /// </summary>
    private Restored ReadRestored(string json)
    {
        var distinct = ReadStored(json).DistinctBy(pair => IdOf(pair.Statement)).ToList();
        foreach (var (statement, _) in distinct)
            _writtenStatements.GetValue(statement, WriteForBackup);
        return new Restored(
            [.. from pair in distinct where pair.OwedTo is null select pair.Statement],
            (from pair in distinct from store in pair.OwedTo ?? [] select (Store: store, pair.Statement))
                .ToLookup(owed => owed.Store, owed => owed.Statement));
    }

    private void Restore(Restored restored)
    {
        ListStatements.AddRange(restored.Waiting);
        foreach (var backlog in restored.Backlogs)
            BacklogOf(backlog.Key).Take(backlog);
    }

    /// <summary>A backup read: the statements that wait to be sent, and by store, those that some store still lacks.</summary>
    private sealed record Restored(List<Statement> Waiting, ILookup<string, Statement> Backlogs);

    private static List<(Statement Statement, string[]? OwedTo)> ReadStored(string json)
    {
        var serializer = StatementJson.TaggedSerializer();
        var stored = new List<(Statement Statement, string[]? OwedTo)>();
        using (var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None })
        {
            if (JToken.ReadFrom(reader) is not JArray items)
                throw new JsonSerializationException("The backup is not a list of statements.");
            foreach (var item in items)
            {
                var owedTo = (item as JObject)?[OWED_TO]?.ToObject<string[]>();
                if (item.ToObject<Statement>(serializer) is not { actor: not null, verb: not null } statement)
                    throw new JsonSerializationException("The backup is not a list of statements.");
                stored.Add((statement, owedTo));
            }
        }
        return stored;
    }
}
