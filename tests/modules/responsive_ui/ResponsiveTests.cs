/*
 * Checks that layouts follow the window's size, its proportions and the insets that notches
 * impose. A test shows a small tree in a headless game, changes SafeInsets or calls Resize, steps
 * a few frames so that the components notice, then reads the resulting boxes. Y grows upwards from
 * the bottom of the window, and the default window is 540 by 960.
 */
using Orvane.UIResponsiveKit;
using Orvane.UIResponsiveKit.Tweakers;
using static Orvane.Tavrenic.Authoring.Kit.Widgets;

namespace Orvane.Tests.Modules.ResponsiveUi;

public sealed class ResponsiveTests
{
    [Fact]
    public void A_screen_keeps_clear_of_a_notch_and_takes_the_room_back_when_it_goes()
    {
        using var host = new HeadlessHost();
        var isTapped = false;
        var screen = host.Show(Screen(PrimaryButton(new("Retour"), () => isTapped = true).AlongTop().As(out var button)));

        host.Runtime.Stage.SafeInsets = new Edges(Top: 90, Bottom: 30);
        host.Step(2);
        // The height is 960 - 90 - 30 = 840, so the screen now ends at y = 870. The tap at 930
        // falls into the notch and the one at 840 hits the lowered button.
        Assert.Equal(new Rect(0, 30, 540, 840), screen.Box.WorldRect);
        host.Player.TapAt(new Vector2(270, 930));
        Assert.False(isTapped);
        host.Player.TapAt(new Vector2(270, 840));
        Assert.True(isTapped);

        host.Runtime.Stage.SafeInsets = default;
        host.Step(2);
        Assert.Equal(960, button.Box.WorldRect.Max.Y);
    }

