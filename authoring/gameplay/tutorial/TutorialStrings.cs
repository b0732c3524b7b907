namespace Orvane.Tavrenic.Authoring.Gameplay;

public static class TutorialStrings
{
    public static readonly LocalizedString Skip = new("Passer", "Skip");
    public static readonly LocalizedString Next = new("Suivant", "Next");
    public static readonly LocalizedString Finished = new("Tutoriel terminé\u00A0!", "Tutorial complete!");
    public static readonly LocalizedString Experience = new(
        "En mode Défi, tes bonnes réponses te font monter de niveau dans chaque matière.",
        "In Challenge mode, your right answers level you up in each subject.");

    public static readonly LocalizedString Welcome = new("Bienvenue dans Tavrenic\u00A0!", "Welcome to Tavrenic!");
    public static readonly LocalizedString Invitation = new(
        "Choisis une discipline, coche tes chapitres et lance ta première partie. Tu retrouveras ce tutoriel sur l’accueil.",
        "Pick a subject, tick your chapters and start your first game. This tutorial stays on the home screen.");

    public static readonly LocalizedString Start = new("C’est parti\u00A0!", "Let’s go!");
}
