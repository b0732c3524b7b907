/*
 * Lists what a statement can be about, as activities with an identifier and English and French
 * texts. Each property hands its values to Entry, which builds the activity once through
 * Vocabulary.Once and returns that same object at later reads. Identifiers lie under the portal's
 * address, except the game's, which comes from the Activity Streams schema.
 */
using System.Runtime.CompilerServices;
using Orvane.XAPI;
using static Orvane.XAPIPortalLink.Vocabulary;

namespace Orvane.XAPIPortalLink;

/// <summary>The portal's activities. Their texts are those that its store knows, slips included.</summary>
public static class StatementsActivityIDs
{
    public static StatementActivity CURRENCY_ACTIVITY => Entry(
        AtPortal("currency"),
        ("currency", "devise"),
        ("A currency quantity which might change ingame", "Une quantité d'une devise qui peut changer en jeu"));

    public static StatementActivity GAME_ACTIVITY => Entry(
        ACTIVITY_STREAMS + "game",
        ("Game", "Jeu"),
        ("the game played by the agent", "Le jeu auquel l'agent joue"));

    public static StatementActivity GAME_MODE_ACTIVITY => Entry(
        AtPortal("gamemode"),
        ("GameMode", "Mode de jeu"),
        ("A mode from a game", "Le mode d'un jeu en particulier"));

    public static StatementActivity LIFE_ACTIVITY => Entry(
        AtPortal("life"),
        ("Life", "Vie"),
        ("A life in a game, usually represents a try", "Une vie dans un jeu, représente souvent un essai"));

    public static StatementActivity UI_ELEMENTS_ACTIVITY => Entry(
        AtPortal("uielements"),
        ("UI elements", "éléments d'UI"),
        ("The elements from the UI of the game", "Les éléments d'interface du jeu"));

    public static StatementActivity SPECIAL_SKILL_ACTIVITY => Entry(
        AtPortal("specialskill"),
        ("special skill", "compétence spéciale"),
        ("A special skill, not a usual one", "Une compétence spécial, pas une commune"));

    /// <summary>
    /// The object of the records that report lost statements.
    /// </summary>
    public static StatementActivity STATEMENT_ACTIVITY => Entry(
        AtPortal("statement"),
        ("Statement", "Déclaration"),
        ("A statement in xapi format", "Une déclaration au format xapi"));

    /// <summary>
    /// "life" gives the portal's address, the activity suffix, then "/life". The address is looked
    /// up at every read, though only the first read's result is kept.
    /// </summary>
    private static string AtPortal(string word) => $"{PortalBase}{XAPIConfig.SERVER_STATEMENTS_ID_ACTIVITY_SUFFIXE}/{word}";

    /// <summary>
    /// The compiler fills in the property's name, such as "LIFE_ACTIVITY", as the cache key, so
    /// callers leave the last argument out. A repeated key would return the activity built first.
    /// </summary>
    private static StatementActivity Entry(
        string iri, (string, string) name, (string, string) description, [CallerMemberName] string entry = "") =>
        Once(entry, () => new StatementActivity
        {
            uri = new Uri(iri),
            definition = new ActivityDefinition { name = Texts(name), description = Texts(description) },
        });
}
