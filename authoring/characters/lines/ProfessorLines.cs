/*
 * Gives the teaching owl its own French lines for each moment of the game, mixing the life of a
 * classroom with jokes about feathers and birds.
 */
namespace Orvane.Tavrenic.Authoring.Characters;

internal static class ProfessorLines
{
    /// <summary>
    /// "Chouette" is both an owl and the French for "great", and "Hou hou" both a hoot and a call
    /// to someone, so these lines lose their point if reworded. French marks go up to twenty, which
    /// makes "Vingt sur vingt !" a perfect score, fit for Win alone.
    /// </summary>
    public static readonly Script All = new()
    {
        Start = ["Hou hou ! On révise ensemble ?", "Installe-toi, le cours commence !", "Plumes lissées, cerveau affûté !"],
        Idle =
        [
            "Une chouette question pour toi !",
            "Ouvre grand les yeux.",
            "Celle-ci pourrait tomber au partiel.",
            "Je l’ai écrite de ma plus belle plume.",
        ],
        Wait = ["Je sors mon stylo rouge…", "Le jury délibère…", "Je relis ta copie…"],
        Win =
        [
            "Chouette, c’est juste !",
            "Vingt sur vingt !",
            "J’en ai les plumes qui frétillent !",
            "Tu voles de tes propres ailes !",
        ],
        Almost = ["Il s’en faut d’une plume !", "Tu tiens le bon bout.", "Un bon début de copie !"],
        Lose = ["Hou là… ce n’est pas ça.", "On apprend en se trompant !", "On y laisse quelques plumes…"],
        Nothing = ["Copie blanche ? Tente ta chance !", "Hou hou, il y a quelqu’un ?"],
        Hint = ["Relis l’énoncé mot à mot.", "Repense à la définition du cours."],
        EndWin = ["Félicitations du jury !", "Mention très bien, chapeau !"],
        EndLose = ["Encore un tour, et tu t’envoles !", "Petit à petit, l’oiseau fait son nid."],
    };
}
