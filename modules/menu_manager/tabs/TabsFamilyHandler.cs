namespace Orvane.MenuManager.Tab;

/// <summary>Makes a family of the objects, and goes round it as a ring. It shows the first; the others start inactive.</summary>
public sealed class TabsFamilyHandler(string id, IReadOnlyList<SceneObject> tabs) : Component
{
    private readonly string _id = id;
    private readonly IReadOnlyList<SceneObject> _tabs = tabs;
    private TabsFamily? _tabsFamily;

    /// <summary>
    /// In ring order. Empty until the handler starts or is first used: read <see cref="GetTabsFamily"/> to force that.
    /// </summary>
    public IReadOnlyList<TabHandler> Tabs { get; private set; } = [];

    /// <summary>The index that this handler last moved to.</summary>
    public int CurrentTabId { get; private set; }

    /// <summary>Null for a handler without tabs.</summary>
    public TabsFamily? GetTabsFamily => Initialize();

    public void OpenPreviousTab() => Move((CurrentTabId > 0 ? CurrentTabId : _tabs.Count) - 1, TabSystem.SwitchToPrevious);

    public void OpenNextTab() => Move(CurrentTabId + 1 < _tabs.Count ? CurrentTabId + 1 : 0, TabSystem.SwitchToNext);

    public void OpenTab(int i)
    {
        if (i < _tabs.Count)
            Move(i, family => TabSystem.SwitchTo(Tabs[i], family));
        else
            Log.Info($"ERROR: TabsFamilyHandler <color=yellow>{Object.Name}</color> handles less than {i + 1} tabs.");
    }

    protected override void OnStarted() => Initialize();

    private void Move(int index, Action<TabsFamily> turn)
    {
        if (Initialize() is not { } family)
            return;
        CurrentTabId = index;
        turn(family);
    }

    private TabsFamily? Initialize()
    {
        if (_tabsFamily != null || _tabs.Count == 0)
            return _tabsFamily;

        Tabs = [.. _tabs.Select(tab => tab.Add(new TabHandler()))];
        var family = _tabsFamily = TabSystem.GetTabsFamily(_id, Tabs[0]);
        foreach (var tab in Tabs.Skip(1))
            family.PreviousTabs.AddFirst(tab.InitializeTab(family));

        // Last, since showing a tab runs its components, which may already want to move along the ring.
        Tabs[0].InitializeTab(family).SwitchToTab();
        return family;
    }
}
