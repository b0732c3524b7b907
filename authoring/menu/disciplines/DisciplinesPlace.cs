/*
 * Builds the place where a discipline is chosen: a title bar, a search field, and an area that
 * holds the paged grid and the search results. The constructor first makes the controls that
 * several parts share, then the page under Root, and last the handlers that work on them. The
 * screens for years and units are added to this same place. Pages and cards of the grid are passed
 * as factories, so none are built here.
 */
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Authoring.ScreenKit;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The grid of disciplines, which leads to the years of one and then to the course units of a year.</summary>
public sealed class DisciplinesPlace : MenuPlace
{
    /// <summary>
    /// Together with ROWS this also sets how many disciplines the menu puts on a page: 2 * 3 = 6.
    /// </summary>
    private const int COLUMNS = 2;
    private const int ROWS = 3;
    private const float MEDAL = 232;

    // About the cards' width: in a window taller than a phone, a card stretched further reads as an empty panel.
    private const float TALLEST_CARD = 560;

    /// <summary>
    /// The launcher and the lists are only passed on to the screen of units, but they must exist
    /// before this place is built.
    /// </summary>
    public DisciplinesPlace(GameModeLauncherOverlay launcher, ListsPlace lists) : base(OpenedTabRadio.OpenedTab.Disciplines)
    {
        var (radios, downloads) = (Radios.Current, DownloadAssets.Current);
        // Made before the grid, because this button and the refresh button stand in the title bar
        // while the grid's view needs them too.
        var updateAll = UpdateAllButton(out var updateCount);
        var refresh = IconButton("Refresh", Icons.Refresh);
        var grid = Grid(refresh, updateAll, out var menu);
        var searchField = SearchBar.Field();
        // Build puts the grid inside the area that it returns, so the page below must contain that
        // area and not the grid itself.
        var search = ThemeSearch.Build(searchField, grid, out var themes);
        Root.Containing(MenuPage(
            TitleBar(Title(MenuStrings.Disciplines).Grow(), updateAll, refresh),
            searchField,
            themes.Grow()));

        // The single and the batch update work on the same radio of updatable units and the same
        // downloader, and the batch is given the single handler, so this one comes first.
        var updates = new UeUpdateHandler(radios.MenuLoading, radios.MenuEvents, downloads.UeDownloader, radios.UpdatableUes);
        var batch = new UpdateBatchHandler(
            updateAll, updateCount, radios.MenuEvents, updates, radios.UpdatableUes, downloads.UeDownloader, radios.LockedLoading,
            MenuStrings.UpdateTitle, MenuStrings.UpdateSucceeded, MenuStrings.UpdateFailed);
        // Arguments are evaluated in order before With runs, so both screens are added to the
        // place before any of these handlers is attached, and after the page is in Root.
        Handlers.With(
            menu,
            updates,
            search,
            new ThemeCatalogHandler(downloads.UeCatalogRequest, radios.MenuLoading, radios.MenuEvents),
            YearsScreen.AddTo(this),
            UnitsScreen.AddTo(this, launcher, lists));

        // On the grid itself, so that coming back to it counts again the units that their own rows may have updated.
        Root.With(batch);
    }

    /// <summary>
    /// The count has no text yet and the button starts inactive, so an empty disc is not seen. Its
    /// gold is the button's own colour, which makes the figure look cut out of the dark disc.
    /// </summary>
    private static Button UpdateAllButton(out Label count)
    {
        count = Words(null, TextSize.CAPTION, Palette.Gold, bold: true).Centered();
        var content = Row(Gap.SMALL,
            Glyph(Icons.Download, Palette.Ink, TextSize.BODY),
            Words(MenuStrings.UpdateAll, TextSize.CAPTION, Palette.Ink, bold: true),
            Disc(Palette.Ink, Metrics.ICON).Containing(count));
        return CardButton("Update all", content.Padded(new Edges(Left: Gap.MEDIUM, Right: Gap.SMALL)), Palette.Gold)
            .Height(Metrics.PILL_HEIGHT).Inactive();
    }

    private static SceneObject Grid(Button refresh, Button updateAll, out DisciplineMenuView menu)
    {
        var pager = Pager(out var scrollbar);
        var paging = Row(Gap.SMALL,
            IconButton("Previous page", Icons.Back, color: Palette.Light).As(out var previous),
            Strong().Colored(Palette.LightSecondary).As(out var counter),
            IconButton("Next page", Icons.Forward, color: Palette.Light).As(out var next)).Aligned(Align.Center, Align.Center);
        // Passing the three objects to the view does not place them: the column at the end of this
        // method must contain them as well.
        var placeholders = new DisciplineMenuView.Placeholders(
            Spinner().At(Spot.Center), EmptyState(Icons.Disciplines, MenuStrings.NoCatalog).Fill(), paging);
        // The page size is computed from the constants that GridPage uses for its layout, so a
        // page is never given more cards than its cells. Change the constants, not the product.
        menu = new DisciplineMenuView(
            new("Disciplines page", GridPage), new("Discipline", DisciplineCard), previous, next, refresh, updateAll, pager,
            scrollbar, counter, placeholders, COLUMNS * ROWS, Radios.Current.MenuLoading, Radios.Current.MenuEvents);
        return Column(Gap.TINY, pager.Grow(), paging, placeholders.Loading, placeholders.Empty)
            .Padded(new Edges(Bottom: Gap.TINY)).Named("Grid");
    }

    private static DisciplinePage GridPage()
    {
        // Asks for three rows even on a page with fewer cards, so that a last page with one or two
        // does not stretch them over its whole height.
        var cells = new GridLayout(COLUMNS, Gap.MEDIUM) { MinimumRows = ROWS, TallestRow = TALLEST_CARD }.On("Cells");
        return new DisciplinePage(cells.Object).On(cells);
    }

    /// <summary>
    /// Takes no discipline, since it serves as a template: the name and the medal are blank until
    /// the view fills them. DisciplineHeader uses the same view with another layout.
    /// </summary>
    private static DisciplineButtonView DisciplineCard()
    {
        var medal = DisciplineMedal(MEDAL, out var level);
        var name = Heading().InInk().Centered().Limited();
        var content = Column(Gap.SMALL, medal, Column(Gap.NONE, name, level.Aligned(Align.Center, Align.Center)));
        var button = CardButton("Discipline", content.Aligned(Align.Center, Align.Stretch).Padded(Gap.SMALL));
        return new DisciplineButtonView(button, medal, name, Radios.Current.MenuEvents).On(button);
    }
}
