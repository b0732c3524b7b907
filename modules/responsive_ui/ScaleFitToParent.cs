namespace Orvane.UIResponsiveKit;

public enum ScaleMode
{
    /// <summary>Fits inside the parent.</summary>
    Small,

    /// <summary>Covers the parent.</summary>
    Big,
}

/// <summary>
/// Scales its box uniformly to its parent's. To follow the parent's size, it needs a <see cref="RectTransformSpy"/> above.
/// </summary>
public sealed class ScaleFitToParent : Component, IRectTransformSpyListener
{
    public ScaleMode CurScaleMode
    {
        get;
        set
        {
            field = value;
            ApplyScale(true);
        }
    }

    /// <summary>The point of the parent that the box is pinned to, and the point of the box that it is scaled about.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            ApplyScale(true);
        }
    } = Spot.Center;

    /// <param name="editRectTransform">Also applies <see cref="Pivot"/>.</param>
    public void ApplyScale(bool editRectTransform)
    {
        if (!IsLive)
            return;
        if (editRectTransform)
            ApplyPivot();
        var parent = Object.Parent ?? throw new InvalidOperationException($"\"{Object.Name}\" has no parent to fit.");
        var ratio = Box.Size is { X: not 0, Y: not 0 } size ? parent.Box.Size / size : Vector2.Zero;
        Box.Scale = new Vector2(CurScaleMode == ScaleMode.Small ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y));
    }

    public void ApplyPivot() => Box.Pivot = Box.AnchorMin = Box.AnchorMax = Pivot;

    public void OnRectTransformDimensionsTrigger() => ApplyScale(true);

    protected override void OnEnabled() => ApplyScale(true);

    protected override void OnResized() => ApplyScale(true);

    protected override void OnParentChanged() => ApplyScale(true);
}
