/*
 * Gives the biology owl its own French lines, grouped by moment of the game and built on puns that
 * tie genes, plants and evolution to the player's answer.
 */
namespace Orvane.Tavrenic.Authoring.Characters;

internal static class BiologistLines
{
    /// <summary>
    /// Almost is for an answer that is partly right, so its lines say that little is missing, as "À
    /// une mutation près !" does, while those of Lose admit the error gently. Keep new lines on the
    /// right side of that divide.
    /// </summary>
    public static readonly Script All = new()
    {
        Start = ["Réveillons ces neurones !", "Cultivons ta matière grise !", "En route pour le vivant !"],
        Idle =
        [
            "Observons ça à la loupe.",
            "Oh, le beau spécimen !",
            "Fais chauffer tes synapses.",
            "Une question vient d’éclore.",
        ],
        Wait = ["Ça incube…", "Je fais la mise au point…", "Séquençage en cours…"],
        Win =
        [
            "C’est dans ton ADN !",
            "Belle sélection naturelle !",
            "Tes neurones sont en fleur !",
            "Tu évolues à vue d’œil !",
        ],
        Almost = ["À une mutation près !", "L’idée a germé, arrose-la.", "C’est une espèce voisine !"],
        Lose = ["La greffe n’a pas pris.", "Oups, mauvaise branche.", "L’évolution aussi fait des essais !"],
        Nothing = ["Tu hibernes ?", "Rien sous le microscope…"],
        Hint = ["Relie la structure à la fonction.", "Demande-toi où ça se passe."],
        EndWin = ["Quelle belle récolte !", "Un spécimen rare : toi !"],
        EndLose = ["C’est semé, ça va pousser !", "Tes synapses se renforcent. Continue !"],
    };
}
