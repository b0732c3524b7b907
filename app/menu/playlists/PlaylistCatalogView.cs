/*
 * Fetches the catalog through PlaylistCatalogHandler each time the component is enabled, and makes
 * a clickable row for every playlist in it. A click on a row and the creation of a playlist both
 * end in Open, which raises AskOpenPlaylist on the menu radio; only the mode differs. _elements
 * keeps the rows of the last refresh so that the next one can destroy them.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>The list of the user's playlists, rebuilt each time it is shown.</summary>
public sealed class PlaylistCatalogView : Component
{
    private readonly List<PlaylistScrollElement> _elements = [];

    public required SceneObject ScrollContent { private get; init; }
    public required SceneObject NoPlaylistLabel { private get; init; }
    public required SceneObject LoadingIndicator { private get; init; }
    public required Button CreatePlaylistButton { private get; init; }
    public required Template<PlaylistScrollElement> PlaylistScrollTemplate { private get; init; }
    public required PlaylistCatalogHandler PlaylistCatalogHandler { private get; init; }
    public required MenuEventsRadio MenuEventsRadio { private get; init; }
    public required LoadingContextRadio LockedLoadingContext { private get; init; }

    protected override void OnCreated()
    {
        NoPlaylistLabel.SetActive(false);
        LoadingIndicator.SetActive(false);
        CreatePlaylistButton.Clicked += OnCreatePlaylistButtonClicked;
    }

    protected override void OnEnabled() => LoadingIndicator.ShowDuring(RefreshPlaylists, Lifetime).Forget();

    private async Task RefreshPlaylists()
    {
        NoPlaylistLabel.SetActive(false);
        // The old rows go before the catalog is awaited, so none of them can be clicked while the
        // new list loads.
        _elements.DestroyAll();
        var playlists = await PlaylistCatalogHandler.GetCatalog(Lifetime);
        NoPlaylistLabel.SetActive(playlists.Count == 0);
        foreach (var playlist in playlists)
        {
            var row = PlaylistScrollTemplate.Create(ScrollContent);
            _elements.Add(row);
            row.ApplyPlaylist(playlist);
            row.PlaylistClicked += clicked => Open(clicked, PlaylistOpenMode.DEFAULT);
        }
    }

    /// <summary>
    /// The new playlist opens only once CreatePlaylist has returned it, and in RENAME mode so that
    /// it can be given a name at once.
    /// </summary>
    private void OnCreatePlaylistButtonClicked() =>
        LockedLoadingContext.AddTask(async () => Open(await PlaylistCatalogHandler.CreatePlaylist(), PlaylistOpenMode.RENAME));

    private void Open(ReadOnlyPlaylistInfo playlist, PlaylistOpenMode mode) =>
        MenuEventsRadio.AskOpenPlaylist?.Invoke(playlist, mode);
}
