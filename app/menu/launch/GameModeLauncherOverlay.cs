using Orvane.MenuManager.Tab;

namespace Orvane.Tavrenic.Menu;

/// <summary>Offers the game modes for the active playlist. Its title refreshes itself each time the overlay is shown.</summary>
public sealed class GameModeLauncherOverlay(ActivePlaylistTitleView title, Button returnButton, TabHandler tabHandler) : Component
{
    private readonly ActivePlaylistTitleView _title = title;
    private readonly Button _returnButton = returnButton;
    private readonly TabHandler _tabHandler = tabHandler;

    public TabHandler TabHandler => _tabHandler;

    public Task RefreshTitle() => _title.RefreshTitle();

    public void Close() => Object.SetActive(false);

    protected override void OnStarted() => _returnButton.Clicked += Close;
}
