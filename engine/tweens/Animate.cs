/*
 * Builds tweens for loose values and for properties of boxes, fade groups and visuals. The
 * extension methods wrap a property in a pair of delegates and pass it to Value, whose overloads
 * choose the blend for the type; Between then creates the ValueTween and gives it the default
 * easing. Targets are final values, not offsets from the current one, and durations are in
 * seconds.
 */
namespace Orvane.Engine.Tweens;

/// <summary>Makes tweens, eased by <see cref="Ease.OutQuad"/> unless told otherwise. Each is owned by what it animates.</summary>
public static class Animate
{
    /// <summary>
    /// For a number that has no method of its own below. The blend does not clamp: an amount of 1.1
    /// between 0 and 10 gives 11.
    /// </summary>
    public static Tween Value(ISceneNode? owner, Func<float> read, Action<float> write, float end, float seconds) =>
        Between(owner, read, write, end, seconds, float.Lerp);

    public static Tween Value(ISceneNode? owner, Func<Vector2> read, Action<Vector2> write, Vector2 end, float seconds) =>
        Between(owner, read, write, end, seconds, Vector2.Lerp);

    /// <summary>
    /// Blends the colour as one value with Color.Lerp, rather than through a tween for each
    /// channel.
    /// </summary>
    public static Tween Value(ISceneNode? owner, Func<Color> read, Action<Color> write, Color end, float seconds) =>
        Between(owner, read, write, end, seconds, Color.Lerp);

    /// <summary>
    /// The target is in the terms of AnchoredPosition; the two methods that follow read and write
    /// LocalPosition and WorldPosition instead, so the same vector can mean another place.
    /// </summary>
    public static Tween MoveTo(this Box box, Vector2 anchoredPosition, float seconds) =>
        Value(box, () => box.AnchoredPosition, value => box.AnchoredPosition = value, anchoredPosition, seconds);

    public static Tween MoveLocallyTo(this Box box, Vector2 localPosition, float seconds) =>
        Value(box, () => box.LocalPosition, value => box.LocalPosition = value, localPosition, seconds);

    /// <summary>
    /// Despite the name, the target is a WorldPosition, with no conversion from screen coordinates
    /// here.
    /// </summary>
    public static Tween MoveOnScreenTo(this Box box, Vector2 worldPosition, float seconds) =>
        Value(box, () => box.WorldPosition, value => box.WorldPosition = value, worldPosition, seconds);

    /// <summary>
    /// Leaves AnchorMax alone: moving both anchors takes a second tween.
    /// </summary>
    public static Tween MoveAnchorMinTo(this Box box, Vector2 anchor, float seconds) =>
        Value(box, () => box.AnchorMin, value => box.AnchorMin = value, anchor, seconds);

    public static Tween MoveAnchorMaxTo(this Box box, Vector2 anchor, float seconds) =>
        Value(box, () => box.AnchorMax, value => box.AnchorMax = value, anchor, seconds);

    public static Tween ScaleTo(this Box box, Vector2 scale, float seconds) =>
        Value(box, () => box.Scale, value => box.Scale = value, scale, seconds);

    /// <summary>
    /// Both axes end at the same number: a box at (2, 1) sent to 1.5 ends at (1.5, 1.5), losing its
    /// uneven shape.
    /// </summary>
    public static Tween ScaleTo(this Box box, float scale, float seconds) => box.ScaleTo(new Vector2(scale), seconds);

    /// <summary>Turns through the whole difference, not the shortest way: from 0 to 360 is a full turn.</summary>
    public static Tween RotateTo(this Box box, float degrees, float seconds) =>
        Value(box, () => box.Rotation, value => box.Rotation = value, degrees, seconds);

    public static Tween FadeTo(this FadeGroup group, float alpha, float seconds) =>
        Value(group, () => group.Alpha, value => group.Alpha = value, alpha, seconds);

    public static Tween FadeTo(this Visual visual, float alpha, float seconds) =>
        Value(visual, () => visual.Alpha, value => visual.Alpha = value, alpha, seconds);

    /// <summary>
    /// Goes through Color as a whole, where FadeTo goes through Alpha.
    /// </summary>
    public static Tween RecolorTo(this Visual visual, Color color, float seconds) =>
        Value(visual, () => visual.Color, value => visual.Color = value, color, seconds);

    public static Tween FillTo(this FillableVisual visual, float amount, float seconds) =>
        Value(visual, () => visual.FillAmount, value => visual.FillAmount = value, amount, seconds);

    /// <summary>
    /// Takes the delegate that reads, not a value read here, so making a tween does not itself fix
    /// the start in this class. As T is a struct, a value once read is a copy that later writes
    /// leave alone.
    /// </summary>
    private static Tween Between<T>(
        ISceneNode? owner, Func<T> read, Action<T> write, T end, float seconds, Func<T, T, float, T> blend)
        where T : struct => new ValueTween<T>(owner, read, write, end, seconds, blend).Eased(Ease.OutQuad);
}
