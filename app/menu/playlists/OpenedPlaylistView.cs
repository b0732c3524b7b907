using Orvane.MenuManager.Tab;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Menu;

public sealed class OpenedPlaylistView(TabHandler tabHandler) : Component
{
    public TabHandler TabHandler => tabHandler;

    public void SetTargetPlaylist(ReadOnlyPlaylistInfo info) { }

    public void SetMode(PlaylistOpenMode mode) { }
}
