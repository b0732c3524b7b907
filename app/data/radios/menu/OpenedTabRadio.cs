using Orvane.Tavrenic.Generic;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>The tab that the menu reopens when the player comes back from a game.</summary>
public sealed class OpenedTabRadio : IResettable
{
    public enum OpenedTab
    {
        Home,
        Disciplines,
        Lists,
        Contest,
        OpenPlaylist,
    }

    public OpenedTab LastOpenedTab { get; set; }

    public void SetLastOpenedTab(OpenedTab openedTab)
    {
        LastOpenedTab = openedTab;
        Log.Info($"Set Last Opened Tab: {openedTab}");
    }

    public void Reset() => SetLastOpenedTab(OpenedTab.Home);
}
