using Orvane.MenuManager.Tab;

namespace Orvane.Tavrenic.Sounds;

/// <summary>Sounds the opening of each tab of a family.</summary>
public sealed class TabSound(TabsFamilyHandler tabsFamilyHandler) : Component
{
    private readonly TabsFamilyHandler _tabsFamilyHandler = tabsFamilyHandler;

    public void PlayTabSwitchSound(TabHandler tab) => UiClip.Tap.Play();

    protected override void OnStarted()
    {
        // The handler may not have started yet: asking for its family makes it list its tabs.
        if (_tabsFamilyHandler.GetTabsFamily == null)
            return;
        foreach (var tab in _tabsFamilyHandler.Tabs)
            tab.OnTabOpened += PlayTabSwitchSound;
    }

    protected override void OnDestroyed()
    {
        foreach (var tab in _tabsFamilyHandler.Tabs)
            tab.OnTabOpened -= PlayTabSwitchSound;
    }
}
