using Orvane.XAPI;

namespace Orvane.XAPIPortalLink;

// The statements that a full queue refused are counted in one record, which joins a batch and has a backup of its own.
public sealed partial class StatementManager_Orvane
{
    public const string SAVE_LOST_STATEMENT_FILE_NAME = "LostST.dat";
    public const string PLAYERPREF_LA_LOST_STATEMENT_HASH_KEY = "LALostStatementHashKey";

    private readonly BackupFile _lostBackup = new(
        SAVE_LOST_STATEMENT_FILE_NAME,
        PLAYERPREF_LA_LOST_STATEMENT_HASH_KEY,
        "Différences dans les lost statements, delete des lost statements... :c");

    private LostStatementRecord? _lostStatement;

    /// <summary>Counted apart until the player answers, so that it is neither sent nor saved.</summary>
    private LostStatementRecord? _heldLosses;

    /// <summary>What the record said when it joined the batch in flight.</summary>
    private Losses? _lossesSent;

    private bool _isLostStatementAdded;

    /// <summary>Saved in both files, a record in flight would be reported twice.</summary>
    protected override bool BelongsInBackup(Statement statement) =>
        statement != _lostStatement?.Statement && base.BelongsInBackup(statement);

    private void CallbackMaxStatementsReached()
    {
        if (IsHolding)
            _heldLosses = LostStatementRecord.Merge(_heldLosses, LostStatementRecord.OfOneNow());
        else
            _lostStatement = LostStatementRecord.Merge(_lostStatement, LostStatementRecord.OfOneNow());
    }

    private void ReleaseHeldLosses() =>
        (_lostStatement, _heldLosses) = (LostStatementRecord.Merge(_lostStatement, _heldLosses), null);

    private void ForgetLosses() => (_lostStatement, _heldLosses, _lossesSent, _isLostStatementAdded) = (null, null, null, false);

    private void TryAddLostStatementInList()
    {
        if (_lostStatement == null || _isLostStatementAdded)
            return;
        _isLostStatementAdded = true;
        _lossesSent = _lostStatement.Losses;
        ListStatements.Add(_lostStatement.Statement);
    }

    /// <summary>After a batch that reached no store, the record sits out until one does.</summary>
    private void CallbackAllResultsCallbackReceivedHandler(ResultState result)
    {
        if (result != ResultState.AllFailed)
        {
            _isLostStatementAdded = false;
            if (_lossesSent is { } sent)
                _lostStatement = _lostStatement?.Subtract(sent);
        }
        _lossesSent = null;
    }

    private void SaveLostStatementData() => _lostBackup.Save(_lostStatement?.Statement);

    private void LoadLostStatementData() =>
        _lostBackup.Load(json => _lostStatement = LostStatementRecord.Merge(_lostStatement, LostStatementRecord.Read(json)));
}
