using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>Lets a content author try any chapter of the server.</summary>
public static class DeveloperPanel
{
    public const string SETTING = "developerPanel";

    public static bool IsAskedFor => Runtime.Current.Settings.Flag(SETTING);

    /// <summary>Makes the panel a tab of the place, and gives the button that opens it.</summary>
    public static Button AddTo(MenuPlace place, GameModeLauncherOverlay launcher)
    {
        var (radios, downloads) = (Radios.Current, DownloadAssets.Current);
        var tab = place.Tab("Developer panel").Containing(MenuPage(
            TitleBar(place.BackButton(), Title(MenuStrings.DeveloperTools)),
            SecondaryButton(MenuStrings.ListUnits, icon: Icons.Refresh).As(out var list),
            DropdownField("Unit").As(out var units),
            SecondaryButton(MenuStrings.DownloadUnit, icon: Icons.Download).As(out var download),
            DropdownField("Chapter").As(out var chapters),
            PrimaryButton(MenuStrings.Play, launcher.TabHandler.OpenTab, Icons.Play).WithTapSound().As(out var play)));
        chapters.ValueShown += position => play.Interactable = position > 0;

        var server = new DevUeServerHandler(
            list, download, downloads.UeCatalogRequest, downloads.UeDownloader, radios.UeLoading,
            source => new ChapterSelectorController(source, units, chapters, radios.UeLoading, radios.ActivePlaylist).On(tab));
        tab.With(server);
        // Other screens fill the active playlist too, so the chapter on show takes it back.
        tab.OnTabOpened += _ => tab.Object.Get<ChapterSelectorController>()?.LoadSelectedChapter();
        return IconButton("Open developer panel", Icons.Computing, tab.OpenTab).WithTapSound();
    }
}
