/*
 * Holds the playlists on its root page and the favorites in a tab, with a two-part switch at the
 * top of each to go to the other. The constructor makes the catalog handler first and shares it
 * with both views, the opened playlist and the dialog for adding chapters. Playlists and Favorites
 * build the pages and fill in the views that run them, while Switch and Segment draw the control
 * between them.
 */
using Orvane.MenuManager.Tab;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.ListWidgets;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The playlists and the favorites, side by side, and the playlist that is opened from the first.</summary>
public sealed class ListsPlace : MenuPlace
{
    private static readonly Color FavoritesTint = Palette.Violet.WithAlpha(0.08f);

    /// <summary>
    /// Set before either page is built, because Switch takes this tab's SwitchToTab as it makes the
    /// segments.
    /// </summary>
    private readonly TabHandler _favorites;

    public ListsPlace(GameModeLauncherOverlay launcher) : base(OpenedTabRadio.OpenedTab.Lists)
    {
        // Has to come before the pages, the opened playlist and the dialog, which read Catalog
        // while they are being built.
        Catalog = new PlaylistCatalogHandler(Radios.Current.MenuEvents, ListsStrings.NumberedName).On(Handlers);
        _favorites = Tab("Favorites");
        Root.Containing(Playlists());
        _favorites.Containing(Favorites());
        OpenedPlaylist = OpenedPlaylistScreen.AddTo(this, launcher);
        AddToPlaylist = AddToPlaylistDialog.Build(Catalog);
    }

    public PlaylistCatalogHandler Catalog { get; }

    public OpenedPlaylistView OpenedPlaylist { get; }

    /// <summary>It lies above the places and the footer.</summary>
    public AddToPlaylistOverlay AddToPlaylist { get; }

    /// <summary>
    /// The chosen segment is a filled card and ignores onClick, as its page is already on show; the
    /// other is flat and runs it.
    /// </summary>
    private static Button Segment(LocalizedString name, Icon icon, bool isChosen, Action onClick)
    {
        var ink = isChosen ? Palette.Light : Palette.LightSecondary;
        var content = Row(Gap.SMALL, Glyph(icon, isChosen ? Palette.Gold : ink, TextSize.HEADING), Strong(name).Colored(ink))
            .Aligned(Align.Center, Align.Center);
        var button = isChosen
            ? CardButton("Segment", content, Palette.Action)
            : FlatButton("Segment", content, onClick, Metrics.CARD_RADIUS);
        // Starting from no width and growing, the two segments share the row evenly, however long
        // their names are.
        return button.WithTapSound().Width(0).Grow();
    }

    /// <summary>
    /// Both pages get their own copy, lit for the page it lies on, so nothing has to be recoloured
    /// on a change of tab. The outer radius is the segment's plus the padding, which keeps the two
    /// curves parallel.
    /// </summary>
    private SceneObject Switch(bool isOnFavorites) =>
        Row(Gap.TINY,
            Segment(ListsStrings.Playlists, Icons.Lists, !isOnFavorites, ShowRoot),
            Segment(MenuStrings.FavoritesTitle, Icons.Favorite, isOnFavorites, _favorites.SwitchToTab))
        .Aligned(Align.Center, Align.Stretch).Padded(Gap.TINY).Backed(Palette.Quiet, Metrics.CARD_RADIUS + Gap.TINY)
        .Height(Metrics.FIELD_HEIGHT);

    private PlaylistCatalogView Playlists()
    {
        var none = EmptyState(Icons.Lists, ListsStrings.NoPlaylist);
        var page = MenuPage(
            TitleBar(Title(MenuStrings.Lists)),
            Switch(isOnFavorites: false),
            RowList(out var rows, out var spinner, none).Grow(),
            PrimaryButton(ListsStrings.NewPlaylist, icon: Icons.Add).WithTapSound().As(out var create));
        // The placeholder and the spinner come out of RowList hidden, and it is for the view to
        // show them. Rows are made from the template into the column.
        return new PlaylistCatalogView
        {
            ScrollContent = rows,
            NoPlaylistLabel = none,
            LoadingIndicator = spinner,
            CreatePlaylistButton = create,
            PlaylistScrollTemplate = PlaylistRow(Palette.Card),
            PlaylistCatalogHandler = Catalog,
            MenuEventsRadio = Radios.Current.MenuEvents,
            LockedLoadingContext = Radios.Current.LockedLoading,
        }.On(page.Padded(Edges.Symmetric(Metrics.MARGIN, Gap.MEDIUM)));
    }

    private FavoritesView Favorites()
    {
        var events = Radios.Current.MenuEvents;
        var none = EmptyState(Icons.Favorite, ListsStrings.NoFavorite);
        // Passed to On ahead of the page, so the tint lies behind the rows and takes no space from
        // them.
        var deleting = Shape(DeletingTint).Bleed();
        var page = MenuPage(
            TitleBar(Title(MenuStrings.Lists).Grow(), StartDeletingButton().As(out var delete), DoneButton().As(out var done)),
            Switch(isOnFavorites: true),
            RowList(out var rows, out var spinner, none).Grow());
        // Play is the action of a tap outside delete mode; ChapterRow adds the delete icon to the
        // parts by itself.
        var row = ChapterRow(Icons.Play, parts => new FavoriteScrollElement(parts, events));
        return new FavoritesView(row, rows)
        {
            NoFavoritesLabel = none,
            LoadingIndicator = spinner,
            DeleteModeButton = delete,
            NormalModeButton = done,
            DefautBackgroundColor = FavoritesTint,
            DeleteModeBackground = deleting.Object,
            TitleMessage = MenuStrings.FavoritesTitle,
            DeleteErrorMessage = MenuStrings.FavoritesFailed,
            PlaylistCatalogHandler = Catalog,
            MenuEventsRadio = events,
        }.On("Favorites view", deleting, page);
    }
}
