/*
 * Builds the area for search results and the ThemeSearchBar that drives it. The scroller, two
 * notices and the grid are all children of that area, and the bar receives each of them so it can
 * decide which is seen. Rows come from one method, used as a template for each of the three types
 * of theme. The caller has to do two things: place the area on its page and attach the returned
 * bar.
 */
using Orvane.Tavrenic.Authoring.ScreenKit;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The results of a search, which take the place of the grid of disciplines.</summary>
public static class ThemeSearch
{
    /// <param name="area">Holds the grid and whatever replaces it.</param>
    public static ThemeSearchBar Build(TextField field, SceneObject grid, out SceneObject area)
    {
        // Starts empty; the scroll handler gets this column to put the results in.
        var rows = Column(Gap.SMALL).Padded(new Edges(Bottom: Gap.MEDIUM));
        var scroller = Scroller(rows);
        var (tooShort, nothingFound) = (Notice(MenuStrings.SearchTooShort), Notice(MenuStrings.SearchFoundNothing));
        area = Group("Themes", scroller, tooShort, nothingFound, grid);

        var search = new ThemeSearchBar(field, SearchBar.Settings)
        {
            WrongArgumentsMessage = tooShort,
            EmptyMessage = nothingFound,
            ScrollViewHandler = new ScrollViewHandler(rows).On(scroller),
            DisciplineElementTemplate = new("Discipline result", () => Result(ThemeType.Discipline)),
            UeElementTemplate = new("Unit result", () => Result(ThemeType.Ue)),
            ChapterElementTemplate = new("Chapter result", () => Result(ThemeType.Chapter)),
            MenuEventsRadio = Radios.Current.MenuEvents,
            ThemeLoadingContext = Radios.Current.MenuLoading,
            ThemePanel = grid,
        };
        // Sends the list back to its starting position after a valid search, or new results would
        // appear at the point where the previous ones had been scrolled to.
        search.OnSearchValidEnded += (_, _) => scroller.NormalizedPosition = 1;
        return search;
    }

    private static SceneObject Notice(LocalizedString text) => EmptyState(Icons.Search, text).Inactive();

    /// <summary>
    /// The type decides the number of lines: a discipline has its title only, a unit adds one
    /// detail, and a chapter adds two.
    /// </summary>
    private static ThemeElementHandler Result(ThemeType type)
    {
        var names = Column(Gap.NONE, Strong().InInk().Limited().As(out var title)).Grow();
        // Detail adds its label to the names as it creates it, so this order is also the order on
        // screen. A line that a type lacks stays null and is passed on as null.
        var info = type == ThemeType.Discipline ? null : Detail();
        var subInfo = type == ThemeType.Chapter ? Detail() : null;
        var content = ListRow(DisciplineIcon().As(out var icon), names, Glyph(Icons.Forward, Palette.Violet, TextSize.HEADING));
        // Only a chapter has a third line, so only its row is made taller: 152 plus Gap.MEDIUM in
        // place of the usual 152.
        var button = CardButton("Result", subInfo == null ? content : content.Height(ROW_HEIGHT + Gap.MEDIUM)).WithTapSound();
        return new ThemeElementHandler(title)
        {
            Icon = icon,
            InfoText = info,
            SubInfoText = subInfo,
            Button = button,
            Type = type,
            MenuEventsRadio = Radios.Current.MenuEvents,
        }.On(button);

        Label Detail() => Caption().InInk().Limited().Set(detail => names.Containing(detail));
    }
}
