using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The playlists and the favorites.</summary>
public sealed class ListsPlace : MenuPlace
{
    public ListsPlace(GameModeLauncherOverlay launcher) : base(OpenedTabRadio.OpenedTab.Lists)
    {
        Root.Containing(MenuPage(TitleBar(Title(MenuStrings.Lists))));
        var opened = Tab("Opened playlist");
        OpenedPlaylist = new OpenedPlaylistView(opened).On(opened);
        Catalog = new PlaylistCatalogHandler().On(Handlers);
        AddToPlaylist = new AddToPlaylistOverlay().On("Add to playlist").Inactive();
    }

    public PlaylistCatalogHandler Catalog { get; }
    public OpenedPlaylistView OpenedPlaylist { get; }

    /// <summary>It lies above the places and the footer.</summary>
    public AddToPlaylistOverlay AddToPlaylist { get; }
}
