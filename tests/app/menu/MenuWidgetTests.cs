/*
 * Checks two small interface components on a headless host: a rotator that turns with time, and a
 * target that copies the size of a caller. The target and caller share only a RectRadio, through
 * which the size travels.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Menu;
using Orvane.UIResponsiveKit;

namespace Orvane.Tests.App;

public sealed class MenuWidgetTests
{
    [Fact]
    public void A_rotator_turns_clockwise_at_its_pace_and_rests_while_hidden()
    {
        using var host = new HeadlessHost();
        var rotator = host.Show(new UIRotator(secondsPerRotation: 2).On("Rotator"));
        // At 2 seconds a turn, 2.5 seconds make 450 degrees clockwise, which reads as -90. The
        // tolerance absorbs the odd frame.
        host.Advance(2.5);
        Assert.Equal(-90, rotator.Box.Rotation, tolerance: 4f);

        rotator.Object.SetActive(false);
        // If this hidden second counted, it would add half a turn and the last angle would be near
        // 0 instead of -180.
        host.Advance(1);
        rotator.Object.SetActive(true);
        host.Advance(0.5);
        Assert.Equal(-180, rotator.Box.Rotation, tolerance: 4f);
    }

    [Fact]
    public void A_target_takes_the_callers_size_on_starting_and_at_each_change()
    {
        using var host = new HeadlessHost();
        var radio = new RectRadio();
        var caller = new SceneObject("Caller").Size(300, 100).At(Spot.Center);
        // The caller is shown first, so the target must pick up a size announced before it
        // existed.
        host.Show(caller.With(new RectRadioCaller(caller.Box, radio), new RectTransformSpy(cacheChildrenOnEnable: false)));
        var target = new SceneObject("Target").Size(1).At(Spot.Center);
        host.Show(target.With(new RectRadioTarget(target.Box, radio)));
        Assert.Equal(new Vector2(300, 100), target.Box.Size);

        caller.Size(40, 50);
        // The change of size is noticed and passed on during a frame, not by the assignment
        // itself.
        host.Step();
        Assert.Equal(new Vector2(40, 50), target.Box.Size);
    }
}
