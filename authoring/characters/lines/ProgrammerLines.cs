/*
 * Gives the programming owl its own French lines for each moment of the game, borrowed from
 * compiling, testing and debugging.
 */
namespace Orvane.Tavrenic.Authoring.Characters;

internal static class ProgrammerLines
{
    /// <summary>
    /// The jokes follow the state of the answer: "Ça compile, mais un test échoue." is for one that
    /// is partly right, "Erreur 404", the web's code for a page not found, for a wrong one, and
    /// "Entrée vide" for none at all.
    /// </summary>
    public static readonly Script All = new()
    {
        Start = ["Bonjour, le monde ! On y va ?", "Démarrage… Tout est au vert !", "Connexion à ton cerveau établie."],
        Idle = ["Nouvelle requête !", "Question chargée en mémoire.", "Pense aux cas limites.", "Déroule-la pas à pas."],
        Wait = ["Compilation en cours…", "Je lance les tests…", "Chargement : 99 %…"],
        Win = ["Tous les tests passent !", "Zéro bug !", "Du code comme on l’aime !", "Algorithme optimal !"],
        Almost = ["À un bit près !", "Ça compile, mais un test échoue.", "Il manque un point-virgule !"],
        Lose = ["Oups, un bug !", "Erreur 404 : réponse introuvable.", "Un petit débogage s’impose."],
        Nothing = ["Entrée vide. Clavier débranché ?", "Aucune donnée reçue…"],
        Hint = ["Exécute-le à la main.", "Teste avec une toute petite entrée."],
        EndWin = ["Bon pour la mise en production !", "Exécution terminée avec succès !"],
        EndLose = ["La prochaine version sera la bonne !", "On corrige, et on relance ?"],
    };
}
