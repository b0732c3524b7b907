/*
 * Builds the tab for one opened playlist, where it can be played, renamed, emptied of chapters or
 * deleted. AddTo layers a tint, the page, a scrim for renaming and the bar, then hands the
 * controls to the OpenedPlaylistView that switches between these modes. The buttons that end a
 * mode and the one that deletes the playlist start hidden.
 */
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.ListWidgets;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

public static class OpenedPlaylistScreen
{
    public static OpenedPlaylistView AddTo(ListsPlace place, GameModeLauncherOverlay launcher)
    {
        var radios = Radios.Current;
        var name = InputField("Playlist name", ListsStrings.NamePlaceholder);
        // The text line may be inactive at this point, so the search includes hidden objects; if
        // none is found, the styling is skipped.
        name.Object.FindBelow<InputLine>(includeInactive: true)
            ?.Set(line => (line.Bold, line.FontSize) = (true, TextSize.HEADING));
        // An empty button covers the name, so a tap on it reaches editName rather than the field.
        // Renaming and deleting have a done button each.
        var bar = TitleBar(
            place.BackButton(),
            Group("Name", name, new Button().On("Edit the name").As(out var editName)).Height(Metrics.FIELD_HEIGHT).Grow(),
            IconButton("Rename", Icons.Edit).WithTapSound().As(out var rename),
            StartDeletingButton().As(out var delete),
            DoneButton().As(out var doneRenaming),
            DoneButton().As(out var doneDeleting));
        // Submitting the name clicks the done button, as does a tap on the scrim, so these ways
        // out of renaming share one path.
        name.Submitted += _ => doneRenaming.Click();

        var none = new FadeGroup().On(EmptyState(Icons.Lists, ListsStrings.NoChapter));
        var play = PrimaryButton(MenuStrings.Play, icon: Icons.Play).WithTapSound();
        var slot = PlaySlot(out var zone, play.Grow());
        // Shares the slot with the play button: showing one hides the other through OnShowing. A
        // tap also records the lists as the last opened tab.
        var deleteAll = DangerButton(ListsStrings.DeletePlaylist, icon: Icons.Delete).WithTapSound().AlongTop().Inactive()
            .With(new OnShowing(isShown => zone.Object.SetActive(!isShown)))
            .Does(() => radios.OpenedTab.SetLastOpenedTab(place.Id));
        // The empty title bar keeps the height of the real one, which lies in a layer above, so
        // the rows start below it.
        var body = MenuPage(TitleBar(), RowList(out var rows, out var spinner, none).Grow(), slot.Containing(deleteAll));

        // The bar lies over the page, so that the name stays clear of the scrim while it is edited.
        var tab = place.Tab("Opened playlist").Containing(
            Shape(Color.Clear).Bleed().As(out var background),
            body,
            new Button().On(Scrim()).Does(doneRenaming.Click).Inactive().As(out var focus),
            MenuPage(bar));
        // Without an action, these rows respond to taps in delete mode alone.
        var row = ChapterRow(action: null, parts => new ChapterOpenPlaylistScrollElement(parts, radios.MenuEvents));
        return new OpenedPlaylistView(row, rows)
        {
            TabHandler = tab,
            NameInputField = name,
            NameFieldButton = editName,
            StartRenamingButton = rename,
            DoneRenamingButton = doneRenaming,
            RenamingFocusBackground = focus.Object,
            StartDeletingButton = delete,
            DoneDeletingButton = doneDeleting,
            DeleteAllButton = deleteAll,
            BackgroundImage = background,
            DefaultBackgroundColor = Color.Clear,
            DeleteBackgroundColor = DeletingTint,
            PlayButton = play,
            PlayButtonParent = zone.Box,
            PlayButtonCanvasGroup = zone,
            LoadingIndicator = spinner,
            NoChapterGroup = none,
            LoadingWarningText = ListsStrings.ChaptersLeftOut,
            PlaylistCatalogHandler = place.Catalog,
            GameModeLauncherOverlay = launcher,
            LockedLoadingContext = radios.LockedLoading,
            MenuEventsRadio = radios.MenuEvents,
            ActivePlaylist = radios.ActivePlaylist,
            LastOpenedPlaylistRadio = radios.OpenedPlaylist,
        }.On(tab);
    }
}
