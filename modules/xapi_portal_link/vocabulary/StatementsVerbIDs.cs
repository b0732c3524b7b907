/*
 * Lists the verbs of statements, each with an identifier and an English and a French text. Each
 * property passes these to Entry, which builds the verb at its first read and then returns the
 * same object. The identifiers come from three public vocabularies, so unlike the extension keys
 * they do not depend on the portal's address.
 */
using System.Runtime.CompilerServices;
using Orvane.XAPI;
using static Orvane.XAPIPortalLink.Vocabulary;

namespace Orvane.XAPIPortalLink;

/// <summary>The portal's verbs. Their texts are those that its store knows, slips included.</summary>
public static class StatementsVerbIDs
{
    /// <summary>
    /// The identifier and the text are separate: this one ends in "accept" but displays "accepted".
    /// </summary>
    public static StatementVerb ACCEPTED_VERB => Entry(ACTIVITY_STREAMS + "accept", ("accepted", "a accepté"));
    public static StatementVerb ACCESS_VERB => Entry(ACTIVITY_STREAMS + "access", ("accessed", "a accédé"));
    public static StatementVerb ADD_VERB => Entry(ACTIVITY_STREAMS + "add", ("added", "a ajouté"));
    public static StatementVerb ANSWERED_VERB => Entry(ACTIVITY_STREAMS + "answered", ("answered", "a répondu"));
    /// <summary>
    /// Ends a session, and is also sent when the game is paused.
    /// </summary>
    public static StatementVerb CLOSE_VERB => Entry(ACTIVITY_STREAMS + "close", ("closed", "a fermé"));
    public static StatementVerb CREATE_VERB => Entry(ACTIVITY_STREAMS + "create", ("created", "a créé"));
    public static StatementVerb DELETE_VERB => Entry(ACTIVITY_STREAMS + "delete", ("deleted", "a supprimé"));
    public static StatementVerb DISCARDED_VERB => Entry(VERB_REGISTRY + "discarded", ("discarded", "a désélectionné"));
    public static StatementVerb EARN_VERB => Entry(VERB_REGISTRY + "earned", ("earned", "a gagné"));
    /// <summary>
    /// Marks the records of lost statements: LostStatementRecord.IsRecord compares this identifier
    /// alone. Any other statement with this verb would be taken for a record, and its own loss
    /// would go uncounted.
    /// </summary>
    public static StatementVerb LOSE_VERB => Entry(ACTIVITY_STREAMS + "lose", ("lost", "a perdu"));
    public static StatementVerb PAUSE_VERB => Entry(VERB_REGISTRY + "paused", ("paused", "a pausé"));
    public static StatementVerb FAVORITE_VERB => Entry(ACTIVITY_STREAMS + "favorite", ("favorited", "a préféré"));
    public static StatementVerb UNFAVORITE_VERB =>
        Entry(ACTIVITY_STREAMS + "unfavorite", ("unfavorited", "a enlevé des favoris"));
    public static StatementVerb PRESSED_VERB => Entry(LEARNING_VERBS + "pressed", ("pressed", "a pressé"));
    public static StatementVerb SEARCHED_VERB => Entry(ACTIVITY_STREAMS + "search", ("searched", "a recherché"));
    public static StatementVerb REMOVE_VERB => Entry(ACTIVITY_STREAMS + "remove", ("removed", "a enlevé"));
    public static StatementVerb RESUMED_VERB => Entry(VERB_REGISTRY + "resumed", ("resumed", "a repris"));
    public static StatementVerb SELECT_VERB => Entry(VERB_REGISTRY + "selected", ("selected", "a sélectionner"));
    /// <summary>
    /// Opens a session, and is also sent when the game returns from a pause.
    /// </summary>
    public static StatementVerb START_VERB => Entry(ACTIVITY_STREAMS + "start", ("started", "a commencé"));
    public static StatementVerb USE_VERB => Entry(ACTIVITY_STREAMS + "use", ("used", "a utilisé"));
    public static StatementVerb VIEWED_VERB => Entry(VERB_REGISTRY + "viewed", ("viewed", "a vu"));
    public static StatementVerb WIN_VERB => Entry(ACTIVITY_STREAMS + "win", ("won", "a remporté"));

    /// <summary>
    /// Needs an absolute address, or the Uri constructor throws at the property's first read rather
    /// than at startup. The property's name is the cache key, so callers leave the last argument
    /// out.
    /// </summary>
    private static StatementVerb Entry(string iri, (string, string) display, [CallerMemberName] string entry = "") =>
        Once(entry, () => new StatementVerb { uri = new Uri(iri), display = Texts(display) });
}
