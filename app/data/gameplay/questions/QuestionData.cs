/*
 * Turns a saved question, or another question, into one ready to play, with atoms and answers of
 * its own. Building from a record first completes its feedbacks, then creates the texts and the
 * answers, which point back to this question. CheckAnswers scores chosen ids against lists cached
 * on first use, and GetCharacterId settles on a character. Dispose releases the textures of the
 * question and of its answers.
 */
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Data.Gameplay;

public sealed class QuestionData : MoleculeMetaData
{
    private const float SHORTEST_ANSWER_SECONDS = 5;
    private const float DEFAULT_ANSWER_SECONDS = 30;

    private string? _characterId;
    /// <summary>
    /// Filled on first read and then kept, so the answers must be final before anyone asks for the
    /// ids.
    /// </summary>
    private List<string>? _correctAnswers;
    private List<string>? _falseAnswers;

    public QuestionData() => Chapter = new ChapterData();

    /// <summary>Also completes the feedbacks of the saved record, in memory.</summary>
    public QuestionData(SaveQuestionData saved, ChapterData chapter)
    {
        Id = saved.Id;
        Chapter = chapter;
        _characterId = saved.CharacterId;
        // Set after Id, because the setter names the question in its warning.
        AnswerTime = saved.AnswerTime;
        Difficulty = saved.Difficulty;

        // Must come before the atoms are built: they read the text and picture address in their
        // constructor and would miss a later change to the record.
        CompleteFeedbacks(saved);
        InitialText = new AtomMetaData(saved.InitialText);
        GlobalFeedbackText = new AtomMetaData(saved.GlobalFeedbackText);
        GoodFeedbackText = saved.GoodFeedbackText is { } good ? new AtomMetaData(good) : null;
        NeutralFeedbackText = saved.NeutralFeedbackText is { } neutral ? new AtomMetaData(neutral) : null;
        BadFeedbackText = saved.BadFeedbackText is { } bad ? new AtomMetaData(bad) : null;
        Answers = [.. saved.Answers.Select(answer => new AnswerData(answer, this))];
        Sources = saved.Sources;
    }

    /// <summary>A copy to play: it has textures of its own, so disposing it leaves the other question whole.</summary>
    public QuestionData(QuestionData other)
    {
        Id = other.Id;
        Chapter = other.Chapter;
        // A character already drawn carries over to the copy; otherwise each question draws its
        // own.
        _characterId = other._characterId;
        AnswerTime = other.AnswerTime;
        Difficulty = other.Difficulty;

        InitialText = new AtomMetaData(other.InitialText);
        GlobalFeedbackText = new AtomMetaData(other.GlobalFeedbackText);
        GoodFeedbackText = other.GoodFeedbackText is { } good ? new AtomMetaData(good) : null;
        NeutralFeedbackText = other.NeutralFeedbackText is { } neutral ? new AtomMetaData(neutral) : null;
        BadFeedbackText = other.BadFeedbackText is { } bad ? new AtomMetaData(bad) : null;
        Answers = [.. other.Answers.Select(answer => new AnswerData(answer, this))];
        Sources = other.Sources;
    }

    /// <summary>The global feedback of a question whose author wrote none. A new table each time.</summary>
    public static ThemeLocalizedString DEFAULT_FEEDBACK_TEXT => new()
    {
        [ThemeLocalizedString.FR_KEY] = "Cliquez sur \"Continuer\" pour passer à la question suivante.",
        [ThemeLocalizedString.EN_KEY] = "Tap on \"Continue\" to go to the next question.",
    };

    public ChapterData Chapter { get; private set; }
    public int Difficulty { get; init; }
    public AnswerData[] Answers { get; init; } = [];
    public SaveSourceData[] Sources { get; init; } = [];

    /// <summary>In seconds. A time too short to read the question is replaced by the default.</summary>
    public float AnswerTime
    {
        get;
        set
        {
            // A value of 4 becomes 30, while exactly 5 is kept. The check runs only on assignment,
            // so a question whose time is never set reads 0.
            var isTooShort = value < SHORTEST_ANSWER_SECONDS;
            if (isTooShort)
                Log.Warning($"Question {Id} have a invalid Answer Time, restoring it to default");
            field = isTooShort ? DEFAULT_ANSWER_SECONDS : value;
        }
    }

    public IReadOnlyList<string> CorrectAnswers => _correctAnswers ??= AnswerIds(isCorrect: true);
    public IReadOnlyList<string> FalseAnswers => _falseAnswers ??= AnswerIds(isCorrect: false);

    /// <exception cref="InvalidOperationException">No answer has that id.</exception>
    public AnswerData Answer(string id) => Answers.First(answer => answer.Id == id);

    /// <summary>True when every right answer is chosen, and no other.</summary>
    public bool CheckAnswers(IReadOnlyCollection<string> chosenIds, out int correct, out int wrong)
    {
        // With right answers a and b, choosing a and c gives correct 1, wrong 1 and false;
        // choosing a alone gives correct 1, wrong 0 and still false, as b is missing.
        correct = chosenIds.Count(CorrectAnswers.Contains);
        wrong = chosenIds.Count - correct;
        return wrong == 0 && correct == CorrectAnswers.Count;
    }

    /// <summary>The author's choice, else one of the discipline's characters, drawn once; empty when there is none.</summary>
    public string GetCharacterId()
    {
        if (string.IsNullOrEmpty(_characterId)
            && Chapter.GetRootParent() is DisciplineData { Visual.CharacterIds: { Count: > 0 } characterIds })
        {
            // Stored so that later calls give the same character. When the chapter has no
            // discipline at its root, or the discipline has no characters, nothing is stored and
            // the next call tries again.
            _characterId = characterIds.GetRandom();
        }
        return _characterId ?? "";
    }

    public void SetInheritance(ChapterData chapter)
    {
        // Changes the links only. The question does not join the chapter's list here; AddQuestions
        // does that.
        Chapter = chapter;
        foreach (var answer in Answers)
            answer.SetInheritance(this);
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var answer in Answers)
            answer.Dispose();
    }

    private static void CompleteFeedbacks(SaveQuestionData saved)
    {
        var global = saved.GlobalFeedbackText;
        if (string.IsNullOrEmpty(global.PictureAddress))
        {
            // Only a table without entries counts as unwritten; an entry with empty text is kept.
            if (global.Text.Count == 0)
                global.Text = DEFAULT_FEEDBACK_TEXT;
            // Without a global picture there is nothing to pass on to the specific feedbacks.
            return;
        }
        foreach (var specific in new[] { saved.GoodFeedbackText, saved.NeutralFeedbackText, saved.BadFeedbackText })
        {
            // A specific feedback with text takes the global picture, even over one of its own.
            // One without text is left alone, so that if it has no picture either, GetData falls
            // back on the global feedback.
            if (specific is { Text.Count: > 0 })
                specific.PictureAddress = global.PictureAddress;
        }
    }

    private List<string> AnswerIds(bool isCorrect) =>
        [.. Answers.Where(answer => answer.IsCorrect == isCorrect).Select(answer => answer.Id)];
}
