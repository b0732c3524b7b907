/*
 * Checks tweened modifiers on one scene object by advancing a headless host and then reading the
 * object's box. Each test hands a modifier to Show, which puts it in a controller on the shared
 * target; the test then starts it, or lets it launch on enable. Every step adds to the time
 * already played, so the steps within a test depend on their order.
 */
using Orvane.Engine.Tweens;
using Orvane.Tavrenic.Gameplay.Modifiers;
using static Orvane.Tavrenic.Gameplay.Modifiers.SoOmRectTransformAnchorsModifier;

namespace Orvane.Tests.App.Gameplay;

public sealed class ModifierTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _target = new("Target");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_modifier_plays_only_when_asked_turns_back_where_it_is_and_pauses_while_hidden()
    {
        _target.Box.AnchoredPosition = new Vector2(10, 0);
        // Linear from 10 over a distance of 100 in one second, so x is 10 + 100 × the time played:
        // 60 after half a second. The tolerance of 2 allows an error of 0.02 s.
        var controller = Show(new SoOmRectTransformAnchorsMover(new Vector2(100, 0), 1, Curve.Linear), loops: 1, launch: false);
        After(1, x: 10);
        controller.PlayAllModifiersForward();
        After(0.5, x: 60);
        controller.RewindAllModifiers();
        After(0.25, x: 35);

        // Hiding stops the rewind at 35, and showing the target again must not resume it.
        _target.SetActive(false);
        _target.SetActive(true);
        After(1, x: 35);
        controller.PlayAllModifiersForward();
        After(2, x: 110);
        // Playing forward from the end changes nothing, whereas StartModifier begins again at 10
        // and is halfway, at 60, after 0.5 s.
        controller.PlayAllModifiersForward();
        After(0.5, x: 110);
        controller.StartModifier(0);
        After(0.5, x: 60);

        void After(double seconds, float x)
        {
            _host.Advance(seconds);
            Assert.Equal(x, _target.Box.AnchoredPosition.X, tolerance: 2);
        }
    }

    [Theory]
    [InlineData(SoOmRectTransformPartialScaler.AxisType.X, 2, 1)]
    [InlineData(SoOmRectTransformPartialScaler.AxisType.Y, 1, 2)]
    [InlineData(SoOmRectTransformPartialScaler.AxisType.Z, 1, 1)]
    public void A_launched_endless_scaler_keeps_playing_on_its_axis(
        SoOmRectTransformPartialScaler.AxisType axis, float x, float y)
    {
        Show(new SoOmRectTransformPartialScaler(axis, 3, 1, Curve.Linear), Tween.ENDLESS, launch: true);
        // This is halfway through the third one-second pass, so an axis going between 1 and 3
        // stands at 2; one that stopped after a single pass would stand at an end. The Z case
        // leaves both visible axes at 1.
        _host.Advance(2.5);
        Assert.InRange(Vector2.Distance(new Vector2(x, y), _target.Box.Scale), 0, 0.05);
    }

    [Fact]
    public void AMoverShiftsFromWhereItWasBuiltAndAnAnchorGoesToItsPlace()
    {
        var box = _target.Box;
        box.AnchoredPosition = new Vector2(10, 0);
        var mover = Show(new SoOmRectTransformMover(new Vector2(5, 0), 1, Curve.Linear), loops: 1, launch: false);
        // The box moves after the mover was built, yet the goal stays 10 + 5 = 15 and not -70 + 5
        // = -65.
        box.AnchoredPosition = new Vector2(-70, 0);
        mover.StartAllModifiers();
        _host.Advance(1.1);
        Assert.Equal(15, box.LocalPosition.X, tolerance: 0.01);

        var (min, max) = (new Vector2(0.1f, 0.2f), new Vector2(0.7f, 0.8f));
        Show(new SoOmRectTransformAnchorsModifier(AnchorsType.Min, min, 1, Curve.Linear), loops: 1, launch: true);
        Show(new SoOmRectTransformAnchorsModifier(AnchorsType.Max, max, 1, Curve.Linear), loops: 1, launch: true);
        _host.Advance(1.1);
        Assert.Equal((min, max), (box.AnchorMin, box.AnchorMax));
    }

    private ModifierController Show(BaseSoObjectModifierData<Box> modifier, int loops, bool launch) => _host.Show(
        new ModifierController(new OmRectTransform(_target.Box, new ObjectModifierDataWithLoops<Box>(modifier, loops)))
        {
            LaunchOnEnable = launch,
        }.On(_target));
}
