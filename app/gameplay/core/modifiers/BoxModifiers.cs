/*
 * Builds the tweens that move, anchor or scale a box. The base class calls DoModifier from
 * InitializeTween, then adds the curve and the loops and leaves the tween paused. Except for the
 * anchors, which go to a given place, the end value is worked out from the box as it stands at
 * that call, so the box must already have its resting position and scale.
 */
using Orvane.Engine.Tweens;

namespace Orvane.Tavrenic.Gameplay.Modifiers;

/// <summary>Takes one of a box's two anchors to a given place.</summary>
public sealed class SoOmRectTransformAnchorsModifier(
    SoOmRectTransformAnchorsModifier.AnchorsType anchors, Vector2 anchor, float seconds, Curve curve)
    : BaseSoObjectModifierDataExtended<Box, Vector2>(anchor, seconds, curve)
{
    private readonly AnchorsType _anchors = anchors;

    public enum AnchorsType
    {
        Min,
        Max,
    }

    protected override Tween DoModifier(Box objectToModify, Vector2 amount, float duration) => _anchors == AnchorsType.Max
        ? objectToModify.MoveAnchorMaxTo(amount, duration)
        : objectToModify.MoveAnchorMinTo(amount, duration);
}

/// <summary>Shifts a box from its anchors.</summary>
public sealed class SoOmRectTransformAnchorsMover(Vector2 shift, float seconds, Curve curve)
    : BaseSoObjectModifierDataExtended<Box, Vector2>(shift, seconds, curve)
{
    /// <summary>
    /// A box at (10, 20) with a shift of (5, 0) ends at (15, 20), even if it is moved between this
    /// call and the first play.
    /// </summary>
    protected override Tween DoModifier(Box objectToModify, Vector2 amount, float duration) =>
        objectToModify.MoveTo(objectToModify.AnchoredPosition + amount, duration);
}

/// <summary>Shifts a box from its parent's pivot.</summary>
public sealed class SoOmRectTransformMover(Vector2 shift, float seconds, Curve curve)
    : BaseSoObjectModifierDataExtended<Box, Vector2>(shift, seconds, curve)
{
    protected override Tween DoModifier(Box objectToModify, Vector2 amount, float duration) =>
        objectToModify.MoveLocallyTo(objectToModify.LocalPosition + amount, duration);
}

/// <summary>
/// Multiplies the scale axis by axis: a scale of (2, 1) with a factor of (1.5, 1) ends at (3, 1),
/// and a factor of 1 leaves its axis alone.
/// </summary>
public sealed class SoOmRectTransformScaler(Vector2 factor, float seconds, Curve curve)
    : BaseSoObjectModifierDataExtended<Box, Vector2>(factor, seconds, curve)
{
    protected override Tween DoModifier(Box objectToModify, Vector2 amount, float duration) =>
        objectToModify.ScaleTo(objectToModify.Scale * amount, duration);
}

/// <summary>Scales a box along one axis. A box has no depth, so that axis animates nothing.</summary>
public sealed class SoOmRectTransformPartialScaler(
    SoOmRectTransformPartialScaler.AxisType axisType, float factor, float seconds, Curve curve)
    : BaseSoObjectModifierDataExtended<Box, float>(factor, seconds, curve)
{
    private readonly AxisType _axisType = axisType;

    public enum AxisType
    {
        X,
        Y,
        Z,
    }

    protected override Tween? DoModifier(Box objectToModify, float amount, float duration)
    {
        // The null passes through InitializeTween and the play, pause and rewind calls, which skip
        // a missing tween.
        if (_axisType is not (AxisType.X or AxisType.Y))
            return null;

        var (box, axis) = (objectToModify, _axisType == AxisType.X ? Axis.Horizontal : Axis.Vertical);
        // The setter writes one axis and keeps the other as it is at that moment, so a second
        // tween can scale the other axis meanwhile. A scale of 0.5 with a factor of 3 ends at 1.5.
        return Animate.Value(
            box,
            () => box.Scale.Along(axis),
            value => box.Scale = axis == Axis.Horizontal ? box.Scale with { X = value } : box.Scale with { Y = value },
            box.Scale.Along(axis) * amount,
            duration);
    }
}
