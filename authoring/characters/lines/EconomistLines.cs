/*
 * Gives the economics owl its own French lines for each moment of the game, turning the player's
 * answers into investments, gains and losses.
 */
namespace Orvane.Tavrenic.Authoring.Characters;

internal static class EconomistLines
{
    /// <summary>
    /// A blank answer is not a wrong one: Nothing plays on a demand with no offer, and Lose on a
    /// bad investment. "Toutes choses égales par ailleurs" is the French for ceteris paribus, and
    /// the triple A is the best credit rating.
    /// </summary>
    public static readonly Script All = new()
    {
        Start = ["La séance est ouverte !", "Investissons dans ton savoir !", "Je mise tout sur toi !"],
        Idle =
        [
            "J’ai une offre pour toi.",
            "Celle-ci vaut son pesant d’or.",
            "Fais un choix rationnel !",
            "Toutes choses égales par ailleurs…",
        ],
        Wait = ["Je fais les comptes…", "Le marché retient son souffle…", "Audit en cours…"],
        Win = ["Ta cote grimpe !", "Excellent placement !", "Le compte est bon !", "C’est l’optimum !"],
        Almost = ["Tout près de l’équilibre !", "Il reste une petite marge.", "Un bénéfice… partiel."],
        Lose = ["Aïe, petit krach.", "Ce placement n’a pas payé.", "Simple récession : ça va repartir !"],
        Nothing = ["Une demande, mais aucune offre !", "Qui ne risque rien n’a rien."],
        Hint = ["Raisonne à la marge.", "Demande-toi qui y gagne."],
        EndWin = ["Une croissance record !", "Tu décroches le triple A !"],
        EndLose = ["Ça paiera sur le long terme !", "Ton capital grandit : réinvestis !"],
    };
}
