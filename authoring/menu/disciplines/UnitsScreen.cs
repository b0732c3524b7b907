/*
 * Builds the tab that shows one year's units as scrolling rows, under a switch between years and
 * over a footer that acts on the ticked chapters. AddTo lays out the page, collects its controls
 * through out parameters and hands them to the UeMenuHandler it returns, which gets the row
 * template and the column to fill. YearSwitch and SelectionFooter build the two ends of the page.
 * The footer's handler and the returned one are both given the ChapterSelection, PlaylistLoading
 * and MenuEvents radios, and neither is handed the other.
 */
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The course units of a year, over the buttons that act on the ticked chapters.</summary>
public static class UnitsScreen
{
    /// <summary>Makes the screen a tab of the place, and gives the handler that opens it.</summary>
    public static UeMenuHandler AddTo(MenuPlace place, GameModeLauncherOverlay launcher, ListsPlace lists)
    {
        var radios = Radios.Current;
        var tab = place.Tab("Units");
        // Made ahead of the page because two parts need the same button: the header shows it and
        // the footer's handler receives it.
        var back = BackButton(tab.OpenPreviousTab);
        var rows = Column(Gap.MEDIUM);
        var scroller = Scroller(rows);
        var none = EmptyState(Icons.Disciplines, MenuStrings.NoUnits).Inactive();
        var wholeYear = FlatButton("Whole year", Row(Gap.SMALL,
            Caption(MenuStrings.WholeYear),
            Glyph(Icons.Unticked, Palette.LightSecondary, UnitRow.TICK).As(out var tick))
            .Padded(Edges.Symmetric(Gap.MEDIUM, Gap.TINY)));

        tab.Containing(MenuPage(
            DisciplineHeader.Build(back, out var header),
            YearSwitch(out var previous, out var year, out var next),
            Column(Gap.SMALL,
                Row(Gap.SMALL, Strong(MenuStrings.Units).Grow(), wholeYear).Height(Metrics.PILL_HEIGHT),
                none,
                scroller.Grow(),
                SelectionFooter(back, launcher, lists)).Grow()));
        // One scroller serves whatever year is on show, so it goes back to the top on opening and
        // on either arrow; otherwise a new year would start where the last was left.
        tab.OnTabOpened += _ => ScrollToTop();
        previous.Clicked += ScrollToTop;
        next.Clicked += ScrollToTop;
        return new UeMenuHandler(
            tab, header, year, previous, next, wholeYear, tick, Icons.Ticked, Icons.Unticked,
            new(rows, new("Unit", UnitRow.Build)), none, radios.MenuEvents, radios.ChapterSelection,
            DownloadAssets.Current.UeDownloader, radios.PlaylistLoading);

        void ScrollToTop() => scroller.NormalizedPosition = 1;
    }

    private static SceneObject YearSwitch(out Button previous, out YearView year, out Button next)
    {
        var names = Row(Gap.SMALL, Heading().Colored(Palette.Gold).As(out var shortName), Heading().Limited().As(out var name));
        // The short name stands first in the row, but AsYear takes the long name first.
        year = FlatButton("Current year", names.Aligned(Align.Center, Align.Center)).AsYear(name, shortName);
        previous = IconButton("Previous year", Icons.Back, color: Palette.Light).At(Spot.Left, Gap.TINY);
        next = IconButton("Next year", Icons.Forward, color: Palette.Light).At(Spot.Right, Gap.TINY);
        // The year button is inset at both ends by the height of the switch, which leaves the
        // arrows room to take their own taps.
        return Group("Year switch", year.Fill(Edges.Symmetric(Metrics.FIELD_HEIGHT, 0)), previous, next)
            .Backed(Palette.Quiet, Metrics.CONTROL_RADIUS).Height(Metrics.FIELD_HEIGHT);
    }

    private static UeMenuFooterHandler SelectionFooter(Button back, GameModeLauncherOverlay launcher, ListsPlace lists)
    {
        var radios = Radios.Current;
        var slot = PlaySlot(out var zone,
            SquareButton("Add to favorites", Icons.Favorite, Palette.Quiet, Palette.Gold).WithTapSound().As(out var favorites),
            SquareButton("Add to playlist", Icons.AddToList, Palette.Quiet, Palette.Light).WithTapSound().As(out var playlist),
            PrimaryButton(MenuStrings.Play, icon: Icons.Play).WithTapSound().Grow().As(out var play));
        // Reads the dialog and the catalog from the lists at once, so the ListsPlace must be fully
        // constructed before this screen is added.
        return new UeMenuFooterHandler(
            play, favorites, playlist, back, zone, zone.Box, launcher, lists.AddToPlaylist, lists.Catalog, radios.ActivePlaylist,
            radios.ChapterSelection, radios.PlaylistLoading, radios.LockedLoading, radios.MenuEvents)
        {
            MultipleThemesLabel = MenuStrings.MultipleThemes,
            FavoritesTitle = MenuStrings.FavoritesTitle,
            FavoritesSuccessSingular = MenuStrings.FavoriteAdded,
            FavoritesSuccessPlurial = MenuStrings.FavoritesAdded,
            FavoritesFull = MenuStrings.FavoritesFull,
            FavoritesUnknownError = MenuStrings.FavoritesFailed,
            MissingChapterTitle = MenuStrings.MissingChapterTitle,
            MissingChapterAlert = MenuStrings.MissingChapter,
        }.On(slot).Named("Selection footer");
    }
}
