/*
 * Drives the footer buttons that act on the chapters ticked in the menu. Play and AddToPlaylist
 * share one path: the selection is loaded into the active playlist inside a task of the locked
 * loading context, then the matching overlay is shown. AddToFavorites instead passes the selection
 * to the catalog handler and reports the result in an alert. The buttons also follow the playlist
 * loading context, which turns them on when it is idle and the selection is not empty.
 */
using Orvane.Engine.Localization;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Web;
using static Orvane.Tavrenic.Menu.PlaylistCatalogHandler;

namespace Orvane.Tavrenic.Menu;

/// <summary>Acts on the selected chapters: plays them, or adds them to a playlist or to the favorites.</summary>
public sealed class UeMenuFooterHandler(
    Button playButton, Button addToFavoritesButton, Button addToPlaylistButton, Button backButton, FadeGroup playCanvasGroup,
    Box playZoneRectTransform, GameModeLauncherOverlay gameModeLauncherOverlay, AddToPlaylistOverlay addToPlaylistOverlay,
    PlaylistCatalogHandler playlistCatalogHandler, ActivePlaylistRadio activePlaylist, ChapterAddressListRadio chapterAddressList,
    LoadingContextRadio playlistLoadingContext, LoadingContextRadio lockedLoadingContext, MenuEventsRadio menuEvents) : Component
{
    private readonly Button _playButton = playButton;
    private readonly Button _addToFavoritesButton = addToFavoritesButton;
    private readonly Button _addToPlaylistButton = addToPlaylistButton;
    private readonly Button _backButton = backButton;
    private readonly FadeGroup _playCanvasGroup = playCanvasGroup;
    private readonly Box _playZoneRectTransform = playZoneRectTransform;
    private readonly GameModeLauncherOverlay _gameModeLauncherOverlay = gameModeLauncherOverlay;
    private readonly AddToPlaylistOverlay _addToPlaylistOverlay = addToPlaylistOverlay;
    private readonly PlaylistCatalogHandler _playlistCatalogHandler = playlistCatalogHandler;
    private readonly ActivePlaylistRadio _activePlaylist = activePlaylist;
    private readonly ChapterAddressListRadio _chapterAddressList = chapterAddressList;
    private readonly LoadingContextRadio _playlistLoadingContext = playlistLoadingContext;
    private readonly LoadingContextRadio _lockedLoadingContext = lockedLoadingContext;
    private readonly MenuEventsRadio _menuEvents = menuEvents;

    /// <summary>The name of a playlist that spans several years.</summary>
    public required LocalizedString MultipleThemesLabel { get; init; }

    public required LocalizedString FavoritesTitle { get; init; }

    /// <summary>Takes the chapter's name.</summary>
    public required LocalizedString FavoritesSuccessSingular { get; init; }

    /// <summary>Takes the number of chapters.</summary>
    public required LocalizedString FavoritesSuccessPlurial { get; init; }

    public required LocalizedString FavoritesFull { get; init; }
    public required LocalizedString FavoritesUnknownError { get; init; }

    /// <summary>The alert for a selected chapter that is no longer on the device, or that can no longer be read.</summary>
    public required LocalizedString MissingChapterTitle { get; init; }

    public required LocalizedString MissingChapterAlert { get; init; }

    public void Play() => ApplySelectionAndShow(_gameModeLauncherOverlay);

    public void AddToPlaylist() => ApplySelectionAndShow(_addToPlaylistOverlay);

    public void AddToFavorites()
    {
        // Null and an empty array both end here, so the messages below can count on at least one
        // chapter.
        if (_chapterAddressList.Addresses is not { Length: > 0 } selection)
            return;

        // Any result other than success or a full list falls to the unknown error, so each outcome
        // has its message.
        var message = _playlistCatalogHandler.AddChaptersToFavorites(selection) switch
        {
            OperationResult.Success => GetFavoriteAddedMessage(selection),
            OperationResult.ErrorFull => FavoritesFull.Resolve(),
            _ => FavoritesUnknownError.Resolve(),
        };
        _menuEvents.AlertTriggered?.Invoke(FavoritesTitle.Resolve(), message);
    }

    protected override void OnStarted()
    {
        _playButton.Clicked += Play;
        _addToPlaylistButton.Clicked += AddToPlaylist;
        _addToFavoritesButton.Clicked += AddToFavorites;
        _backButton.Clicked += _chapterAddressList.Clear;
    }

    protected override void OnEnabled()
    {
        _playlistLoadingContext.ProcessingTasks += OnProcessingTasks;
        _menuEvents.AskOpenYear += OnOpenYearAsked;
    }

    protected override void OnDisabled()
    {
        _playlistLoadingContext.ProcessingTasks -= OnProcessingTasks;
        _menuEvents.AskOpenYear -= OnOpenYearAsked;
    }

    /// <summary>
    /// While tasks run the buttons stay off. Once they end, the list is read afresh: with no
    /// chapter ticked they stay off, with one or more they come on.
    /// </summary>
    private void OnProcessingTasks(bool processTasks) => EnableButtons(!processTasks && !_chapterAddressList.Empty);

    /// <summary>
    /// Opening a year empties the selection in UeMenuHandler, so there is nothing left to act on.
    /// </summary>
    private void OnOpenYearAsked(YearAddress yearAddress) => EnableButtons(false);

    private void EnableButtons(bool interactable)
    {
        _playButton.Interactable = _addToFavoritesButton.Interactable = _addToPlaylistButton.Interactable = interactable;
        PlayZone.Show(_playCanvasGroup, _playZoneRectTransform, interactable);
    }

    /// <summary>
    /// One chapter is named, several are counted: three chapters pass the number 3 to the plural
    /// text.
    /// </summary>
    private string GetFavoriteAddedMessage(ChapterAddress[] addresses) => addresses is [var only]
        ? FavoritesSuccessSingular.Resolve(only.Chapter.GetName().GetString())
        : FavoritesSuccessPlurial.Resolve(addresses.Length);

    private void ApplySelectionAndShow(Component overlay)
    {
        if (_chapterAddressList.Addresses is not { Length: > 0 } selection)
            return;

        _lockedLoadingContext.AddTask(async () =>
        {
            // Off for the length of the load, so that a second tap cannot clear and refill the
            // active playlist at the same time.
            EnableButtons(false);
            try
            {
                await ApplyChapterListToActivePlaylist(selection);
                // Comes after the whole load: if one chapter fails, the exception skips the
                // overlay and the alert is shown instead.
                overlay.Object.SetActive(true);
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                // Else the tap would seem to do nothing at all.
                DataFailure.Report(exception);
                _menuEvents.AlertTriggered?.Invoke(MissingChapterTitle.Resolve(), MissingChapterAlert.Resolve());
            }
            finally
            {
                // Also reached on cancellation, which the filter above lets through without an
                // alert.
                EnableButtons(true);
            }
        });
    }

    private async Task ApplyChapterListToActivePlaylist(ChapterAddress[] selection)
    {
        _activePlaylist.Clear();
        if (NameOf(selection) is { } name)
            _activePlaylist.SetPlaylistIdentifier(selection[0].Discipline.GetId(), name);
        // Awaited one by one, so the chapters are loaded in the order of the selection.
        foreach (var address in selection)
            await _activePlaylist.LoadChapterFromSave(address);
    }

    /// <summary>What the chapters have in common. A lone chapter needs none: loading it names the playlist.</summary>
    private ThemeLocalizedString? NameOf(ChapterAddress[] selection)
    {
        var first = selection[0];
        // Goes from the narrowest level to the widest, since chapters that share a unit also share
        // its year and the first match wins. Two chapters of units 4 and 5 in one year fail the
        // first two tests and pass the third, so the name joins the discipline and the year. If
        // the years differ too, the general label is used.
        if (AllShare(address => address.Chapter))
            return null;
        if (AllShare(address => address.Ue))
            return first.Ue.GetName();
        return new ThemeLocalizedString(AllShare(address => address.Year)
            ? first.Discipline.GetName().GetString() + ActivePlaylistRadio.NAME_SEPARATOR + first.Year.GetName().GetString()
            : MultipleThemesLabel.Resolve());

        // Compares ids and not records, so two records of the same theme count as one.
        bool AllShare(Func<ChapterAddress, IThemeIdentifiable> level) =>
            selection.All(address => level(address).GetId() == level(first).GetId());
    }
}
