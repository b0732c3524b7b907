using Orvane.SaveTools;

namespace Orvane.XAPI;

/// <summary>The statements that wait to be sent. They may be those of several players, who followed one another.</summary>
public abstract partial class StatementManager : Singleton<StatementManager>
{
    public const int MAX_NB_WAITING_STATEMENTS_TO_SEND = 100;

    public event Action? OnAddNewStatement;

    /// <summary>Raised for each statement that is refused because the list is full.</summary>
    public event Action? OnMaxStatementsReached;

    public static StatementManager Required => Instance ?? throw new InvalidOperationException("There is no statement queue.");

    /// <summary>Oldest first. A statement stays here until the batch that took it has ended.</summary>
    public List<Statement> ListStatements { get; } = [];

    /// <summary>Whether somebody is connected, and was online when they connected.</summary>
    public bool IsReadyToSendData { get; protected set; }

    /// <summary>False before the start. From then on, each statement depends on its actor's answer.</summary>
    public bool AuthorizeToSendData { get; private set; }

    /// <summary>No reply would be seen any more, so a batch that left now would be sent again from the backup.</summary>
    public bool IsClosing { get; private set; }

    public void AddStatementToWaitingList(Statement statement)
    {
        if (!CheckRightStatement(statement))
        {
            Log.Error("Statement non validé !");
            return;
        }
        ListStatements.Add(statement);
        _unsaved.Add(statement);
        _isBackupDue = true;
        OnAddNewStatement?.Invoke();
    }

    public void WipeStatements() => ListStatements.Clear();

    /// <summary>Runs once the sender exists, before the backup is loaded.</summary>
    protected virtual void OnSenderFound(StatementSender sender) { }

    /// <summary>The last chance to queue a statement: the backup is written next.</summary>
    protected virtual void OnClosing() { }

    protected override void OnStarted()
    {
        IsReadyToSendData = false;
        AuthorizeToSendData = true;
        StartRoutine(async cancellation =>
        {
            OnSenderFound(await StatementSender.WhenCreated(cancellation));
            SetAuthKey(isAccessToken: false);

            // A check of the saves may move the backup aside: read before it, it would be sent as this run's.
            await SaveFolderCheck.Current.WhenEnded(cancellation);
            await LoadLocal(cancellation);
        });
    }

    /// <summary>The statements of one frame, often several for one answer, are backed up together at the next.</summary>
    protected override void OnUpdate()
    {
        if (!_isBackupDue)
            return;
        _isBackupDue = false;
        SaveLocalInBackground();
    }

    protected override void OnQuit()
    {
        IsClosing = true;
        OnClosing();
        SaveLocal();
    }

    private bool CheckRightStatement(Statement statement)
    {
        if (!AuthorizeToSendData)
            WipeStatements();
        if (!AuthorizeToSendData || ConsentOf(ActorOf(statement)) == Consent.Refused)
            return Refuse("Statement non authorisé à être envoyé !");
        if (statement.actor == null)
            return Refuse("Actor null");
        if (statement.verb == null)
            return Refuse("Verb null");
        if (ListStatements.Count < MAX_NB_WAITING_STATEMENTS_TO_SEND)
            return true;

        try
        {
            OnMaxStatementsReached?.Invoke();
            return false;
        }
        catch (Exception)
        {
            return Refuse("Error on LA Main : Can't process Max Statements Reached");
        }

        static bool Refuse(string reason)
        {
            Log.Error(reason);
            return false;
        }
    }
}
