/*
 * Gives the physics owl its own French lines for each moment of the game, with images of energy,
 * motion, waves and measurement.
 */
namespace Orvane.Tavrenic.Authoring.Characters;

internal static class PhysicistLines
{
    /// <summary>
    /// "À la fois juste et faux… Observons !" plays on quantum superposition, and makes sense only
    /// in Wait, while the result is still hidden. The lines of EndLose close a whole game instead
    /// of one question, so they invite the player to start again.
    /// </summary>
    public static readonly Script All = new()
    {
        Start = ["Fais le plein d’énergie, on démarre !", "Trois, deux, un… décollage !", "Mettons-nous en mouvement !"],
        Idle =
        [
            "Une question tombe. La gravité…",
            "Surveille tes unités !",
            "Reste sur ma longueur d’onde.",
            "Celle-ci a du potentiel.",
        ],
        Wait = ["Mesure en cours…", "L’aiguille oscille…", "À la fois juste et faux… Observons !"],
        Win = ["Eurêka !", "Le courant passe !", "Lumineux !", "Rien ne te résiste !"],
        Almost = ["Juste, aux incertitudes près !", "Tu frôles la bonne orbite.", "Encore une petite impulsion !"],
        Lose = ["Aïe, un court-circuit.", "L’expérience dit le contraire.", "Il y a eu des frottements…"],
        Nothing = ["Le vide absolu !", "Quelle inertie ! Tente une réponse."],
        Hint = ["Vérifie les dimensions.", "Pense aux ordres de grandeur."],
        EndWin = ["Te voilà sur orbite !", "Rendement exceptionnel !"],
        EndLose = ["Rien ne se perd : garde ton élan !", "Recharge tes batteries, et on repart."],
    };
}
