/*
 * Tests two ways of moving between tabs: a family that remembers the tabs left behind, and a
 * footer that turns its tabs in a ring. Play loads the Menu scene and taps its keys, and Describe
 * writes a family as its current tab followed by its history, newest first. The tests built on
 * that scene visit it twice, so anything left from the first visit would spoil the second. The
 * others show their tabs directly and call them from code.
 */
using Orvane.MenuManager.Tab;
using static Orvane.Tavrenic.Authoring.Kit.Widgets;

namespace Orvane.Tests.Modules.MenuManager;

public sealed class TabTests
{
    /// <summary>
    /// Starting from A, "B B A" gives "A: B A": the second B is already open and adds nothing, then
    /// A puts B in front of the first A. Going back removes the newest entry, and with the history
    /// empty it does nothing.
    /// </summary>
    [Theory]
    [InlineData("B", "B: A")]
    [InlineData("B B A", "A: B A")]
    [InlineData("B A back", "B: A")]
    [InlineData("B C back back back", "A: ")]
    [InlineData("B A B A C", "C: A B A B A")]
    public void Taps_walk_the_history_and_a_reloaded_scene_starts_afresh(string taps, string expected)
    {
        using var host = new HeadlessHost();
        TabHandler[] tabs = [];
        host.Runtime.Scenes.Register("Menu", () =>
        {
            // Every load builds new tabs, and the variable is set again so that the checks look at
            // those of the present visit. The back key is tied to A yet works whichever tab is
            // open, since the history belongs to the family.
            tabs = Tabs();
            return [Menu(tabs, [.. tabs.Select(tab => Key(tab.Object.Name, tab.OpenTab)), Key("back", tabs[0].OpenPreviousTab)])];
        });

        for (var visit = 0; visit < 2; visit++)
        {
            Play(host, taps);
            Assert.Equal(expected, Describe(FamilyOf(tabs[0])));
            Assert.Equal(expected[..1], Assert.Single(tabs, tab => tab.Object.IsActive).Object.Name);
        }
    }

    /// <summary>
    /// In the ring the history follows from the position, not from the taps: it lists the tabs
    /// before the current one, wrapping round, so index 1 gives "B: A C". Two steps back from 0 go
    /// to 2 and then 1, and next after 2 returns to 0.
    /// </summary>
    [Theory]
    [InlineData("0", 0, "A: C B")]
    [InlineData("2", 2, "C: B A")]
    [InlineData("2 next", 0, "A: C B")]
    [InlineData("previous previous", 1, "B: A C")]
    [InlineData("1 3", 1, "B: A C")]
    public void Taps_turn_the_ring_and_a_reloaded_scene_starts_afresh(string taps, int index, string expected)
    {
        using var host = new HeadlessHost();
        var ring = new TabsFamilyHandler("", []);
        host.Runtime.Scenes.Register("Menu", () =>
        {
            // Plain groups without a TabHandler; the checks get their handlers from ring.Tabs.
            SceneObject[] places = [Group("A").Inactive(), Group("B").Inactive(), Group("C").Inactive()];
            ring = new TabsFamilyHandler("Footer", places).On("Footer");
            var byIndex = Enumerable.Range(0, 4).Select(i => Key($"{i}", () => ring.OpenTab(i)));
            return [ring, Menu(places, [.. byIndex, Key("next", ring.OpenNextTab), Key("previous", ring.OpenPreviousTab)])];
        });

        for (var visit = 0; visit < 2; visit++)
        {
            Play(host, taps);
            Assert.Equal((index, expected), (ring.CurrentTabId, Describe(FamilyOf(ring.Tabs[0]))));
            Assert.Same(ring.Tabs[index], Assert.Single(ring.Tabs, tab => tab.Object.IsActive));
        }
        // Three tabs have the indexes 0 to 2, so only a tap on 3 is out of range; it is logged and
        // leaves the current tab alone.
        Assert.Equal(taps.Contains('3'), host.HasLogged("<color=yellow>Footer</color> handles less than 4 tabs."));
    }

