/*
 * Gives the chemistry owl its own French lines, one group for each moment of the game, with jokes
 * that lean on the double meaning of words such as "solution" and "élément".
 */
namespace Orvane.Tavrenic.Authoring.Characters;

internal static class ChemistLines
{
    /// <summary>
    /// The lines of Wait must not reveal the result: "L’indicateur va virer…" speaks of a titration
    /// about to change colour, and "À une goutte de l’équivalence !" in Almost of one that stops
    /// just short.
    /// </summary>
    public static readonly Script All = new()
    {
        Start = ["Blouse fermée ? On manipule !", "Je sens une bonne alchimie !", "Faisons bouillonner ces neurones !"],
        Idle = ["Voyons ta réaction…", "Un peu de concentration !", "Ne te précipite pas.", "Je t’ai concocté celle-ci."],
        Wait = ["Ça mijote…", "Laissons décanter…", "L’indicateur va virer…"],
        Win = ["Tu as la solution !", "Pur à cent pour cent !", "Tu es dans ton élément !", "Une réponse en or !"],
        Almost = ["À une goutte de l’équivalence !", "Il reste quelques impuretés.", "Réaction incomplète !"],
        Lose = ["Pschitt… mauvais mélange.", "Ouille, ça fume !", "On rince la verrerie, et on oublie."],
        Nothing = ["Sans réactif, pas de réaction !", "Ton bécher est vide…"],
        Hint = ["Compte les atomes de chaque côté.", "Suis les électrons."],
        EndWin = ["Un rendement de prix Nobel !", "Quelle brillante synthèse !"],
        EndLose = ["Encore une manip, et ça cristallise !", "Ton meilleur catalyseur : rejouer."],
    };
}
