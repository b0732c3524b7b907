using Orvane.XAPI;

namespace Orvane.XAPIPortalLink;

// The statements that a full queue refused are counted in a record for each actor, which joins a batch.
public sealed partial class StatementManager_Orvane
{
    public const string SAVE_LOST_STATEMENT_FILE_NAME = "LostST.dat";
    public const string PLAYERPREF_LA_LOST_STATEMENT_HASH_KEY = "LALostStatementHashKey";

    private readonly BackupFile _lostBackup = new(
        SAVE_LOST_STATEMENT_FILE_NAME,
        PLAYERPREF_LA_LOST_STATEMENT_HASH_KEY,
        "Différences dans les lost statements, delete des lost statements... :c");

    private readonly List<LostStatementRecord> _lostStatements = [];

    private IEnumerable<LostStatementRecord> AgreedLosses => _lostStatements.Where(record => HasAgreed(record.Actor));

    /// <summary>
    /// The losses' own file holds one record, so any other is saved as an ordinary statement. One in flight must not be saved
    /// twice, or it would be reported twice.
    /// </summary>
    protected override List<Statement> StatementsToBackUp() =>
    [
        .. base.StatementsToBackUp().Except(_lostStatements.Select(record => record.Statement)),
        .. AgreedLosses.SkipLast(1).Select(record => record.Statement),
    ];

    protected override bool DropActors(Predicate<string> match) =>
        base.DropActors(match) | _lostStatements.RemoveAll(record => match(record.Actor)) > 0;

    protected override void OnStatementsLost(IReadOnlyList<Statement> statements)
    {
        // A record that a store refused would otherwise be counted in the next, and so on without end.
        foreach (var own in statements.Where(statement => !LostStatementRecord.IsRecord(statement)).GroupBy(ActorOf))
            CountLosses(LostStatementRecord.OfNow(own.Count(), own.First().actor));
        SaveLocalInBackground();
    }

    private void CallbackMaxStatementsReached() => CountLosses(LostStatementRecord.OfOneNow());

    private void CountLosses(LostStatementRecord? added)
    {
        if (added == null)
            return;
        if (_lostStatements.Find(record => record.Actor == added.Actor) is { } kept)
            kept.Add(added.Losses);
        else
            _lostStatements.Add(added);
    }

    /// <summary>
    /// A record that joins a batch is done with counting: it goes to each store's backlog as any statement does, and what is
    /// lost from then on is counted in a new one.
    /// </summary>
    private void TryAddLostStatementInList()
    {
        foreach (var record in AgreedLosses.ToList())
        {
            ListStatements.Add(record.Statement);
            _lostStatements.Remove(record);
        }
    }

    private void SaveLostStatementData() => SaveAlongside(_lostBackup, AgreedLosses.LastOrDefault()?.Statement);

    private void LoadLostStatementData() => _lostBackup.Load(json => CountLosses(LostStatementRecord.Read(json)));
}
