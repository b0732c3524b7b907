using Orvane.MenuManager.Tools;

namespace Orvane.MenuManager.Tab;

/// <summary>The game's tab families, and the rules of their histories.</summary>
public static class TabSystem
{
    public delegate void TabEvent(TabHandler tab);

    /// <summary>While this has handlers, showing a tab's object is up to them.</summary>
    public static event TabEvent? OnTabOpened { add => State.Opened += value; remove => State.Opened -= value; }

    /// <summary>While this has handlers, hiding a tab's object is up to them.</summary>
    public static event TabEvent? OnTabClosed { add => State.Closed += value; remove => State.Closed -= value; }

    /// <summary>A tab has joined a history, at either end.</summary>
    public static event TabEvent? OnTabSetAsPrevious
    {
        add => State.SetAsPrevious += value;
        remove => State.SetAsPrevious -= value;
    }

    public static event TabEvent? OnPreviousTabCleared { add => State.Cleared += value; remove => State.Cleared -= value; }

    private static Registry State => Runtime.Current.Shared<Registry>();

    /// <summary>The family with that id; the tab becomes the current one if the family has to be made.</summary>
    public static TabsFamily GetTabsFamily(string id, TabHandler tab) =>
        State.Families.GetValueOrDefault(id) is { IsOver: false } family ? family : State.Families[id] = new TabsFamily(id, tab);

    /// <summary>Shows the tab. The one that it replaces goes into the history, if it was showing.</summary>
    public static void OpenNewTab(TabHandler tab, TabsFamily family)
    {
        if (family.CurrentTab is { Object.IsActive: true } shown)
        {
            if (shown == tab)
                return;
            SetTabAsPrevious(shown, family);
        }
        OpenTab(tab, family);
    }

    public static void OpenPreviousTab(TabsFamily family)
    {
        if (family.PreviousTabs.Count > 0)
            OpenTab(family.PreviousTabs.PopFirst(), family);
    }

    /// <summary>Shows the tab without touching the history.</summary>
    public static void SwitchToTab(TabHandler tab, TabsFamily family)
    {
        if (tab != family.CurrentTab || !tab.Object.IsActiveSelf)
            OpenTab(tab, family);
    }

    public static void SetTabAsPrevious(TabHandler tab, TabsFamily family)
    {
        family.PreviousTabs.AddFirst(tab);
        State.SetAsPrevious?.Invoke(tab);
    }

    public static void SetTabAsNext(TabHandler tab, TabsFamily family)
    {
        family.PreviousTabs.AddLast(tab);
        State.SetAsPrevious?.Invoke(tab);
    }

    /// <summary>
    /// For a ring, whose history holds all its other tabs: first the one before the current tab, last the one after.
    /// </summary>
    public static void SwitchToPrevious(TabsFamily family)
    {
        if (family.PreviousTabs.Count == 0)
            return;
        if (family.CurrentTab is { } current)
            SetTabAsNext(current, family);
        OpenTab(family.PreviousTabs.PopFirst(), family);
    }

    /// <inheritdoc cref="SwitchToPrevious"/>
    public static void SwitchToNext(TabsFamily family)
    {
        if (family.PreviousTabs.Count > 0)
            OpenTab(TurnRing(family.CurrentTab, family), family);
    }

    /// <inheritdoc cref="SwitchToPrevious"/>
    public static void SwitchTo(TabHandler tab, TabsFamily family)
    {
        if (!family.PreviousTabs.Contains(tab))
            return;
        var inHand = family.CurrentTab;
        while (inHand != tab)
            inHand = TurnRing(inHand, family);
        OpenTab(tab, family);
    }

    /// <summary>Removes the most recent occurrence of each of the tabs.</summary>
    public static void ClearPreviousTabs(TabsFamily family, TabHandler[] tabs)
    {
        foreach (var tab in tabs.Where(family.PreviousTabs.Contains))
        {
            State.Cleared?.Invoke(tab);
            family.PreviousTabs.Remove(tab);
        }
    }

    public static void ClearPreviousTabs(TabsFamily family)
    {
        for (var left = family.PreviousTabs.Count; left > 0 && family.PreviousTabs.Count > 0; left--)
        {
            var tab = family.PreviousTabs.PopFirst();
            State.Cleared?.Invoke(tab);
        }
    }

    /// <summary>Forgets a tab that is being destroyed, and the family too if that was the end of it.</summary>
    public static void RemoveFamily(TabHandler tab, string id)
    {
        if (!State.Families.TryGetValue(id, out var family))
            return;
        family.Forget(tab);
        if (family.IsOver)
            State.Families.Remove(id);
    }

    private static TabHandler TurnRing(TabHandler? inHand, TabsFamily family)
    {
        if (inHand != null)
            SetTabAsPrevious(inHand, family);
        return family.PreviousTabs.PopLast();
    }

    private static void OpenTab(TabHandler tab, TabsFamily family)
    {
        if (family.CurrentTab is { Object.IsActive: true } shown)
        {
            OpenTab(shown, open: false, State.Closed);
            family.CallOnTabClosed(shown);
        }
        family.CurrentTab = tab;
        OpenTab(tab, open: true, State.Opened);
        family.CallOnTabOpened(tab);
    }

    private static void OpenTab(TabHandler tab, bool open, TabEvent? tabEvent)
    {
        if (tabEvent != null)
            tabEvent(tab);
        else
            tab.Object.SetActive(open);
    }

    private sealed class Registry
    {
        public Dictionary<string, TabsFamily> Families { get; } = [];
        public TabEvent? Opened { get; set; }
        public TabEvent? Closed { get; set; }
        public TabEvent? SetAsPrevious { get; set; }
        public TabEvent? Cleared { get; set; }
    }
}
