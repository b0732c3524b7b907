/*
 * Covers small helpers: random draws, date and counter formats, a platform switch, the sound
 * manager's spawner, link lookup, a pool and a list of views. The tests are independent of each
 * other, and those that need scene objects make a headless host of their own and dispose of it at
 * the end. Two nested classes serve them: Zeroes is a random source stuck at its lowest value, and
 * Row is a view that records when it is cleared.
 */
using System.Globalization;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tests.App.Tools;

public sealed class GeneralToolsTests
{
    [Fact]
    public void Normal_draws_have_their_mean_and_spread_and_are_always_finite()
    {
        // The fixed seed makes each run draw the same numbers, so the tolerance of 0.1 cannot fail
        // by chance.
        var random = new Random(1);
        var draws = Enumerable.Range(0, 5000).SelectMany(
            _ => ProbabilityDistribution.SimulateNormalDistribution(5, 2, random)).ToArray();

        Assert.Equal(5, draws.Average(), 0.1);
        Assert.Equal(2, Math.Sqrt(draws.Average(draw => Math.Pow(draw - 5, 2))), 0.1);
        // Zero is a value that NextSingle may return, and its logarithm is minus infinity, so a
        // draw computed from it could be infinite.
        Assert.All(
            ProbabilityDistribution.SimulateNormalDistribution(5, 2, new Zeroes()), draw => Assert.True(float.IsFinite(draw)));
    }

    [Fact]
    public void Picking_and_shuffling_reach_every_outcome_and_leave_their_input()
    {
        using var host = new HeadlessHost();
        char[] letters = ['a', 'b', 'c'];

        Assert.Equal(3, Enumerable.Range(0, 100).Select(_ => letters.GetRandom()).Distinct().Count());
        // With six equally likely orders, 100 shuffles leave one out about 7 times in 100 million
        // runs.
        Assert.Equal(6, Enumerable.Range(0, 100).Select(_ => string.Concat(letters.Randomize())).Distinct().Count());
        Assert.Equal("abc", letters);
    }

    [Fact]
    public void Dates_and_counters_are_written_the_same_whatever_the_culture()
    {
        // Swedish writes its minus sign as U+2212, which a label fed from a culture-dependent format would show.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        var noon = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local).AddTicks(TimeSpan.TicksPerSecond * 3 / 4);

        var second = noon.Truncate(TimeSpan.TicksPerSecond);
        // The extra 0.75 s is cut off. Kind is compared by itself because DateTime equality
        // ignores it.
        Assert.Equal((new DateTime(2026, 3, 1, 12, 0, 0), DateTimeKind.Local), (second, second.Kind));
        Assert.Throws<ArgumentOutOfRangeException>(() => noon.Truncate(0));
        Assert.Equal(["-1", "0", "99", "100"], new[] { -1, 0, 99, 100 }.Select(count => count.ToStringCached()));
    }

    /// <summary>
    /// The rows rest on a host that reports Linux. Without invert the object hides on the named
    /// platform, so Linux hides it and IOS does not; invert swaps the two.
    /// </summary>
    [Theory]
    [InlineData(PlatformId.Linux, false, false)]
    [InlineData(PlatformId.Linux, true, true)]
    [InlineData(PlatformId.IOS, false, true)]
    [InlineData(PlatformId.IOS, true, false)]
    public void An_object_hides_itself_on_its_platform_or_on_the_others(PlatformId platform, bool invert, bool stays)
    {
        using var host = new HeadlessHost();
        Assert.Equal(stays, host.Show(new DisableOnPlatform(platform, invert).On("Subject")).Object.IsActive);
    }

    [Fact]
    public void The_sound_manager_is_spawned_once_per_run()
    {
        using var host = new HeadlessHost();
        var template = new Template("Sounds", () => new SceneObject("Sounds"));

        host.Show(new SoundManagerSpawner(template).On("First"));
        host.Show(new SoundManagerSpawner(template).On("Second"));

        Assert.Single(host.Runtime.Scenes.Roots, root => root.Name == "Sounds");
    }

    [Fact]
    public void The_link_under_a_finger_is_found()
    {
        using var host = new HeadlessHost();
        // Centred text lies under the middle of the screen, where the finger comes down below.
        var label = host.Show(new Label("<link=\"a\">source</link>") { HorizontalAlign = Align.Center }.On("Sources"));
        Assert.Equal(-1, label.GetLinkIndexUnderMouse());

        host.Runtime.Stage.Pointers.Down(1, host.Runtime.Stage.ScreenSize / 2);
        Assert.Equal(0, label.GetLinkIndexUnderMouse());
    }

    [Fact]
    public void A_pool_hands_back_its_idle_copies_but_not_destroyed_ones()
    {
        using var host = new HeadlessHost();
        var pool = new TransformPool(new Template("Coin", () => new SceneObject("Coin")));
        var coin = pool.Get();

        pool.Return(coin);
        Assert.False(coin.Object.IsActive);
        Assert.Same(coin, pool.Get());
        Assert.True(coin.Object.IsActive);

        pool.Return(coin);
        // Destroyed while it lies idle in the pool, so Get must pass it over and supply a living
        // one.
        coin.Object.DestroyNow();
        Assert.True(pool.Get().Exists());
    }

    [Fact]
    public void A_view_list_sorts_selects_and_clears_its_rows()
    {
        using var host = new HeadlessHost();
        var container = host.Show(new SceneObject("Rows"));
        List<string> cleared = [];
        var list = new AddressViewList<YearAddress, YearViewPool>(container, new("Row", () => new Row(cleared).On("Row")));
        Assert.True(list is { Selected: true, IsDownloaded: false });

        list.AddViews("bca".Select(id => new YearAddress(new DisciplineData("d"), new YearData($"{id}"))));
        // Rows take their names from the year ids, so b, c, a become a, b, c, in the container
        // too.
        list.SortViews((left, right) => string.CompareOrdinal(left.Object.Name, right.Object.Name));
        Assert.Equal(["a", "b", "c"], container.Children.Select(row => row.Name));

        // Selecting a row takes the selection from the list, until the list is selected again.
        list.Views[0].Select();
        Assert.False(list.Selected);
        list.Select(true);
        Assert.True(list.Selected);

        // Row b is destroyed behind the list's back; Clear must pass over it and still clear a and
        // c.
        container.Children[1].DestroyNow();
        list.Clear();
        host.Step();
        Assert.Equal(["a", "c"], cleared);
        Assert.Empty(container.Children);
    }

    private sealed class Zeroes : Random
    {
        public override float NextSingle() => 0;
    }

    private sealed class Row(List<string> cleared) : BaseAddressView<YearAddress>(new Label(), new Button(), null, null, null)
    {
        public override void ClearAddress() => cleared.Add(Object.Name);

        protected override bool IsSelectable() => true;

        protected override void OnSelected(bool select) { }

        protected override void OnAddressSetted(YearAddress address) => Object.Name = address.Year.GetId();
    }
}
