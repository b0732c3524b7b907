/*
 * Gives the mathematics owl its own French lines for each moment of the game, in the language of
 * proofs, limits and functions.
 */
namespace Orvane.Tavrenic.Authoring.Characters;

internal static class MathematicianLines
{
    /// <summary>
    /// "CQFD" is the French QED, so it belongs with a right answer, while "Nécessaire, mais pas
    /// suffisant !" suits one that is only partly right. The hints are fixed text that knows
    /// nothing of the question, so they give a method that fits many, such as trying a simple case.
    /// </summary>
    public static readonly Script All = new()
    {
        Start = ["Soit une partie. Montrons que tu assures !", "Hypothèse : tu vas briller.", "Aujourd’hui, pas de limites !"],
        Idle =
        [
            "Posons le problème.",
            "Une inconnue se présente…",
            "Ne prends pas la tangente !",
            "Gare aux erreurs de signe.",
        ],
        Wait = ["Je pose tout, je retiens un…", "Je vérifie chaque ligne…", "Ça converge, ça converge…"],
        Win = ["CQFD !", "Raisonnement carré !", "Juste, dans l’intégralité !", "Tes progrès sont exponentiels !"],
        Almost = ["Juste… à epsilon près !", "Tu tends vers la solution.", "Nécessaire, mais pas suffisant !"],
        Lose = ["Aïe, ça diverge.", "J’ai un contre-exemple…", "Une erreur s’est glissée en route."],
        Nothing = ["Ta réponse : l’ensemble vide.", "Risque au moins une conjecture !"],
        Hint = ["Essaie sur un cas simple.", "Pars des réponses, et vérifie."],
        EndWin = ["Théorème : tu assures. Démontré !", "Un résultat remarquable !"],
        EndLose = ["Par récurrence, tu vas y arriver !", "Encore une itération, et ça converge."],
    };
}
