/*
 * Builds the questions, answers and modes that the gameplay tests play, and reads back what a game
 * announces or shows. Question and Mode start from saved samples and the training mode, and change
 * only what a test asks for. RecordEvents listens to the current radios, while Card and ShownText
 * look at the displays of a running game. Mode and RecordEvents need the current features, modes
 * and radios to be in place before they are called.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.GameModes;
using Orvane.Tavrenic.Gameplay.GameModes.Result;
using Orvane.Tavrenic.Gameplay.GameplayStates;
using Orvane.Tavrenic.Gameplay.LaTex;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.App.Data;

namespace Orvane.Tests.App.Gameplay;

/// <summary>Small questions and modes for the gameplay tests, and a record of what a game announces.</summary>
internal static class Quiz
{
    /// <summary>Its answers are "a", "b" and so on; the first ones are the right ones.</summary>
    public static SaveQuestionData Question(string id = "q", int answers = 2, int right = 1, int difficulty = 1)
    {
        // The statement comes from Saved.Question; difficulty and answers are replaced.
        var question = Saved.Question(id);
        question.Difficulty = difficulty;
        // Ids count up from 'a', and an answer is right while its index is below the number of
        // right ones: 4 answers with 2 right make a and b right, c and d wrong. Zero answers give
        // an empty list.
        question.Answers = [.. Enumerable.Range(0, answers).Select(i => Answer($"{(char)('a' + i)}", i < right))];
        return question;
    }

    /// <summary>
    /// Numbers start at 1, so a count of 3 gives q1, q2 and q3, each with answers named from "a"
    /// again.
    /// </summary>
    public static SaveQuestionData[] Questions(int count, int answers = 2, int right = 1, int difficulty = 1) =>
        [.. Enumerable.Range(1, count).Select(number => Question($"q{number}", answers, right, difficulty))];

    /// <summary>
    /// The text shown is the id itself, which lets tests recognise a tile by what it displays.
    /// </summary>
    public static SaveAnswerData Answer(string id, bool isCorrect) =>
        new() { Id = id, IsCorrect = isCorrect, InitialText = Saved.Atom(id), GlobalFeedbackText = Saved.Atom() };

    /// <summary>Training's buttons and end screen and the extra features, under other rules.</summary>
    public static SoMode Mode(
        int tries = 1, int lives = 0, bool showFeedback = true, BaseSoState? turn = null, params BaseSoFeature[] extras)
    {
        // A turn state left out falls back to training's own. Extras are placed after the
        // canceller and before the sources, the end-turn button and the end screen, in the order
        // given.
        var (features, training) = (Features.Current, Modes.Current.Training);
        return new SoMode(
            "Test", Radios.Current.LoopEvents, training.QuestionHost, training.StateStartGame, turn ?? training.StateTurn,
            [features.Canceller, .. extras, features.Sources, features.EndTurnButton, features.TrainingEnd],
            triesPerTurn: tries, healthPoints: lives, showFeedback: showFeedback, result: new SoResultTraining());
    }

    /// <summary>A list that receives the name of each event from now on.</summary>
    public static List<string> RecordEvents()
    {
        // The handlers stay attached and keep filling the list that was returned, so a test calls
        // this before the events it wants and can read the list as the game goes on. Score and
        // life entries also hold the new value and the change, as in "Score 10 10".
        List<string> events = [];
        var (loop, questions, players) = (Radios.Current.LoopEvents, Radios.Current.QuestionEvents, Radios.Current.PlayerEvents);
        loop.GameInitialized += _ => events.Add("GameInitialized");
        loop.GameStarted += _ => events.Add("GameStarted");
        loop.GameIntroduced += _ => events.Add("GameIntroduced");
        loop.TurnStarted += _ => events.Add("TurnStarted");
        loop.TurnEnded += _ => events.Add("TurnEnded");
        loop.GameCancelled += _ => events.Add("GameCancelled");
        loop.GameEnded += _ => events.Add("GameEnded");
        loop.GlobalFeedbackOpened += _ => events.Add("GlobalFeedbackOpened");
        loop.GlobalFeedbackClosed += (_, _) => events.Add("GlobalFeedbackClosed");
        questions.QuestionIntroduced += _ => events.Add("QuestionIntroduced");
        questions.QuestionDisplayed += _ => events.Add("QuestionDisplayed");
        questions.QuestionRetried += _ => events.Add("QuestionRetried");
        questions.FeedbackIntroduced += _ => events.Add("FeedbackIntroduced");
        questions.FeedbackDisplayed += _ => events.Add("FeedbackDisplayed");
        players.AllPlayersAnswered += _ => events.Add("AllPlayersAnswered");
        players.PlayerScoreUpdated += (_, _, score, change) => events.Add($"Score {score} {change}");
        players.PlayerLifeUpdated += (_, _, lives, change) => events.Add($"Lives {lives} {change}");
        return events;
    }

    /// <summary>The display on the question card, while a question is shown.</summary>
    public static BaseQuizLaTexDisplay Card(this TestGame game) =>
        game.Gameplay.References.DisplayHandler.QuestionContainer.FindAllBelow<BaseQuizLaTexDisplay>().Single();

    /// <summary>
    /// Null means that no picture is set or that its object is inactive, even if the content
    /// already has a text; a test can thus tell a rendered text from one that is merely assigned.
    /// </summary>
    public static string? ShownText(this BaseQuizLaTexDisplay display) =>
        display.Display.LatexTexture is { Picture: not null, Object.IsActive: true } ? display.Display.Content?.Text : null;
}
