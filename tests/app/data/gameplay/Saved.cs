using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tests.App.Data;

/// <summary>Small save records, and addresses for them. Every theme is named after its id, in capitals.</summary>
internal static class Saved
{
    public static SaveAtomMetaData Atom(string? text = null, string picture = "") =>
        new(text is null ? new ThemeLocalizedString() : new ThemeLocalizedString(text), picture, "");

    /// <summary>Its right answers are "a" and "b", its wrong one "c".</summary>
    public static SaveQuestionData Question(string id = "q") => new()
    {
        Id = id,
        AnswerTime = 20,
        InitialText = Atom("statement"),
        GlobalFeedbackText = Atom(),
        GoodFeedbackText = Atom(),
        NeutralFeedbackText = Atom(),
        BadFeedbackText = Atom(),
        Answers = [Answer("a", isCorrect: true), Answer("b", isCorrect: true), Answer("c", isCorrect: false)],
    };

    /// <summary>Each chapter has one question, whose id is the chapter's followed by "-q".</summary>
    public static SaveUeData Unit(string id, params string[] chapterIds) => new()
    {
        Id = id,
        Name = NameOf(id),
        Children = [.. chapterIds.Select(Chapter)],
    };

    public static void Install(string ueId, params string[] chapterIds)
    {
        var unit = Unit(ueId, chapterIds);
        unit.SaveToDisk();
        new SaveUePartialData(unit).SaveToDisk();
    }

    public static IThemeIdentifiable Theme(string id) => new SaveChapterData { Id = id, Name = NameOf(id) };

    /// <param name="path">The four ids, from the discipline down, between slashes.</param>
    public static ChapterAddress Address(string path)
    {
        var levels = path.Split('/').Select(Theme).ToArray();
        return new ChapterAddress(levels[0], levels[1], levels[2], levels[3]);
    }

    private static ThemeLocalizedString NameOf(string id) => new(id.ToUpperInvariant());

    private static SaveChapterData Chapter(string id) => new() { Id = id, Name = NameOf(id), Questions = [Question($"{id}-q")] };

    private static SaveAnswerData Answer(string id, bool isCorrect) =>
        new() { Id = id, IsCorrect = isCorrect, InitialText = Atom($"answer {id}"), GlobalFeedbackText = Atom() };
}
