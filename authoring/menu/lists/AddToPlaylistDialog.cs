/*
 * Builds the hidden dialog that adds chapters to a playlist, and returns the overlay that drives
 * it. The list takes its height from AsTallAs, which measures the rows inside it, so the dialog
 * follows their number up to a limit.
 */
using Orvane.MenuManager.Tab;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.ListWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

public static class AddToPlaylistDialog
{
    private const float TALLEST_LIST = 900;

    public static AddToPlaylistOverlay Build(PlaylistCatalogHandler catalog)
    {
        var radios = Radios.Current;
        var list = RowList(out var rows, out var spinner);
        // The button sits among the rows, so it scrolls with them and counts in the height
        // measured below.
        rows.Containing(PrimaryButton(ListsStrings.NewPlaylist, icon: Icons.Add).WithTapSound().As(out var create));
        var modal = Modal(
            Emblem(Icons.AddToList, Palette.Action),
            Title(ListsStrings.AddToPlaylist).InInk().Centered().Limited(),
            list.With(new AsTallAs(rows.Box)),
            SoftButton(MenuStrings.Return).WithTapSound().As(out var close)).Named("Add to playlist dialog").Inactive();
        return new AddToPlaylistOverlay
        {
            TabHandler = new TabHandler("Add to playlist").On(modal),
            PlaylistLoadingIndicator = spinner,
            ReturnButton = close,
            ScrollContent = rows,
            CreatePlaylistButton = create,
            PlaylistFullErrorText = ListsStrings.PlaylistFull,
            PlaylistUnknownErrorText = ListsStrings.PlaylistFailed,
            PlaylistScrollTemplate = PlaylistRow(Palette.CardWell),
            PlaylistCatalogHandler = catalog,
            ActivePlaylistRadio = radios.ActivePlaylist,
            MenuEventsRadio = radios.MenuEvents,
            LockedLoadingContext = radios.LockedLoading,
        }.On(modal);
    }

    /// <summary>The dialog grows with its rows, until they have to scroll.</summary>
    private sealed class AsTallAs(Box rows) : UiComponent, IMeasurable
    {
        /// <summary>
        /// Asks for no width of its own; the rows are measured at the width they are given.
        /// </summary>
        public float MeasureWidth() => 0;

        /// <summary>
        /// Rows of 1200 give 900 and scroll, while rows of 500 give 500. BUTTON_HEIGHT must not
        /// exceed TALLEST_LIST, or Math.Clamp throws.
        /// </summary>
        public float MeasureHeight(float width) => Math.Clamp(rows.MeasureHeight(width), Metrics.BUTTON_HEIGHT, TALLEST_LIST);
    }
}
