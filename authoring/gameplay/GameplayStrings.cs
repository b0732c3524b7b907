/*
 * Pairs the French and English wording of the question screen, its confirmations, the training
 * result and the failure messages. The public fields are read directly where a widget is built, as
 * AnswerTile does for the titles of its zoomed texts. The failure messages are private and reached
 * through Explain, which picks one from a GameFailure. Nothing here changes during a game: the
 * fields are set once, and each carries both languages, so callers pass a field on without
 * choosing a language themselves.
 */
using Orvane.Tavrenic.Gameplay.Controllers;

namespace Orvane.Tavrenic.Authoring.Gameplay;

public static class GameplayStrings
{
    /// <summary>
    /// The French text comes first and the English second, here and in the fields below. Both
    /// arguments are plain strings, so a swapped pair still compiles and shows up only as the wrong
    /// language on screen.
    /// </summary>
    public static readonly LocalizedString Validate = new("Valider", "Submit");
    public static readonly LocalizedString Continue = new("Continuer", "Continue");
    public static readonly LocalizedString Retry = new("Réessayer", "Try again");
    public static readonly LocalizedString Close = new("Fermer", "Close");
    public static readonly LocalizedString Loading = new("Un instant…", "One moment…");

    public static readonly LocalizedString Question = new("Question", "Question");
    public static readonly LocalizedString Answer = new("Réponse", "Answer");
    public static readonly LocalizedString Explanation = new("Explication", "Explanation");
    public static readonly LocalizedString AnswerFeedback = new("À propos de cette réponse", "About this answer");
    public static readonly LocalizedString Sources = new("Sources", "Sources");

    public static readonly LocalizedString EmptyTitle = new("Aucune réponse choisie", "No answer selected");
    public static readonly LocalizedString EmptyWarning = new(
        "Veux-tu vraiment valider sans rien cocher ?", "Do you really want to submit without selecting anything?");
    public static readonly LocalizedString ValidateAnyway = new("Valider quand même", "Submit anyway");
    public static readonly LocalizedString BackToQuestion = new("Revenir à la question", "Back to the question");

    public static readonly LocalizedString QuitTitle = new("Quitter la partie ?", "Leave the game?");
    /// <summary>
    /// The promise holds only if answers are stored as they are given, not when a game ends.
    /// TurnFailure makes the same promise, so a change in when answers are saved affects both
    /// texts.
    /// </summary>
    public static readonly LocalizedString QuitWarning = new(
        "Les réponses que tu as déjà données sont enregistrées.", "The answers you have given so far are saved.");
    public static readonly LocalizedString Resume = new("Reprendre", "Resume");
    public static readonly LocalizedString Quit = new("Quitter", "Leave");

    public static readonly LocalizedString TrainingOver = new("Entraînement terminé", "Training complete");
    public static readonly LocalizedString RightAnswers = new("bonnes réponses", "right answers");
    public static readonly LocalizedString Replay = new("Rejouer", "Play again");
    public static readonly LocalizedString Menu = new("Menu", "Menu");

    public static readonly LocalizedString FailureTitle = new("La partie est interrompue", "The game has stopped");
    public static readonly LocalizedString BackToMenu = new("Retour au menu", "Back to the menu");
    public static readonly LocalizedString StartAfresh = new("Mettre la sauvegarde de côté", "Set the save aside");

    /// <summary>
    /// Explain falls back on this text, so it must also make sense for a GameFailure value that has
    /// no arm of its own there.
    /// </summary>
    private static readonly LocalizedString LaunchFailure = new(
        "La partie n’a pas pu être préparée. Choisis à nouveau tes chapitres.",
        "The game could not be prepared. Choose your chapters again.");
    /// <summary>
    /// The text tells the player that the unreadable save is untouched, and that setting it aside
    /// keeps it under another name. Code that handles this failure has to do both, or the wording
    /// must change with it.
    /// </summary>
    private static readonly LocalizedString ProgressFailure = new(
        "Ta progression dans ces chapitres n’a pas pu être lue : sa sauvegarde est peut-être abîmée. Elle n’a pas été modifiée. "
        + "Mise de côté, elle est gardée sous un autre nom et ces chapitres repartent de zéro.",
        "Your progress in these chapters could not be read: its save may be damaged. It has not been changed. Set aside, it "
        + "is kept under another name and these chapters start afresh.");
    private static readonly LocalizedString FeaturesFailure = new(
        "Ce mode n’a pas pu démarrer : la sauvegarde de tes pièces ou de ton expérience est peut-être abîmée. "
        + "Elle n’a pas été modifiée. Mise de côté, elle est gardée sous un autre nom et repart de zéro.",
        "This mode could not start: the save of your coins or experience may be damaged. It has not been changed. Set "
        + "aside, it is kept under another name and starts afresh.");
    private static readonly LocalizedString RenderingFailure = new(
        "L’affichage des questions n’a pas pu démarrer. Si cela se reproduit, relance le jeu.",
        "The questions could not be displayed. If this happens again, restart the game.");
    private static readonly LocalizedString TurnFailure = new(
        "La question suivante n’a pas pu être posée. Les réponses que tu as déjà données sont enregistrées.",
        "The next question could not be asked. The answers you have given so far are saved.");

    /// <summary>
    /// GameFailure.Turn gives TurnFailure, for example, while a value not named in an arm gives
    /// LaunchFailure instead of throwing. A newly added failure therefore compiles and tells the
    /// player to choose chapters again until it gets its own arm.
    /// </summary>
    public static LocalizedString Explain(GameFailure failure) => failure switch
    {
        GameFailure.Progress => ProgressFailure,
        GameFailure.Features => FeaturesFailure,
        GameFailure.Rendering => RenderingFailure,
        GameFailure.Turn => TurnFailure,
        _ => LaunchFailure,
    };
}
