/*
 * Holds the wording of the contest banner and of the contest screen, each text in French first and
 * then in English. The values are static and read-only, so both screens share the same instances.
 * Some go straight into labels, while others are passed to ContestsDisplay or ContestMenuHandler,
 * which choose when to show them.
 */
using Orvane.Tavrenic.Menu;

namespace Orvane.Tavrenic.Authoring.Menu;

public static class ContestStrings
{
    public static readonly LocalizedString Kicker = new("CONCOURS", "CONTEST");
    /// <summary>
    /// The no-break space keeps the exclamation mark on the same line as the word before it, as
    /// French sets a space there. The line break is deliberate in both languages.
    /// </summary>
    public static readonly LocalizedString NoContest = new(
        "Aucun concours en ce moment.\nReviens bientôt\u00A0!", "No contest is running.\nCome back soon!");
    public static readonly LocalizedString ContestsUnreachable = new(
        "Les concours ne peuvent pas être chargés pour l’instant.", "The contests cannot be loaded right now.");
    public static readonly LocalizedString FinishedContests = new("Concours terminés", "Finished contests");
    public static readonly LocalizedString Close = new("Fermer", "Close");

    /// <summary>
    /// Both languages must keep the {0}, where the remaining time goes: with "2 days" the English
    /// text reads "2 days left". The place of the mark differs between the two, so the time cannot
    /// simply be added at one end.
    /// </summary>
    public static readonly LocalizedString TimeLeft = new("Il reste {0}", "{0} left");
    public static readonly LocalizedString Ended = new("Terminé", "Ended");
    public static readonly LocalizedString Rules = new(
        "Trois vies, et des questions qui rapportent de plus en plus.", "Three lives, and questions worth more and more.");
    public static readonly LocalizedString Ranking = new("Classement", "Ranking");
    public static readonly LocalizedString NoScore = new(
        "Aucun score à afficher pour l’instant.", "No scores to show right now.");
    public static readonly LocalizedString RankingUnreachable = new(
        "Le classement ne peut pas être chargé pour l’instant.", "The ranking cannot be loaded right now.");
    /// <summary>
    /// Shown by the pill that the banner and the ranking share, so it has to make sense in both.
    /// </summary>
    public static readonly LocalizedString Disconnected = new("Tu es hors ligne.", "You are offline.");
    public static readonly LocalizedString Enter = new("Participer", "Take part");
    public static readonly LocalizedString DownloadFailed = new(
        "Impossible de télécharger ce concours. Vérifie ta connexion, puis réessaie.",
        "This contest could not be downloaded. Check your connection, then retry.");
    public static readonly LocalizedString PlayFailed = new(
        "Impossible de lancer ce concours.", "This contest could not be started.");

    /// <summary>
    /// Days and hours have a singular and a plural in each language. The short forms are given once
    /// because they are written the same in French and English. The banner and the contest screen
    /// use this one object, so they word times alike.
    /// </summary>
    public static readonly SoTimeVisual Time = new()
    {
        DayText = new("jour", "day"),
        DaysText = new("jours", "days"),
        HourText = new("heure", "hour"),
        HoursText = new("heures", "hours"),
        HoursContractText = new("h"),
        MinutesContractText = new("min"),
    };
}