    /// <summary>
    /// The top inset is 100 / 2400 = 0.0417 of the height, which puts the anchor at 0.9583. A dead
    /// zone of 0.05 swallows it whole and leaves 1; one of 0.02 leaves 0.0217, hence 0.9783.
    /// </summary>
    [Theory]
    [InlineData(null, 0.9583f)]
    [InlineData(0.05f, 1)]
    [InlineData(0.02f, 0.9783f)]
    public void Anchors_move_by_the_inset_beyond_the_dead_zone_and_survive_an_empty_window(float? deadZone, float top)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Width = 1080, Height = 2400 });
        host.Runtime.Stage.SafeInsets = new Edges(Left: 108, Top: 100, Right: 54, Bottom: 60);
        // When no dead zone is wanted, the default margin is set to 1 and switched off: if it were
        // applied all the same, the top anchor would not move.
        var margin = host.Show(new SafeAreaMargin
        {
            TopAnchor = VerticalMargin.MoveWithTopMargin,
            LeftAnchor = HorizontalMargin.MoveWithLeftMargin,
            RightAnchor = HorizontalMargin.MoveWithRightMargin,
            UseDefaultMargin = deadZone != null,
            DefaultMargins = new Edges(Top: deadZone ?? 1),
        }.On("Panel"));
        Assert.True(host.HasLogged("SafeAreaManager is not instantiated"));

        // An inset cannot be expressed as a fraction of an empty window, so the anchors have to
        // keep their last values.
        host.Resize(0, 0);
        host.Step(3);

        Assert.Equal(top, margin.Box.AnchorMax.Y, 0.0001);
        // Left is 108 / 1080 = 0.1 and right is 1 - 54 / 1080 = 0.95. The bottom stays at 0
        // despite its inset, because no bottom margin was chosen.
        Assert.Equal((new Vector2(0.1f, 0), 0.95f), (margin.Box.AnchorMin, margin.Box.AnchorMax.X));
    }

    [Fact]
    public void A_change_is_announced_once_at_the_next_frame_with_the_latest_area()
    {
        using var host = new HeadlessHost();
        List<(long, float)> announced = [];
        host.Show(new SafeAreaManager().On("Manager")).UpdatedSafeArea +=
            area => announced.Add((host.Runtime.Clock.Frame, area.Y));

        foreach (var bottom in new[] { 10, 20, 20, 30, 30, 30 })
        {
            host.Runtime.Stage.SafeInsets = new Edges(Bottom: bottom);
            host.Step();
        }

        // Three changes give two announcements: 10 was replaced by 20 before it could be
        // announced, and repeated equal values add nothing.
        Assert.Equal([(3, 20), (6, 30)], announced);
    }

    /// <summary>
    /// Narrow windows get the low values and wide ones the high values. The square lies 5/13 of the
    /// way between: 100 + 100 × 5/13 = 138.46 and 0.5 + 0.5 × 5/13 = 0.692. An empty window must
    /// end at the low values and not at an invalid number.
    /// </summary>
    [Theory]
    [InlineData(450, 1000, 100, 0.5f)]
    [InlineData(1000, 1000, 138.46f, 0.692f)]
    [InlineData(2000, 900, 200, 1)]
    [InlineData(0, 0, 100, 0.5f)]
    public void Tweakers_follow_the_windows_proportions(int width, int height, float size, float match)
    {
        using var host = new HeadlessHost();
        var (bar, canvas) = (Group("Bar").Size(70).At(Spot.Top), new Canvas());
        host.Show(canvas.On("Tweaked", bar)
            .With(new SafeAreaManager(), new RatioToSizeTweaker(bar.Box), new ScalerMatchTweaker(canvas)));

        host.Resize(width, height);
        host.Step(2);

        Assert.Equal(70, bar.Box.SizeOffset.X);
        Assert.Equal(size, bar.Box.SizeOffset.Y, 0.01);
        Assert.Equal(match, canvas.Match ?? -1, 0.001);
    }

    /// <summary>
    /// The frame grows to 400, so a box of 200 by 100 would need a factor of 2 in width and 4 in
    /// height; Small takes the lesser and Big the greater. A box without width gets scale 0 instead
    /// of an infinite one.
    /// </summary>
    [Theory]
    [InlineData(ScaleMode.Small, 200, 2)]
    [InlineData(ScaleMode.Big, 200, 4)]
    [InlineData(ScaleMode.Big, 0, 0)]
    public void A_fitted_box_follows_its_spied_parent_from_its_pivot(ScaleMode mode, float width, float scale)
    {
        using var host = new HeadlessHost();
        var fit = new ScaleFitToParent { CurScaleMode = mode }.On("Art").Size(width, 100).At(Spot.Center);
        var frame = host.Show(new RectTransformSpy().On("Frame", fit).Size(50).At(Spot.Center));

        frame.Size(400);
        host.Step();
        Assert.Equal(new Vector2(scale), fit.Box.Scale);

        // Takes effect without another step: the scaled box now shares the top left corner of its
        // frame.
        fit.Pivot = Spot.TopLeft;
        Assert.Equal((frame.Box.WorldRect.X, frame.Box.WorldRect.Max.Y), (fit.Box.WorldRect.X, fit.Box.WorldRect.Max.Y));
    }

    /// <summary>
    /// A square window counts as portrait, so the second item lies 100 + 10 below the first. One
    /// pixel more in width turns the group, and the reversed order puts the second item 100 + 30 to
    /// the left.
    /// </summary>
    [Theory]
    [InlineData(500, 500, 0, -110)]
    [InlineData(501, 500, -130, 0)]
    public void A_dynamic_group_turns_with_the_screen(int width, int height, float x, float y)
    {
        using var host = new HeadlessHost();
        var (first, second) = (Group("First").Size(100), Group("Second").Size(100));
        host.Show(new DynamicLayoutGroup(SimpleScreenOrientaion.Portrait)
        {
            VerticalSpacing = 10,
            HorizontalSpacing = 30,
            HorizontalReverseArrangement = true,
        }.On("Group", first, second));

        host.Resize(width, height);
        host.Step();

        Assert.Equal(new Vector2(x, y), second.Box.AnchoredPosition - first.Box.AnchoredPosition);
    }
}
