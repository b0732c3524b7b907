/*
 * Loads the playlist given to SetTargetPlaylist, shows its chapters as rows and starts a game with
 * them. From the moment a target is set, the play button is off until LoadPlaylist has filled the
 * rows and stored _targetPlaylist. Loads take turns on LoadingIndicator, so the target can change
 * while an older load still runs; _targetInfo tells which result is wanted. Playing copies the
 * chapters into ActivePlaylist, then activates the launcher overlay.
 */
using Orvane.Engine.Localization;
using Orvane.MenuManager.Tab;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>The tab of one playlist, to play, rename, thin out or delete it. Nothing asks for confirmation.</summary>
public sealed partial class OpenedPlaylistView(
    Template<ChapterOpenPlaylistScrollElement> chapterScrollTemplate, SceneObject scrollContent) : Component
{
    private readonly ChapterRows<ChapterOpenPlaylistScrollElement> _rows = new(chapterScrollTemplate, scrollContent);

    /// <summary>Known before the chapters are, so that even a playlist that fails to load can be deleted.</summary>
    private ReadOnlyPlaylistInfo? _targetInfo;

    /// <summary>Null while it loads.</summary>
    private ReadOnlyPlaylistData? _targetPlaylist;

    public required TabHandler TabHandler { get; init; }
    public required Button PlayButton { private get; init; }
    public required Box PlayButtonParent { private get; init; }
    public required FadeGroup PlayButtonCanvasGroup { private get; init; }

    /// <summary>Starts inactive.</summary>
    public required SceneObject LoadingIndicator { private get; init; }

    public required FadeGroup NoChapterGroup { private get; init; }
    public required LocalizedString LoadingWarningText { private get; init; }
    public required PlaylistCatalogHandler PlaylistCatalogHandler { private get; init; }
    public required LoadingContextRadio LockedLoadingContext { private get; init; }
    public required MenuEventsRadio MenuEventsRadio { private get; init; }
    public required ActivePlaylistRadio ActivePlaylist { private get; init; }
    public required GameModeLauncherOverlay GameModeLauncherOverlay { private get; init; }
    public required PlaylistInfoRadio LastOpenedPlaylistRadio { private get; init; }

    public void SetTargetPlaylist(ReadOnlyPlaylistInfo info)
    {
        // Comes first because Reload takes its target from _targetInfo.
        Remember(info);
        Reload();
    }

    protected override void OnCreated()
    {
        PlayButton.Clicked += OnClickPlayButton;
        BindEditingControls();
        // Applies the mode already held, so that one set earlier is not overwritten.
        SetMode(_mode);
    }

    protected override void OnEnabled()
    {
        RefreshPlayButton();
        // Bound only while the tab is enabled, so a hidden one deletes nothing on request.
        MenuEventsRadio.AskDeleteChapterFromOpenPlaylist += OnAskDeleteChapter;
    }

    protected override void OnDisabled() => MenuEventsRadio.AskDeleteChapterFromOpenPlaylist -= OnAskDeleteChapter;

    /// <summary>The menu reopens this playlist after a game, under the name that it has here.</summary>
    private void Remember(ReadOnlyPlaylistInfo? info)
    {
        _targetInfo = info;
        LastOpenedPlaylistRadio.Set(info);
    }

    private void Reload()
    {
        // Dropped at once, before the load gets its turn, so that the previous playlist cannot be
        // started while the new one is awaited.
        _targetPlaylist = null;
        RefreshPlayButton();
        // The load keeps this info even if the target changes while it waits for its turn.
        if (_targetInfo is { } info)
            LoadingIndicator.ShowDuring(() => LoadPlaylist(info), Lifetime).Forget();
    }

    private async Task LoadPlaylist(ReadOnlyPlaylistInfo info)
    {
        NoChapterGroup.Object.SetActive(false);
        _rows.Clear();
        // Set before the chapters are read, so the name shows even when that read fails.
        NameInputField.SetTextSilently(await info.Name.GetStringAsync());

        var playlist = await PlaylistCatalogHandler.LoadPlaylist(info, Lifetime);
        NoChapterGroup.Object.SetActive(playlist.Chapters.Count == 0);
        await _rows.Add(playlist.Chapters, Lifetime);

        // Another playlist may have been asked for meanwhile, and be waiting for its turn.
        if (info.Id == _targetInfo?.Id)
            _targetPlaylist = playlist;
        // Needed even when the result was not kept: if A finishes after B was asked for,
        // _targetPlaylist is still null and the button stays off until B has loaded.
        RefreshPlayButton();
    }

    /// <summary>
    /// Rows alone are not enough, because they fill up before _targetPlaylist is set.
    /// </summary>
    private void RefreshPlayButton() => SetPlayButtonEnabled(_targetPlaylist != null && _rows.HasSavedChapter);

    private void SetPlayButtonEnabled(bool isEnabled)
    {
        PlayButton.Interactable = isEnabled;
        PlayZone.Show(PlayButtonCanvasGroup, PlayButtonParent, isEnabled);
    }

    private void OnClickPlayButton() => LockedLoadingContext.AddTask(async () =>
    {
        // Read once into a local: a reload may set the field to null during the awaits below, and
        // this launch then still has its playlist.
        if (_targetPlaylist is not { } playlist)
            return;
        await ApplyPlaylistToActivePlaylist(playlist);
        GameModeLauncherOverlay.Object.SetActive(true);
    });

    /// <summary>Chapters that are no longer on the device are left out, with one alert for them all.</summary>
    private async Task ApplyPlaylistToActivePlaylist(ReadOnlyPlaylistData playlist)
    {
        // Cleared before loading, so that chapters of the playlist played earlier do not mix with
        // these.
        ActivePlaylist.Clear();
        ActivePlaylist.SetPlaylistIdentifier(playlist);

        var isWhole = true;
        foreach (var address in playlist.Chapters)
        {
            // Caught for each chapter on its own: if the second of three fails, the first and
            // third are still loaded, and isWhole remembers the gap for the alert.
            try
            {
                await ActivePlaylist.LoadChapterFromSave(address);
            }
            catch (Exception exception)
            {
                Log.Error($"Chapter {address.Chapter.GetId()} is left out of the playlist: {exception.Message}");
                isWhole = false;
            }
        }

        if (!isWhole)
            MenuEventsRadio.AlertTriggered?.Invoke(await playlist.Name.GetStringAsync(), LoadingWarningText.Resolve());
    }
}
