namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>A node that holds other nodes. Adding one that is already there does nothing: the first copy stays.</summary>
public abstract class BaseThemeDataExtended(string id, ThemeLocalizedString name, BaseThemeData? parent)
    : BaseThemeData(id, name, parent)
{
    /// <summary>A new list of every question below, in tree order.</summary>
    public override List<QuestionData> Questions => [.. Children.SelectMany(child => child.Questions)];

    private protected ChapterData? FindChapter(string id) =>
        Children.OfType<ChapterData>().FirstOrDefault(chapter => chapter.Id == id);
}
