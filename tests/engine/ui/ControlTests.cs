/*
 * Plays with scrollers, pagers, recycled lists and value controls as a player would. Each test
 * shows widgets on a HeadlessHost, acts through host.Player or the controls' own properties, and
 * advances frames so that layout and motion take effect. Results are read from the controls, from
 * the events collected in a list, or from the texts on the screen.
 */
using Orvane.Tavrenic.Authoring.Kit;
using static Orvane.Tavrenic.Authoring.Kit.Widgets;

namespace Orvane.Tests.Engine;

public sealed class ControlTests
{
    private static readonly Vector2 Middle = new(270, 480);

    [Theory]
    [InlineData(Pointers.MOUSE)]
    [InlineData(7)]
    public void ADragScrollsCoastsAndNeverClicks(long pointer)
    {
        using var host = new HeadlessHost();
        List<int> clicked = [];
        var view = host.Show(Scroller(Column(0, Enumerable.Range(0, 60).Select(i => PrimaryButton(new($"Ligne {i}"), () => clicked.Add(i))))));

        host.Player.Drag(Middle, Middle + new Vector2(0, 100), pointer);
        var released = view.Offset;
        host.Advance(3);
        // The 100 dragged is to move the view by about 200, as its units are finer than the
        // pointer's.
        Assert.InRange(released, 150, 250);
        Assert.InRange(view.Offset, released + 200, released + 500);
        Assert.Empty(clicked);

        // The tap on the last row also brings it into view, and a normalised position of 0 is the
        // end of the content.
        host.Player.Tap("Ligne 59");
        Assert.Equal([59], clicked);
        host.Advance(1);
        Assert.Equal(0, view.NormalizedPosition);
    }

    [Fact]
    public void APagerRestsOnPagesEvenAcrossAResize()
    {
        using var host = new HeadlessHost();
        var pager = host.Show(Pager(out var bar));
        pager.Content.Containing(Title(new("Un")), Title(new("Deux")), Title(new("Trois")));
        // Three steps put the pages at 0, 0.5 and 1.
        bar.Steps = 3;
        List<float> reported = [];
        bar.ValueChanged += reported.Add;
        host.Step(2);

        host.Player.Drag(Middle, Middle - new Vector2(150, 0));
        host.Advance(1);
        Assert.Equal(["Deux"], host.Player.ReadScreen());

        host.Resize(1920, 1080);
        host.Step(2);
        Assert.Equal(["Deux"], host.Player.ReadScreen());

        pager.NormalizedPosition = 1;
        Assert.Equal(["Trois"], host.Player.ReadScreen());
        // The resize keeps the second page in place and must report nothing, so only the drag and
        // the assignment appear.
        Assert.Equal([0.5f, 1], reported);
    }

    [Fact]
    public void ALongListBuildsOnlyTheRowsInView()
    {
        using var host = new HeadlessHost();
        var built = 0;
        var view = Scroller(Group("Rows").As(out var rows));
        // The counter rises when a row is built, not when it receives another item, so it measures
        // how far rows are reused.
        var template = new Template("Row", () => Body().Set(label => label.With(new NumberRow(label))).Set(_ => built++));
        var list = rows.Add(new RecyclingList<int>(view, template, rowHeight: 190, gap: 10));
        host.Show(view);
        list.Items = [.. Enumerable.Range(1, 10_000)];
        host.Step();
        Assert.Equal("1", host.Player.ReadScreen()[0]);

        view.NormalizedPosition = 0;
        // Both sides are sorted as text, since reused rows need not be read in the order of their
        // items.
        Assert.Equal(Enumerable.Range(9991, 10).Select(rank => $"{rank}").Order(), host.Player.ReadScreen().Order());
        Assert.InRange(built, 10, 12);

        list.Items = [5];
        Assert.Equal(["5"], host.Player.ReadScreen());
    }

    [Fact]
    public void ValueControlsReportThePlayersChangesButNotSilentOnes()
    {
        using var host = new HeadlessHost();
        var (toggle, slider, dropdown) = (CheckBox("Case"), SliderBar("Curseur"), DropdownField("Liste"));
        host.Show(Screen(Page(toggle, slider, Spacer(), dropdown)));
        List<object> reported = [];
        toggle.ValueChanged += value => reported.Add(value);
        slider.ValueChanged += value => reported.Add(value);
        dropdown.ValueChanged += value => reported.Add(value);
        slider.SetRange(10, 20);
        slider.WholeNumbers = true;
        dropdown.Options = [new("Un"), new("Deux"), new("Trois")];
        toggle.SetValueSilently(true);
        // There are only three options, so 9 is held to the last one. The field then shows
        // "Trois", which is why tapping that name opens the list and reports nothing.
        dropdown.SetValueSilently(9);

        host.Player.Tap("Case");
        host.Player.Tap("Curseur");
        host.Player.Tap("Trois");
        host.Player.Tap("Deux");

        // The toggle was silently on, so the tap turns it off; the slider is tapped at its middle,
        // 15 between 10 and 20.
        Assert.Equal([false, 15f, 1], reported);
        Assert.Equal(["Deux"], host.Player.ReadScreen());
    }

    /// <summary>
    /// A row outlives its item: the list calls SetContent again whenever it gives the row another
    /// one, so everything shown must be set there.
    /// </summary>
    private sealed class NumberRow(Label label) : Component, IRecycledRow<int>
    {
        public void SetContent(int item) => label.Text = $"{item}";
    }
}
