/*
 * Maps the safe area's width-to-height ratio, which the base class passes to Tweak, onto a box's
 * height or width, and resets the other dimension to DefaultSize.
 */
namespace Orvane.UIResponsiveKit.Tweakers;

public enum SizeTweakerAxis
{
    Horizontal,
    Vertical,
}

/// <summary>Sizes a box along one axis.</summary>
public sealed class RatioToSizeTweaker(Box rectTransform) : SafeAreaTweaker
{
    /// <summary>Gives the size on the other axis.</summary>
    public Vector2 DefaultSize { get; init; } = rectTransform.SizeOffset;

    public SizeTweakerAxis Axis { get; init; } = SizeTweakerAxis.Vertical;
    /// <summary>
    /// X is the size at the low end of ScreenRatioRange and Y at the high end: by default a ratio
    /// of 1.1125, half-way, gives 150.
    /// </summary>
    public Vector2 SizeRange { get; init; } = new(100, 200);

    protected override void Tweak(float ratio)
    {
        var size = ClampedRemap(ratio, SizeRange);
        rectTransform.SizeOffset =
            Axis == SizeTweakerAxis.Vertical ? DefaultSize with { Y = size } : DefaultSize with { X = size };
    }
}
