/*
 * Builds an answer from a saved record or from another answer, through one private constructor.
 * The atoms are new each time, so each answer owns its textures. QuestionData passes itself as the
 * owner, and SetInheritance changes that link without touching the question's list.
 */
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>An answer has one feedback, the global one.</summary>
public sealed class AnswerData : MoleculeMetaData
{
    public AnswerData() { }

    public AnswerData(SaveAnswerData saved, QuestionData question)
        : this(saved.Id, saved.IsCorrect, new AtomMetaData(saved.InitialText), new AtomMetaData(saved.GlobalFeedbackText)) =>
        Question = question;

    public AnswerData(AnswerData other, QuestionData question)
        : this(other.Id, other.IsCorrect, new AtomMetaData(other.InitialText), new AtomMetaData(other.GlobalFeedbackText)) =>
        Question = question;

    private AnswerData(string id, bool isCorrect, AtomMetaData text, AtomMetaData feedback)
    {
        Id = id;
        IsCorrect = isCorrect;
        InitialText = text;
        GlobalFeedbackText = feedback;
        // With these null, GetData gives the global feedback for all three types.
        GoodFeedbackText = NeutralFeedbackText = BadFeedbackText = null;
    }

    public QuestionData? Question { get; private set; }
    public bool IsCorrect { get; init; }

    public void SetInheritance(QuestionData question) => Question = question;
}
