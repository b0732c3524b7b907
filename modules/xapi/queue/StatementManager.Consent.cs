namespace Orvane.XAPI;

// A statement can outlast its actor's session, and even the run. So it is judged by its actor's answer, whoever is connected.
public abstract partial class StatementManager
{
    /// <summary>The part of the waiting list that may be sent and saved. The rest is held until its actors answer.</summary>
    internal List<Statement> AgreedStatements => ListStatements.FindAll(statement => HasAgreed(ActorOf(statement)));

    internal static string ActorOf(Statement statement) => statement.actor?.name ?? "";

    internal bool HasAgreed(string actor) => ConsentOf(actor) is Consent.Anonymous or Consent.Named;

    protected internal abstract Consent ConsentOf(string actor);

    /// <summary>
    /// Forgets everything about the matching actors, in memory, and tells whether there was any. The backup follows at its
    /// next save.
    /// </summary>
    protected virtual bool DropActors(Predicate<string> match)
    {
        _unsaved.RemoveWhere(statement => match(ActorOf(statement)));
        return ListStatements.RemoveAll(statement => match(ActorOf(statement))) > 0 | DropFromBacklogs(match);
    }

    /// <summary>
    /// Forgets the statements of those who refused, and asks for them to be taken off the disk, after the answer that is
    /// already on its way there: a kill between the two leaves them for the next start to drop.
    /// </summary>
    protected void DropRefusedStatements()
    {
        DropActors(IsRefused);
        SaveLocalInBackground();
    }

    private bool IsRefused(string actor) => ConsentOf(actor) == Consent.Refused;
}
