/*
 * Plays trainings in one shared game and photographs their steps, then question layouts made to
 * order, two sample questions and a damaged save. Each part but the last goes back to the menu at
 * the window size it found, because the next part starts from there. The damaged save comes last,
 * since it ruins the files of the game that the others share. A first wrong answer brings the
 * offer to retry and a second one the full correction, so the parts that need the correction
 * answer wrongly twice.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools;

public static class GameplayScreens
{
    private const string CHAPTER = "solutions-1-acides";
    private const string SENTENCE = @"On dose par la soude une solution d’acide \(\ce{CH3COOH}\) de concentration \(c\). ";

    public static void Tour(Camera camera)
    {
        using var game = TestGame.StartInMenu();
        Training(game, camera);
        WideTraining(game, camera);
        Shapes(game, camera);
        // Sample questions that hang on how they are drawn: colour emoji, and the indent of a line of code.
        SampleQuestion(game, camera, "probabilites-1-hasard", "hasard-07", "emoji");
        SampleQuestion(game, camera, "architecture-1-binaire", "binaire-08", "code");
        Failure(game, camera);
    }

    private static void Training(TestGame game, Camera camera)
    {
        game.PlayChapters(Modes.Current.Training, CHAPTER);
        camera.Shoot(game, "greeting");
        // Only selected here: the answer is validated after the zoom is closed, and being wrong it
        // brings the offer to retry.
        game.Select(game.WaitForQuestion().FalseAnswers[0]);
        camera.Shoot(game, "question");
        game.Tap("Zoom question");
        camera.Shoot(game, "zoom");
        game.Tap("Fermer", "Valider");
        game.WaitForCorrection();
        camera.Shoot(game, "retry");
        // The retry starts with nothing selected, so validating at once brings up the warning,
        // from which the next tap returns to the question.
        game.Tap("Réessayer", "Valider");
        camera.Shoot(game, "empty-validation");
        game.Tap("Revenir à la question");
        game.AnswerWrongly();
        game.WaitForCorrection();
        camera.Shoot(game, "correction");
        // The same correction two seconds later, with nothing tapped in between: the explanation
        // comes by itself.
        camera.Shoot(game, "explanation", afterSeconds: 2);
        game.Tap("Sources");
        camera.Shoot(game, "sources");
        game.Tap("Leave game");
        camera.Shoot(game, "leave");
        game.Tap("Reprendre");

        game.GoOn();
        // The first question is already over, so the count starts at 2: in a game of five turns,
        // four are answered here.
        for (var turn = 2; turn <= game.Gameplay.Gameloop.TurnCount; turn++)
        {
            game.AnswerCorrectly();
            game.GoOn();
        }

        camera.Shoot(game, "end", afterSeconds: 2.7);
        game.LeaveToMenu();
    }

    /// <summary>The moments of a game whose layout changes, in a wide window.</summary>
    private static void WideTraining(TestGame game, Camera camera)
    {
        // Kept so that the window can be put back at the end, since the parts that follow use the
        // same game.
        var phone = game.Runtime.Stage.ScreenSize;
        game.Host.Resize(1920, 1080);
        game.PlayChapters(Modes.Current.Training, CHAPTER);
        camera.Shoot(game, "greeting-wide");
        game.AnswerWrongly();
        game.WaitForCorrection();
        camera.Shoot(game, "retry-wide");
        // Takes the retry of the first question; the call after the explanation is the one that
        // moves on to the second question.
        game.GoOn();
        game.AnswerWrongly();
        game.WaitForCorrection();
        camera.Shoot(game, "explanation-wide", afterSeconds: 3);
        game.GoOn();
        for (var turn = 2; turn <= game.Gameplay.Gameloop.TurnCount; turn++)
        {
            game.AnswerCorrectly();
            game.GoOn();
        }

        camera.Shoot(game, "end-wide", afterSeconds: 2.7);
        game.LeaveToMenu();
        game.Host.Resize((int)phone.X, (int)phone.Y);
    }

    /// <summary>The layouts that a question can take, in a phone's window and in a wide one.</summary>
    private static void Shapes(TestGame game, Camera camera)
    {
        // Relies on the trainings played before, which leave the chapter loaded in the active
        // playlist. The picture question is taken from it before the loop starts other games.
        var samples = Radios.Current.ActivePlaylist.LoadedChapters[CHAPTER].Questions;
        (string Name, SaveQuestionData Question)[] shapes =
        [
            .. ((int[])[2, 3, 4, 5, 6, 12]).Select(count => ($"{count}-answers", Question(count, sentences: 1))),
            ("long-statement", Question(answers: 4, sentences: 12)),
            ("picture", samples.First(question => question.InitialText.PictureAddress.Length > 0)),
        ];
        var phone = game.Runtime.Stage.ScreenSize;
        foreach (var (name, question) in shapes)
        {
            game.PlayQuestions(Modes.Current.Training, question);
            game.WaitForQuestion();
            camera.Shoot(game, name);
            game.Host.Resize(1920, 1080);
            camera.Shoot(game, name + "-wide");
            game.Host.Resize((int)phone.X, (int)phone.Y);
            // The question was never answered, so its game is broken off instead of being played
            // to its end.
            game.CancelGame();
            game.LeaveToMenu();
        }

        Correction(game, camera, phone);
    }

    /// <summary>Low tiles corrected, each with its own explanation to open: the corners are at their most crowded.</summary>
    private static void Correction(TestGame game, Camera camera, Vector2 phone)
    {
        var question = Question(answers: 12, sentences: 1);
        foreach (var answer in question.Answers)
            answer.GlobalFeedbackText = Text("Parce que le pH ne dépend que de l’acide.");
        // Two right answers, so that a single attempt can show a right tile, a wrong one and a
        // missed one.
        question.Answers[0].IsCorrect = question.Answers[1].IsCorrect = true;

        game.PlayQuestions(Modes.Current.Training, question);
        // Both passes give answer-2, which is right, and answer-3, which is wrong, and leave out
        // answer-1. The first pass therefore ends on the offer to retry, which GoOn takes, and the
        // second stays on the correction to be photographed.
        foreach (var retry in (bool[])[true, false])
        {
            game.Answer(question.Answers[1].Id, question.Answers[2].Id);
            game.WaitForCorrection();
            if (retry)
                game.GoOn();
        }

        camera.Shoot(game, "corrected-answers");
        game.Host.Resize(1920, 1080);
        camera.Shoot(game, "corrected-answers-wide");
        game.Host.Resize((int)phone.X, (int)phone.Y);
        // The button is looked for inside the first tile, since the other tiles have an
        // explanation to open too.
        game.Player.Tap("Answer feedback", game.Tiles[0]);
        camera.Shoot(game, "answer-feedback");
        game.Tap("Fermer");
        game.CancelGame();
        game.LeaveToMenu();
    }

    /// <summary>One sample question in its statement, its explanation and the feedback of a wrong answer.</summary>
    private static void SampleQuestion(TestGame game, Camera camera, string chapter, string id, string name)
    {
        // This first game is played only to load the chapter; once its question is up, the wanted
        // one can be picked out by its id and played alone.
        game.PlayChapters(Modes.Current.Training, chapter);
        game.WaitForQuestion();
        // Single throws if the chapter has no question with this id, or more than one.
        var question = Radios.Current.ActivePlaylist.LoadedChapters[chapter].Questions.Single(sample => sample.Id == id);
        game.CancelGame();
        game.LeaveToMenu();

        game.PlayQuestions(Modes.Current.Training, question);
        game.WaitForQuestion();
        camera.Shoot(game, name);
        // The last wrong answer that has a feedback of its own, which the samples keep for the most telling one.
        var wrong = question.Answers.Last(answer => !answer.IsCorrect && answer.GlobalFeedbackText.Text.Count > 0).Id;
        // The same wrong answer is given twice: the first time uses up the retry, the second
        // leaves the correction open for the pictures below.
        foreach (var retry in (bool[])[true, false])
        {
            game.Answer(wrong);
            game.WaitForCorrection();
            if (retry)
                game.GoOn();
        }

        camera.Shoot(game, $"{name}-explanation", afterSeconds: 3);
        game.Player.Tap("Answer feedback", game.TileOf(wrong));
        camera.Shoot(game, $"{name}-answer-feedback");
        game.Tap("Fermer");
        game.CancelGame();
        game.LeaveToMenu();
    }

    private static void Failure(TestGame game, Camera camera)
    {
        // The files are overwritten while the game waits in its menu, so they are already damaged
        // when the training starts.
        foreach (var file in Directory.GetFiles(game.Folders.Saves, "*.tvuc", SearchOption.AllDirectories))
            File.WriteAllText(file, "damaged");
        game.PlayChapters(Modes.Current.Training, CHAPTER);
        camera.Shoot(game, "damaged-save");
        // The exceptions logged over the damaged files are expected here, so they are taken from
        // the host and dropped.
        game.Host.TakeExceptions();
    }

    /// <summary>
    /// Marks no answer as right: Shapes only shows the question, and Correction sets the right ones
    /// itself. Ids run from answer-1; the first answer is a plain sentence and the others are
    /// formulas, the third being one third of pKa, so the tiles mix text and fractions.
    /// </summary>
    private static SaveQuestionData Question(int answers, int sentences) => new()
    {
        Id = "shape",
        InitialText = Text(string.Concat(Enumerable.Repeat(SENTENCE, sentences)) + "Quel est son pH ?"),
        Answers = [.. Enumerable.Range(1, answers).Select(n => new SaveAnswerData
        {
            Id = $"answer-{n}",
            InitialText = Text(n == 1 ? "Il ne dépend de rien" : $@"\(\frac{{1}}{{{n}}}\,\mathrm{{p}}K_a\)"),
        })],
    };

    private static SaveAtomMetaData Text(string text) => new(new ThemeLocalizedString(text), "", "");
}
