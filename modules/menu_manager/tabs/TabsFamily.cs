namespace Orvane.MenuManager.Tab;

/// <summary>Tabs that replace one another. See <see cref="TabSystem"/> for the rules.</summary>
public sealed class TabsFamily(string id, TabHandler currentTab)
{
    public event TabSystem.TabEvent? OnTabOpened;
    public event TabSystem.TabEvent? OnTabClosed;

    public string Id { get; set; } = id;

    /// <summary>Null only once that tab has been destroyed.</summary>
    public TabHandler? CurrentTab { get => field.OrNull(); set; } = currentTab;

    /// <summary>The most recent first. A tab may appear several times, the current one included.</summary>
    public LinkedList<TabHandler> PreviousTabs
    {
        get
        {
            // A tab that was never shown is destroyed without any callback, so it cannot remove itself.
            while (field.FirstOrDefault(static tab => tab.IsDestroyed) is { } destroyed)
                field.Remove(destroyed);
            return field;
        }
    } = [];

    /// <summary>Its current tab is gone and no other is shown, so the next tab with its id starts a new family.</summary>
    internal bool IsOver => CurrentTab == null && !PreviousTabs.Any(static tab => tab.Object.IsActive);

    public void CallOnTabOpened(TabHandler tab) => OnTabOpened?.Invoke(tab);

    public void CallOnTabClosed(TabHandler tab) => OnTabClosed?.Invoke(tab);

    internal void Forget(TabHandler tab)
    {
        if (CurrentTab == tab)
            CurrentTab = null;
        while (PreviousTabs.Find(tab) is { } occurrence)
            PreviousTabs.Remove(occurrence);
    }
}
