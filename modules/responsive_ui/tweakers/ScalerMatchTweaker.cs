/*
 * Moves the canvas's match from 0.5 on narrow safe areas to 1 on wide ones, by default, as the
 * base class reports their ratio.
 */
namespace Orvane.UIResponsiveKit.Tweakers;

/// <summary>Sets a canvas's <see cref="Canvas.Match"/>.</summary>
public sealed class ScalerMatchTweaker(Canvas canvasScaler) : SafeAreaTweaker
{
    public Vector2 MatchRange { get; init; } = new(0.5f, 1);

    protected override void Tweak(float ratio) => canvasScaler.Match = ClampedRemap(ratio, MatchRange);
}
