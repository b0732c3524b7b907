/*
 * Gives the geology owl its own French lines for each moment of the game, drawn from digging,
 * rocks and the depth of time.
 */
namespace Orvane.Tavrenic.Authoring.Characters;

internal static class GeologistLines
{
    /// <summary>
    /// Several lines work only in French: "bonne mine" means both a healthy look and a good mine,
    /// and "rester de marbre" is to show no reaction, which suits a missing answer. Pyrite is
    /// fool's gold, hence its place in Lose.
    /// </summary>
    public static readonly Script All = new()
    {
        Start = ["Casque vissé ? On creuse !", "En route pour le terrain !", "Tu as bonne mine, allons-y !"],
        Idle = ["Creusons la question.", "J’ai déniché cette pépite.", "Cherche la faille…", "Celle-ci affleure à peine."],
        Wait = ["Laissons sédimenter…", "J’examine l’échantillon…", "Je tamise, je tamise…"],
        Win = ["Solide comme un roc !", "Une vraie pépite !", "Clair comme de l’eau de roche !", "Tu tiens le bon filon !"],
        Almost = ["Creuse encore un peu !", "À une strate près !", "Le filon est tout proche."],
        Lose = ["Aïe, il y a une faille.", "Petit glissement de terrain…", "Ça brillait, mais c’était de la pyrite."],
        Nothing = ["Tu restes de marbre ?", "Pas le moindre caillou…"],
        Hint = ["Va du plus ancien au plus récent.", "Pense à l’échelle des temps."],
        EndWin = ["Te voilà au sommet !", "Un score de magnitude 9 !"],
        EndLose = ["Les Alpes ne se sont pas faites en un jour.", "Couche après couche, ça se consolide !"],
    };
}