    [Fact]
    public void Destroyed_tabs_leave_the_history_even_when_repeated_or_never_shown()
    {
        using var host = new HeadlessHost();
        var (a, b, c) = ShowTabs(host);
        c.SetTabAsPrevious();
        // C is in the history without having been shown, and these four openings turn it into B A
        // B A C. Taking out each B and then C leaves A A, with A open.
        Array.ForEach([b, a, b, a], tab => tab.OpenTab());

        b.Object.DestroyNow();
        c.Object.DestroyNow();
        Assert.Equal("A: A A", Describe(FamilyOf(a)));

        a.Object.DestroyNow();
        // With its last tab gone the family must be gone too, so new tabs under the same name
        // start with an empty history.
        Assert.Equal("A: ", Describe(FamilyOf(ShowTabs(host).A)));
    }

    [Fact]
    public void A_family_that_was_never_shown_does_not_outlive_its_tabs()
    {
        using var host = new HeadlessHost();
        // InitializeTab is called by hand, as the tab is inactive and is destroyed without being
        // shown.
        var hidden = host.Show(new TabHandler("Main").On("Hidden").Inactive()).InitializeTab();
        hidden.Object.DestroyNow();

        Assert.True(ShowTabs(host).A.IsOpened);
    }

    [Fact]
    public void Events_come_in_order_and_global_handlers_take_over_the_showing()
    {
        using var host = new HeadlessHost();
        var (a, b, c) = ShowTabs(host);
        List<string> events = [];
        TabSystem.OnTabSetAsPrevious += Note("pushed");
        TabSystem.OnPreviousTabCleared += Note("cleared");
        a.OnTabClosed += Note("hidden");
        b.OnTabOpened += Note("shown");
        FamilyOf(a).OnTabClosed += Note("left");
        FamilyOf(a).OnTabOpened += Note("entered");

        b.OpenTab();
        TabSystem.OnTabClosed += Note("to hide");
        TabSystem.OnTabOpened += Note("to show");
        c.OpenTab();
        // Once the global events have handlers, showing and hiding are left to them. These only
        // take notes, so B stays visible and C hidden although C is now the open tab.
        Assert.Equal((true, false), (b.Object.IsActive, c.Object.IsActive));
        a.SetTabAsPrevious();
        // The history now reads A B A, newest first, and these three make up the cleared events in
        // that order. C is not in it and so gives none.
        a.ClearPreviousTabs([a, c]);
        a.ClearPreviousTabs();

        Assert.Equal(
            "pushed A, hidden A, left A, shown B, entered B, pushed B, to hide B, left B, to show C, entered C, "
            + "pushed A, cleared A, cleared B, cleared A",
            string.Join(", ", events));

        TabSystem.TabEvent Note(string change) => tab => events.Add($"{change} {tab.Object.Name}");
    }

    private static TabHandler[] Tabs() =>
        [new TabHandler("Main").On("A"), new TabHandler("Main").On("B").Inactive(), new TabHandler("Main").On("C").Inactive()];

    private static (TabHandler A, TabHandler B, TabHandler C) ShowTabs(HeadlessHost host)
    {
        var tabs = Tabs();
        host.Show(Group("Tabs", tabs));
        return (tabs[0], tabs[1], tabs[2]);
    }

    private static Button Key(string name, Action action) => PrimaryButton(new($"Go {name}"), action);

    private static Canvas Menu(IEnumerable<ISceneNode> tabs, Button[] keys) => new Canvas().On("Canvas", [.. tabs, Page(keys)]);

    private static void Play(HeadlessHost host, string taps)
    {
        host.Runtime.Scenes.Load("Menu");
        // Lets the loaded scene come up before the first key is tapped.
        host.Step();
        foreach (var name in taps.Split(' '))
            host.Player.Tap($"Go {name}");
    }

    private static TabsFamily FamilyOf(TabHandler tab) =>
        tab.TryGetFamily(out var family) ? family : throw new InvalidOperationException("The tab has no family yet.");

    /// <summary>
    /// An empty history still leaves the colon and a blank, which is why some expected texts end in
    /// one.
    /// </summary>
    private static string Describe(TabsFamily family) =>
        $"{family.CurrentTab?.Object.Name}: {string.Join(' ', family.PreviousTabs.Select(tab => tab.Object.Name))}";
}
