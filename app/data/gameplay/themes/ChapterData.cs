/*
 * Forms the lowest level of the theme tree, with questions in place of child nodes. Building from
 * a saved chapter makes each question point to this one; AddQuestions only lists questions and
 * leaves their Chapter to SetInheritance.
 */
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Gameplay;

public sealed class ChapterData : BaseThemeData
{
    private readonly List<QuestionData> _questions = [];

    public ChapterData() : base("", [], parent: null) { }

    public ChapterData(SaveChapterData saved, UeData parent) : base(saved.GetId(), saved.GetName(), parent) =>
        _questions.AddRange(saved.Questions.Select(question => new QuestionData(question, this)));

    public override ThemeType Type => ThemeType.Chapter;

    /// <summary>The chapter's own list, not a copy.</summary>
    public override List<QuestionData> Questions => _questions;

    public void AddQuestions(params IEnumerable<QuestionData> questions) => _questions.AddMissing(questions);
}
