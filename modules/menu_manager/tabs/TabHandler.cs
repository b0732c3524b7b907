using System.Diagnostics.CodeAnalysis;

namespace Orvane.MenuManager.Tab;

/// <summary>Makes its object a tab. The first tab of a family to start, or to be used, is that family's current tab.</summary>
public sealed class TabHandler(string familyId = "") : Component
{
    private string _familyId = familyId;
    private TabsFamily? _tabsFamily;

    /// <summary>Follows the object's activation, whatever causes it.</summary>
    public event TabSystem.TabEvent? OnTabOpened;

    /// <inheritdoc cref="OnTabOpened"/>
    public event TabSystem.TabEvent? OnTabClosed;

    public bool IsOpened => Family.CurrentTab == this;

    private TabsFamily Family => Join(null);

    /// <summary>Binds the tab for good to that family, or to the one with its id. Later calls change nothing.</summary>
    public TabHandler InitializeTab(TabsFamily? family = null)
    {
        Join(family);
        return this;
    }

    public bool TryGetFamily([NotNullWhen(true)] out TabsFamily? family) => (family = _tabsFamily) != null;

    public void OpenTab() => TabSystem.OpenNewTab(this, Family);

    public void OpenPreviousTab() => TabSystem.OpenPreviousTab(Family);

    public void SwitchToTab() => TabSystem.SwitchToTab(this, Family);

    public void SetTabAsPrevious() => TabSystem.SetTabAsPrevious(this, Family);

    public void ClearPreviousTabs(TabHandler[] tabs) => TabSystem.ClearPreviousTabs(Family, tabs);

    public void ClearPreviousTabs() => TabSystem.ClearPreviousTabs(Family);

    protected override void OnStarted() => InitializeTab();

    protected override void OnEnabled()
    {
        Report("opened");
        OnTabOpened?.Invoke(this);
    }

    protected override void OnDisabled()
    {
        Report("closed");
        OnTabClosed?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        Report("destroyed");
        TabSystem.RemoveFamily(this, _familyId);
    }

    private TabsFamily Join(TabsFamily? family)
    {
        _tabsFamily ??= family ?? TabSystem.GetTabsFamily(_familyId, this);
        _familyId = _tabsFamily.Id;
        return _tabsFamily;
    }

    private void Report(string change) => Log.Info($"Tab <color=yellow>{Object.Name}</color> {change}");
}
