/*
 * Rebuilds a list of playlist rows whenever the overlay is enabled, and turns a click on a row or
 * on the create button into a task of LockedLoadingContext. Both clicks lead to FillAndOpen, which
 * copies the active playlist's chapters through PlaylistCatalogHandler, closes the overlay and
 * asks over MenuEventsRadio for the playlist to be opened. When the chapters cannot be added, an
 * alert is raised instead and the overlay stays open.
 */
using Orvane.Engine.Localization;
using Orvane.MenuManager.Tab;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using static Orvane.Tavrenic.Menu.PlaylistCatalogHandler;

namespace Orvane.Tavrenic.Menu;

/// <summary>Puts the chapters of the active playlist into a saved one, old or new, which it then opens.</summary>
public sealed class AddToPlaylistOverlay : Component
{
    private readonly List<PlaylistScrollElement> _elements = [];

    public required TabHandler TabHandler { get; init; }

    /// <summary>Starts inactive.</summary>
    public required SceneObject PlaylistLoadingIndicator { private get; init; }

    public required Button ReturnButton { private get; init; }
    public required SceneObject ScrollContent { private get; init; }
    public required Button CreatePlaylistButton { private get; init; }
    public required LocalizedString PlaylistFullErrorText { private get; init; }
    public required LocalizedString PlaylistUnknownErrorText { private get; init; }
    public required Template<PlaylistScrollElement> PlaylistScrollTemplate { private get; init; }
    public required PlaylistCatalogHandler PlaylistCatalogHandler { private get; init; }
    public required ActivePlaylistRadio ActivePlaylistRadio { private get; init; }
    public required MenuEventsRadio MenuEventsRadio { private get; init; }
    public required LoadingContextRadio LockedLoadingContext { private get; init; }

    protected override void OnStarted()
    {
        ReturnButton.Clicked += Close;
        CreatePlaylistButton.Clicked += OnClickedCreatePlaylist;
    }

    protected override void OnEnabled() => PlaylistLoadingIndicator.ShowDuring(RefreshPlaylists, Lifetime).Forget();

    private void Close() => Object.SetActive(false);

    private async Task RefreshPlaylists()
    {
        CreatePlaylistButton.Object.SetActive(false);
        _elements.DestroyAll();
        var playlists = await PlaylistCatalogHandler.GetCatalog(Lifetime);
        CreatePlaylistButton.Object.SetActive(true);
        foreach (var playlist in playlists)
        {
            var row = PlaylistScrollTemplate.Create(ScrollContent);
            _elements.Add(row);
            // Repeated for each row, since the row just created came after the button was last
            // brought forward.
            CreatePlaylistButton.Object.BringToFront();
            row.ApplyPlaylist(playlist);
            row.PlaylistClicked += OnClickedPlaylist;
            // One row per frame spreads the cost of a long list; rows already made can be clicked
            // meanwhile.
            await Wait.NextFrame(Lifetime);
        }
    }

    private void OnClickedPlaylist(ReadOnlyPlaylistInfo playlist) =>
        LockedLoadingContext.AddTask(() => FillAndOpen(playlist, PlaylistOpenMode.DEFAULT));

    private void OnClickedCreatePlaylist() => LockedLoadingContext.AddTask(ApplyChaptersToNewPlaylist);

    /// <summary>The new playlist stays, empty, when the chapters cannot be added.</summary>
    private async Task ApplyChaptersToNewPlaylist()
    {
        // A failure of CreatePlaylist ends here, with an untitled alert because there is no
        // playlist to name yet. A failure to add chapters has already become a result, and been
        // alerted, inside FillAndOpen.
        var hasRun = await DataFailure.Tolerate(
            async () => await FillAndOpen(await PlaylistCatalogHandler.CreatePlaylist(), PlaylistOpenMode.RENAME));
        if (!hasRun)
            Alert(null, PlaylistUnknownErrorText);
    }

    private async Task FillAndOpen(ReadOnlyPlaylistInfo playlist, PlaylistOpenMode mode)
    {
        var result = await ApplyChaptersToPlaylist(playlist);
        // ErrorFull comes, for example, when 5 new chapters meet a playlist of 45, because
        // reaching 50 is already refused.
        if (result != OperationResult.Success)
        {
            Alert(playlist, result == OperationResult.ErrorFull ? PlaylistFullErrorText : PlaylistUnknownErrorText);
            return;
        }

        Close();
        MenuEventsRadio.AskOpenPlaylist?.Invoke(playlist, mode);
    }

    private async Task<OperationResult> ApplyChaptersToPlaylist(ReadOnlyPlaylistInfo playlist)
    {
        try
        {
            List<ChapterAddress> addresses = [];
            // Walks a copy: the loop gives up a frame after each chapter, and a change to Children
            // in between could break the enumeration.
            foreach (var chapter in ActivePlaylistRadio.RequiredPlaylist.Children.ToArray())
            {
                addresses.Add(ChapterAddress.Of(chapter));
                await Wait.NextFrame();
            }

            // Sent as one batch, so the handler checks the limit once for the whole: the new
            // chapters are let in together or refused together.
            return await PlaylistCatalogHandler.AddChaptersToPlaylist(playlist, [.. addresses]);
        }
        catch (Exception exception)
        {
            // The caller then alerts again, titled with the playlist: the player sees both.
            DataFailure.Report(exception);
            Alert(null, PlaylistUnknownErrorText);
            return OperationResult.ErrorUnknown;
        }
    }

    /// <summary>
    /// The title is empty both without a playlist and for one whose name has no entries.
    /// </summary>
    private void Alert(ReadOnlyPlaylistInfo? playlist, LocalizedString message) =>
        MenuEventsRadio.AlertTriggered?.Invoke(playlist?.Name is { Count: > 0 } name ? name.GetString() : "", message.Resolve());
}
