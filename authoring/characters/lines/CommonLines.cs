namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>What any owl may say, on top of its own lines. A line has a second and a half to be read, so all are short.</summary>
internal static class CommonLines
{
    public static readonly Script All = new()
    {
        Start = ["C’est parti, je compte sur toi !"],
        Idle =
        [
            "À toi de jouer !",
            "Lis bien l’énoncé.",
            "Voyons celle-ci…",
            "Concentration…",
            "Tiens, une de mes préférées !",
        ],
        Wait = ["Voyons voir…", "Roulement de tambour…"],
        Win = ["Bien joué !", "Exactement !", "C’est tout à fait ça !"],
        Almost = ["Presque ! Il y a du juste.", "Tu y es presque !"],
        Lose = ["Pas cette fois…", "Aïe, ce n’est pas ça."],
        Nothing = ["Ose une réponse, la prochaine fois !"],
        Hint = ["Procède par élimination."],
        EndWin = ["Quelle partie ! Bravo !"],
        EndLose = ["Chaque partie te fait progresser."],
    };
}
