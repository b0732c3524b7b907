/*
 * Holds the menu's texts as pairs, French first and English second, created once when the class is
 * first used. The scene code passes these objects on to labels, buttons and handlers rather than
 * picking a language itself. Some texts carry placeholders for values known only at run time, and
 * a table at the end maps the short names of study years to long ones.
 */
namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>
/// Both languages of a text must keep the same placeholders, or a value would vanish from one of
/// them. The French addresses the player as "tu", so new texts should do likewise.
/// </summary>
public static class MenuStrings
{
    public static readonly LocalizedString Home = new("Accueil", "Home");
    /// <summary>
    /// MissingChapter sends the player to this tab by name, "Disciplines" in French and "Subjects"
    /// in English, so a new name here must be repeated there.
    /// </summary>
    public static readonly LocalizedString Disciplines = new("Disciplines", "Subjects");
    public static readonly LocalizedString Lists = new("Listes", "Lists");
    public static readonly LocalizedString Return = new("Retour", "Back");
    public static readonly LocalizedString Play = new("Jouer", "Play");

    /// <summary>
    /// The greeting is incomplete until {0} is filled in.
    /// </summary>
    public static readonly LocalizedString Welcome = new("Bonjour, {0}", "Hello, {0}");
    public static readonly LocalizedString Options = new("Options", "Options");
    public static readonly LocalizedString RecentChapters = new("Chapitres récents", "Recent chapters");
    /// <summary>
    /// The line break parts the explanation from the invitation. The no-break space keeps the
    /// French exclamation mark from wrapping onto a line of its own.
    /// </summary>
    public static readonly LocalizedString NoHistory = new(
        "Tes derniers chapitres t’attendront ici.\nChoisis une discipline pour commencer\u00A0!",
        "Your latest chapters will wait for you here.\nPick a subject to get started!");

    public static readonly LocalizedString ReplayTutorial = new("Revoir le tutoriel", "Replay the tutorial");
    /// <summary>
    /// Goes with MissingChapter: MenuScene hands the two to the overlay handler together, as title
    /// and message.
    /// </summary>
    public static readonly LocalizedString MissingChapterTitle = new("Chapitre introuvable", "Chapter not found");
    public static readonly LocalizedString MissingChapter = new(
        "Ce chapitre n’est plus sur ton appareil. Télécharge à nouveau son UE depuis l’onglet Disciplines.",
        "This chapter is no longer on your device. Download its unit again from the Subjects tab.");

    public static readonly LocalizedString Training = new("Entraînement", "Training");
    public static readonly LocalizedString TrainingRules = new(
        "Révise à ton rythme, avec les explications.", "Revise at your own pace, with explanations.");

    public static readonly LocalizedString Challenge = new("Défi", "Challenge");
    /// <summary>
    /// The number of lives is written out in both languages, so this text must be edited if the
    /// rule changes.
    /// </summary>
    public static readonly LocalizedString ChallengeRules = new(
        "Trois vies et un chrono. Gagne des pièces et monte de niveau.", "Three lives and a timer. Earn coins and level up.");

    /// <summary>
    /// Suggests the connection as the cause, since an empty catalogue leaves the player nothing
    /// else to act on.
    /// </summary>
    public static readonly LocalizedString NoCatalog = new(
        "Aucune discipline pour l’instant.\nVérifie ta connexion, puis actualise.",
        "No subjects yet.\nCheck your connection, then refresh.");

    /// <summary>
    /// The minimum length is spelled out in words, not inserted, and has to agree with the length
    /// that the search demands.
    /// </summary>
    public static readonly LocalizedString SearchTooShort = new(
        "Écris un mot d’au moins trois lettres.", "Type a word of at least three letters.");
    /// <summary>
    /// The second sentence matters: a chapter may exist and still not be found, because its unit
    /// has not been downloaded.
    /// </summary>
    public static readonly LocalizedString SearchFoundNothing = new(
        "Aucun résultat.\nLes chapitres d’une UE n’apparaissent qu’une fois celle-ci téléchargée.",
        "No results.\nThe chapters of a unit only appear once it is downloaded.");
    public static readonly LocalizedString UpdateAll = new("Tout mettre à jour", "Update all");
    public static readonly LocalizedString UpdateTitle = new("Mise à jour", "Update");
    /// <summary>
    /// {0} is used twice, as the count and to choose between the forms around the bar. With 1 the
    /// texts read "1 UE a été mise à jour" and "1 unit was updated", with 3 "3 UE ont été mises à
    /// jour" and "3 units were updated". "UE" does not change in the plural, so the French varies
    /// only the verb.
    /// </summary>
    public static readonly LocalizedString UpdateSucceeded = new(
        "{0} UE {0:a été mise|ont été mises} à jour.", "{0} {0:unit was|units were} updated.");

