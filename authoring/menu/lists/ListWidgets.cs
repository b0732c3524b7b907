using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The pieces that the screens of playlists and favorites share.</summary>
public static class ListWidgets
{
    /// <summary>Behind a list whose rows a tap deletes.</summary>
    public static readonly Color DeletingTint = Palette.Wrong.WithAlpha(0.2f);

    /// <summary>Scrolling rows, under the spinner and whatever else stands in for them.</summary>
    public static SceneObject RowList(out SceneObject rows, out SceneObject spinner, params IEnumerable<ISceneNode> placeholders)
    {
        rows = Column(Gap.SMALL).Padded(new Edges(Bottom: Gap.SMALL));
        spinner = Spinner().At(Spot.Center).Inactive();
        return Group("List", [Scroller(rows), .. placeholders.Select(placeholder => placeholder.Inactive()), spinner]);
    }

    public static Button StartDeletingButton() => IconButton("Start deleting", Icons.Delete).WithTapSound();

    /// <summary>Ends a mode of editing.</summary>
    public static Button DoneButton() =>
        CardButton("Done", Row(Gap.NONE, Strong(ListsStrings.Done).InInk()).Padded(Edges.Symmetric(Gap.MEDIUM, 0)), Palette.Gold)
            .WithTapSound().Height(Metrics.PILL_HEIGHT).Inactive();

    public static Template<PlaylistScrollElement> PlaylistRow(Color surface) => new("Playlist", () =>
    {
        var content = ListRow(
            Badge(Icons.Lists, Palette.Violet, ROW_ICON, TILE_RADIUS),
            Strong().InInk().Limited().Grow().As(out var name),
            Glyph(Icons.Forward, Palette.Violet, TextSize.HEADING));
        var button = CardButton("Playlist", content, surface).WithTapSound();
        return new PlaylistScrollElement(button, name, new FadeGroup().On(button)).On(button);
    });

    /// <param name="action">What a tap does outside delete mode; without one the row takes no tap.</param>
    public static Template<TRow> ChapterRow<TRow>(Icon? action, Func<BaseChapterScrollElement.Parts, TRow> create)
        where TRow : Component => new("Chapter", () =>
    {
        var content = ListRow(
            DisciplineIcon().As(out var icon),
            Strong().InInk().Limited(lines: 2).Grow().As(out var label),
            Glyph(action, Palette.Violet, TextSize.HEADING).As(out var actionIcon));
        var button = CardButton("Chapter", content).WithTapSound();
        return create(new(icon, button, label, new FadeGroup().On(button), actionIcon, action, Icons.Delete)).On(button);
    });
}
