/*
 * Handles AskQuickPlayChapter and AskOpenPlaylist from the menu radio while it is enabled. Quick
 * play loads a single chapter into the active playlist inside the locking context, then opens the
 * game mode overlay or raises an alert. Opening a playlist is synchronous: it brings up the
 * playlists' place, empties the active playlist, and hands the target and mode to the
 * OpenedPlaylistView. Both paths replace what the active playlist held.
 */
using Orvane.Engine.Localization;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Web;

namespace Orvane.Tavrenic.Menu;

/// <summary>Answers the requests that any screen can make: playing one chapter, and opening a playlist.</summary>
public sealed class OverlayEventsHandler(
    MenuEventsRadio menuEventsRadio, ActivePlaylistRadio activePlaylistRadio, LoadingContextRadio lockedMenuLoadingContext,
    OpenedTabRadio lastOpenedTabRadio, GameModeLauncherOverlay launcherOverlay, OpenedPlaylistView openedPlaylistView,
    Action showPlaylistsPlace, LocalizedString loadingErrorTitle, LocalizedString missingThemeAlert) : Component
{
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private readonly ActivePlaylistRadio _activePlaylistRadio = activePlaylistRadio;
    private readonly LoadingContextRadio _lockedMenuLoadingContext = lockedMenuLoadingContext;
    private readonly OpenedTabRadio _lastOpenedTabRadio = lastOpenedTabRadio;
    private readonly GameModeLauncherOverlay _launcherOverlay = launcherOverlay;
    private readonly OpenedPlaylistView _openedPlaylistView = openedPlaylistView;
    private readonly Action _showPlaylistsPlace = showPlaylistsPlace;
    private readonly LocalizedString _loadingErrorTitle = loadingErrorTitle;
    private readonly LocalizedString _missingThemeAlert = missingThemeAlert;

    protected override void OnEnabled()
    {
        _menuEventsRadio.AskQuickPlayChapter += OnAskQuickPlayChapter;
        _menuEventsRadio.AskOpenPlaylist += OnAskOpenPlaylist;
    }

    protected override void OnDisabled()
    {
        _menuEventsRadio.AskQuickPlayChapter -= OnAskQuickPlayChapter;
        _menuEventsRadio.AskOpenPlaylist -= OnAskOpenPlaylist;
    }

    /// <summary>A chapter that is missing, or whose unit can no longer be read, gives the same alert.</summary>
    private void OnAskQuickPlayChapter(ChapterAddress chapterAddress) => _lockedMenuLoadingContext.AddTask(async () =>
    {
        // The order matters: Load clears the active playlist, so a chapter without a save raises
        // the alert and leaves the playlist as it was. A chapter that exists but cannot be read
        // has already cost the player the former contents.
        if (!await chapterAddress.SaveExists() || !await DataFailure.Tolerate(() => Load(chapterAddress)))
        {
            _menuEventsRadio.AlertTriggered?.Invoke(_loadingErrorTitle.Resolve(), _missingThemeAlert.Resolve());
            return;
        }

        // The overlay may have been destroyed during the awaits above, in which case there is
        // nothing to open.
        _launcherOverlay.OrNull()?.TabHandler.OpenTab();
    });

    private Task Load(ChapterAddress chapterAddress)
    {
        // Cleared first, so that the game holds this chapter alone and not the earlier selection
        // as well.
        _activePlaylistRadio.Clear();
        return _activePlaylistRadio.LoadChapterFromSave(chapterAddress);
    }

    private void OnAskOpenPlaylist(ReadOnlyPlaylistInfo playlistInfo, PlaylistOpenMode mode)
    {
        // First, since a tab only replaces its siblings while their place is showing.
        _showPlaylistsPlace();
        // Emptied before the view gets its target, so that chapters from an earlier selection do
        // not mix with the playlist being opened.
        _activePlaylistRadio.Clear();
        _openedPlaylistView.SetTargetPlaylist(playlistInfo);
        _openedPlaylistView.TabHandler.OpenTab();
        _openedPlaylistView.SetMode(mode);
        // Recorded last, once the playlist's tab has been opened and its mode set.
        _lastOpenedTabRadio.SetLastOpenedTab(OpenedTabRadio.OpenedTab.OpenPlaylist);
    }
}
