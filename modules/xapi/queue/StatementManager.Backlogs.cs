namespace Orvane.XAPI;

// A batch hands the waiting statements to every store's backlog at once. Each store then gets its backlog on its own, and
// keeps what it has not accepted, so that a store that was down gets everything once it is back, and a slow one holds no
// other back. The ids make a second sending harmless: a store keeps an id once.
public abstract partial class StatementManager
{
    private readonly List<StoreBacklog> _backlogs = [];

    /// <summary>One for each store that has been given statements and has not accepted them all, or has lately failed.</summary>
    public IReadOnlyList<StoreBacklog> Backlogs => _backlogs;

    /// <summary>A backlog of a store no longer listed is kept, for the run in which it is listed again.</summary>
    public StoreBacklog BacklogOf(string store)
    {
        if (_backlogs.Find(backlog => backlog.Store == store) is { } known)
            return known;
        _backlogs.Add(new StoreBacklog(store));
        return _backlogs[^1];
    }

    /// <summary>The queue's own store is known by its base address, since its address changes with the player.</summary>
    internal string StoreOf(LRSAdresseData store) => IsOwnStore(store) ? GetBaseXAPIUrl() : store.url ?? "";

    /// <summary>Moves the statements from the waiting list to the backlog of each store. Those pushed out are lost.</summary>
    internal void Deal(List<Statement> statements, IReadOnlyList<string> stores)
    {
        var taken = statements.ToHashSet();
        ListStatements.RemoveAll(taken.Contains);
        var lost = new List<Statement>();
        foreach (var store in stores.Distinct())
            lost.AddRange(BacklogOf(store).Take(statements));
        if (lost.Count > 0)
            Lose(lost);
        _isBackupDue = true;
    }

    /// <summary>For statements that a store refused, or that its full backlog pushed out: they are counted, never sent.</summary>
    internal void Lose(IReadOnlyList<Statement> statements)
    {
        Log.Warning($"{statements.Count} statement(s) lost for a store.");
        OnStatementsLost(statements);
    }

    /// <summary>Counts what is lost. The portal flavour reports it in a statement of each actor.</summary>
    protected virtual void OnStatementsLost(IReadOnlyList<Statement> statements) { }

    private bool DropFromBacklogs(Predicate<string> match)
    {
        var dropped = false;
        foreach (var backlog in _backlogs)
            dropped |= backlog.Statements.RemoveAll(statement => match(ActorOf(statement))) > 0;
        return dropped;
    }
}
