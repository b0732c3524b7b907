/*
 * Holds the wording that the kit's screens and services share, French first and English second,
 * and the table of the credits rows. Plain fields are passed straight to labels, buttons and the
 * save notice, whereas CreditRows goes to the credits handler, whose rows name their wording by
 * key.
 */
namespace Orvane.Tavrenic.Authoring.ScreenKit;

public static class ScreenKitStrings
{
    /// <summary>
    /// A single text is given, as the name is the same in both languages.
    /// </summary>
    public static readonly LocalizedString GameName = new("Tavrenic");
    public static readonly LocalizedString Motto = new("Révise en jouant", "Play and revise");
    public static readonly LocalizedString Loading = new("Chargement…", "Loading…");
    public static readonly LocalizedString Understood = new("D’accord", "OK");
    public static readonly LocalizedString SearchHint = new("Rechercher un thème", "Search for a topic");
    public static readonly LocalizedString Credits = new("Crédits", "Credits");
    /// <summary>
    /// Each save title belongs with the message after it: ScreenServices passes both pairs to one
    /// notice, refusal first, title before message.
    /// </summary>
    public static readonly LocalizedString SavesRefusedTitle = new("Progression non enregistrée", "Progress not saved");

    /// <summary>
    /// The {0} marks the folder's place and must stay in both languages. The pieces are joined as
    /// they stand, so each one but the last ends in a space, or two words would run together.
    /// </summary>
    public static readonly LocalizedString SavesRefused = new(
        "Le dossier {0} refuse l’écriture : disque plein, ou droits qui manquent. Tu peux continuer à jouer. Ta progression "
        + "sera enregistrée dès qu’il l’acceptera, tant que le jeu reste ouvert.",
        "The folder {0} refuses writes: the disk is full, or permissions are missing. You can go on playing. Your progress "
        + "will be saved as soon as it accepts them, as long as the game stays open.");

    public static readonly LocalizedString SavesRelaidTitle = new("Sauvegardes rétablies", "Saves restored");

    /// <summary>
    /// Covers a different case from the refusal: the folder vanished and was made again, so the
    /// text lists what memory could give back and warns that downloaded chapters may be lost.
    /// </summary>
    public static readonly LocalizedString SavesRelaid = new(
        "Le dossier {0} a été supprimé pendant la partie. Le jeu l’a recréé avec ce qu’il gardait en mémoire : ta "
        + "progression, tes pièces, ton expérience, ton historique et tes favoris. Les chapitres téléchargés devront peut-être "
        + "l’être à nouveau.",
        "The folder {0} was deleted during the game. The game has made it again with what it held in memory: your progress, "
        + "coins, experience, history and favourites. Downloaded chapters may have to be downloaded again.");

    /// <summary>
    /// The keys must match the strings in CreditsScreen.Rows, where made_by, libraries, fonts and
    /// icons head sections, team is a row and thanks is the closing line.
    /// </summary>
    public static readonly StringTable CreditRows = new("Credits")
    {
        ["made_by"] = new("Conception, dessins et musique", "Design, drawings and music"),
        ["team"] = new("L’équipe Orvane", "The Orvane team"),
        ["libraries"] = new("Bibliothèques", "Libraries"),
        ["fonts"] = new("Polices", "Fonts"),
        ["icons"] = new("Icônes", "Icons"),
        ["thanks"] = new("Merci d’avoir joué, et bonnes révisions !", "Thanks for playing, and happy revising!"),
    };
}
