/*
 * Gathers chapters under a root node of its own, so the inherited Questions lists all their
 * questions in playlist order.
 */
namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>The chapters being played. It only lists them: their parent stays their course unit.</summary>
public sealed class ActivePlaylistData(string id, ThemeLocalizedString name) : BaseThemeDataExtended(id, name, parent: null)
{
    public ActivePlaylistData() : this("", []) { }

    public override ThemeType Type => ThemeType.PlayList;
    public bool Empty => Children.Count == 0;
    /// <summary>
    /// The cast holds because this class adds nothing but chapters to the children.
    /// </summary>
    public IEnumerable<ChapterData> Chapters => Children.Cast<ChapterData>();

    public void AddChapter(ChapterData chapter) => AddChapters(chapter);

    public void AddChapters(params IEnumerable<ChapterData> chapters) => _children.AddMissing(chapters);

    public ChapterData? GetChapter(string id) => FindChapter(id);

    /// <summary>
    /// Matches by id alone; an id that is not listed removes nothing.
    /// </summary>
    public void RemoveChapter(ChapterAddress address) => _children.RemoveAll(child => child.Id == address.Chapter.GetId());
}
