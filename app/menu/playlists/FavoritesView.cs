/*
 * Rebuilds the rows of favourite chapters each time the view is enabled, from the list that
 * PlaylistCatalogHandler holds. SetDeleteMode keeps the two mode buttons, the background and the
 * rows in agreement. A deletion arrives as an AskDeleteFavorite event and is made in the handler
 * first, then in the rows. That subscription lasts from creation to destruction, not just while
 * the view is enabled.
 */
using Orvane.Engine.Localization;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>The favourite chapters: a tap plays one, or in delete mode removes it. Each visit starts in normal mode.</summary>
public sealed class FavoritesView(Template<FavoriteScrollElement> favoriteScrollTemplate, SceneObject scrollContent) : Component
{
    private readonly ChapterRows<FavoriteScrollElement> _rows = new(favoriteScrollTemplate, scrollContent);

    public required SceneObject NoFavoritesLabel { private get; init; }
    public required SceneObject LoadingIndicator { private get; init; }
    public required Button DeleteModeButton { private get; init; }
    public required Button NormalModeButton { private get; init; }
    public required Color DefautBackgroundColor { private get; init; }
    public required SceneObject DeleteModeBackground { private get; init; }
    public required LocalizedString TitleMessage { private get; init; }
    public required LocalizedString DeleteErrorMessage { private get; init; }
    public required PlaylistCatalogHandler PlaylistCatalogHandler { private get; init; }
    public required MenuEventsRadio MenuEventsRadio { private get; init; }

    protected override void OnCreated()
    {
        NoFavoritesLabel.SetActive(false);
        LoadingIndicator.SetActive(false);
        // Puts the buttons, background and rows in one known state, whatever the scene had active.
        SetDeleteMode(false);
        NormalModeButton.Clicked += () => SetDeleteMode(false);
        DeleteModeButton.Clicked += () => SetDeleteMode(true);
        MenuEventsRadio.AskDeleteFavorite += OnAskDeleteFavorite;
    }

    protected override void OnEnabled()
    {
        LoadingIndicator.ShowDuring(RefreshFavorites, Lifetime).Forget();
        MenuEventsRadio.BackgroundFilterRequested?.Invoke(DefautBackgroundColor);
    }

    protected override void OnDisabled() => SetDeleteMode(false);

    protected override void OnDestroyed() => MenuEventsRadio.AskDeleteFavorite -= OnAskDeleteFavorite;

    private void SetDeleteMode(bool deleteMode)
    {
        DeleteModeBackground.SetActive(deleteMode);
        NormalModeButton.Object.SetActive(deleteMode);
        DeleteModeButton.Object.SetActive(!deleteMode);
        _rows.DeleteMode = deleteMode;
    }

    private async Task RefreshFavorites()
    {
        // Hidden before the wait, so that the label of an earlier, empty visit does not stand
        // beside the loading indicator.
        NoFavoritesLabel.SetActive(false);
        _rows.Clear();
        var favorites = await PlaylistCatalogHandler.GetFavorites(Lifetime);
        NoFavoritesLabel.SetActive(favorites.Chapters.Count == 0);
        await _rows.Add(favorites.Chapters, Lifetime);
    }

    private void OnAskDeleteFavorite(ChapterAddress address)
    {
        // A count of 0 ends the test early: the row stays and the alert is raised. The alert also
        // follows when the favourite was removed but no row matched its address.
        if (PlaylistCatalogHandler.RemoveChaptersFromFavorites([address]) == 0 || !_rows.Remove(address))
            MenuEventsRadio.AlertTriggered?.Invoke(TitleMessage.Resolve(), DeleteErrorMessage.Resolve());
    }
}