    public static readonly LocalizedString UpdateFailed = new(
        "La mise à jour a échoué. Vérifie ta connexion, puis réessaie.", "The update failed. Check your connection, then retry.");

    public static readonly LocalizedString ChooseYear = new("Choisis ton année", "Choose your year");
    public static readonly LocalizedString WholeYear = new("Toute l’année", "Whole year");
    public static readonly LocalizedString Units = new("Unités d’enseignement", "Course units");
    public static readonly LocalizedString NoUnits = new("Aucune UE pour cette année.", "No units for this year.");
    public static readonly LocalizedString ToDownload = new("À télécharger", "To download");
    public static readonly LocalizedString UpdateAvailable = new("Mise à jour disponible", "Update available");
    /// <summary>
    /// Blames the connection; when it is the disk that refuses the unit, DownloadRefusedByDisk
    /// gives the fitting advice, as a retry would not help.
    /// </summary>
    public static readonly LocalizedString DownloadFailed = new(
        "Le téléchargement a échoué. Vérifie ta connexion, puis réessaie.",
        "The download failed. Check your connection, then retry.");

    public static readonly LocalizedString DownloadRefusedByDisk = new(
        "L’UE n’a pas pu être enregistrée : le disque refuse l’écriture (disque plein, ou droits qui manquent).",
        "The unit could not be saved: the disk refuses writes (the disk is full, or permissions are missing).");

    public static readonly LocalizedString MultipleThemes = new("Thèmes variés", "Mixed topics");
    public static readonly LocalizedString FavoritesTitle = new("Favoris", "Favourites");
    /// <summary>
    /// {0} is the name of what was added, quoted in the manner of each language; no-break spaces
    /// hold the French quotation marks to it.
    /// </summary>
    public static readonly LocalizedString FavoriteAdded = new(
        "«\u00A0{0}\u00A0» est dans tes favoris.", "“{0}” is in your favourites.");

    /// <summary>
    /// Here {0} is a count, and the wording is plural only, so it suits two chapters or more.
    /// </summary>
    public static readonly LocalizedString FavoritesAdded = new(
        "Ces {0} chapitres sont dans tes favoris.", "These {0} chapters are in your favourites.");

    /// <summary>
    /// Kept apart from FavoritesFailed because the player can cure this one by removing some
    /// favourites.
    /// </summary>
    public static readonly LocalizedString FavoritesFull = new(
        "Tes favoris sont pleins. Retires-en quelques-uns pour faire de la place.",
        "Your favourites are full. Remove a few to make room.");

    public static readonly LocalizedString FavoritesFailed = new(
        "Impossible de modifier tes favoris pour l’instant.", "Your favourites cannot be changed right now.");

    public static readonly LocalizedString DeveloperTools = new("Outils de contenu", "Content tools");
    public static readonly LocalizedString ListUnits = new("Lister les UE", "List the units");
    public static readonly LocalizedString DownloadUnit = new("Télécharger l’UE", "Download the unit");

    /// <summary>The long names of study years, under the short ones that the content server gives them.</summary>
    public static readonly StringTable Years = new("Years")
    {
        ["L1"] = new("Licence 1", "Bachelor, year 1"),
        ["L2"] = new("Licence 2", "Bachelor, year 2"),
        ["L3"] = new("Licence 3", "Bachelor, year 3"),
        ["M1"] = new("Master 1", "Master, year 1"),
        ["M2"] = new("Master 2", "Master, year 2"),
    };
}
