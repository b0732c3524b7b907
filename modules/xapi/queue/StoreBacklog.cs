namespace Orvane.XAPI;

/// <summary>
/// What one store has not yet accepted, oldest first. A store that could not take a post is tried again after a pause that
/// doubles with each failure in a row, so a store that is down costs little and one that comes back gets everything.
/// </summary>
public sealed class StoreBacklog(string store)
{
    /// <summary>Past this, the oldest statements are dropped and counted as lost.</summary>
    public const int MAX_STATEMENTS = 10_000;

    public const double FIRST_PAUSE_SECONDS = 5;
    public const double LONGEST_PAUSE_SECONDS = 300;

    /// <summary>The listed store's address, or the queue's own store's base address.</summary>
    public string Store { get; } = store;

    /// <summary>Each statement once, oldest first.</summary>
    public List<Statement> Statements { get; } = [];

    public int FailuresInARow { get; private set; }

    /// <summary>On the game's clock.</summary>
    public double NextTry { get; private set; }

    public bool IsPosting { get; internal set; }

    /// <summary>Takes the statements it lacks, and gives back those that pushed the oldest out.</summary>
    internal List<Statement> Take(IEnumerable<Statement> statements)
    {
        var held = Statements.Select(statement => statement.id).ToHashSet();
        Statements.AddRange(statements.Where(statement => held.Add(statement.id)));
        var overflow = Math.Max(0, Statements.Count - MAX_STATEMENTS);
        var dropped = Statements.GetRange(0, overflow);
        Statements.RemoveRange(0, overflow);
        return dropped;
    }

    internal void Accepted(IReadOnlyCollection<Statement> statements)
    {
        Remove(statements);
        FailuresInARow = 0;
    }

    internal void Remove(IReadOnlyCollection<Statement> statements)
    {
        var gone = statements.Select(statement => statement.id).ToHashSet();
        Statements.RemoveAll(statement => gone.Contains(statement.id));
    }

    internal void Failed(double now)
    {
        FailuresInARow++;
        NextTry = now + Math.Min(LONGEST_PAUSE_SECONDS, FIRST_PAUSE_SECONDS * Math.Pow(2, FailuresInARow - 1));
    }
}
