namespace Orvane.Engine.Ui;

/// <summary>
/// The root of something shown: its box covers the screen, wherever the object sits in the tree. Canvases are drawn by
/// rising sorting order, and among equals in the order in which they were enabled.
/// </summary>
public sealed class Canvas(int sortingOrder = 0) : UiComponent
{
    public static readonly Vector2 Portrait = new(1080, 1920);

    public int SortingOrder { get; set => Repaint(Change.Apply(ref field, value)); } = sortingOrder;

    public Vector2 ReferenceSize { get; set => Relayout(Change.Apply(ref field, value)); } = Portrait;

    /// <summary>
    /// Which side of the screen the scale follows, from 0 (the width) to 1 (the height). Without one, the whole reference
    /// screen always fits.
    /// </summary>
    public float? Match { get; set => Relayout(Change.Apply(ref field, value)); }

    /// <summary>Screen pixels per unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = Vector2.Max(Stage.ScreenSize, Vector2.One) / ReferenceSize;
            return Match is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : MathF.Min(ratio.X, ratio.Y);
        }
    }

    public Vector2 Size => Stage.ScreenSize / ScaleFactor;

    protected override void OnEnabled() => Stage.Add(this);

    protected override void OnDisabled() => Stage.Remove(this);
}
