namespace Orvane.UIResponsiveKit.Tweakers;

/// <summary>
/// Adapts something to the safe area's proportions: when enabled and, if there is a manager by then, at each change.
/// </summary>
public abstract class SafeAreaTweaker : Component
{
    private SafeAreaManager? _manager;

    /// <summary>The ratios of width to height at which the two ends of the output range are reached.</summary>
    public Vector2 ScreenRatioRange { get; init; } = new(0.625f, 1.6f);

    protected abstract void Tweak(float ratio);

    protected float ClampedRemap(float ratio, Vector2 range) =>
        ratio <= ScreenRatioRange.X ? range.X
        : ratio >= ScreenRatioRange.Y ? range.Y
        : float.Lerp(range.X, range.Y, (ratio - ScreenRatioRange.X) / (ScreenRatioRange.Y - ScreenRatioRange.X));

    protected override void OnEnabled()
    {
        _manager = SafeAreaManager.Instance;
        _manager?.UpdatedSafeArea += Follow;
        Follow(Runtime.Stage.SafeArea);
    }

    protected override void OnDisabled() => _manager?.UpdatedSafeArea -= Follow;

    private void Follow(Rect safeArea)
    {
        if (!safeArea.IsEmpty)
            Tweak(safeArea.Width / safeArea.Height);
    }
}
