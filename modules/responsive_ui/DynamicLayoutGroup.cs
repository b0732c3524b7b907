namespace Orvane.UIResponsiveKit;

public enum SimpleScreenOrientaion
{
    Portrait,
    Landscape,
}

/// <summary>A column in one orientation of the screen and a row in the other. A square screen counts as portrait.</summary>
public sealed class DynamicLayoutGroup(SimpleScreenOrientaion verticalLayoutOn) : StackLayout(Axis.Vertical)
{
    public bool HorizontalReverseArrangement { get; init; }
    public bool VerticalReverseArrangement { get; init; }
    public float HorizontalSpacing { get; init; }
    public float VerticalSpacing { get; init; }

    public bool IsVertical => (Stage.ScreenSize.X <= Stage.ScreenSize.Y) == (verticalLayoutOn == SimpleScreenOrientaion.Portrait);

    public override float MeasureWidth()
    {
        Orient();
        return base.MeasureWidth();
    }

    public override float MeasureHeight(float width)
    {
        Orient();
        return base.MeasureHeight(width);
    }

    protected override void Arrange(Vector2 size)
    {
        Orient();
        base.Arrange(size);
    }

    private void Orient() => (Axis, Gap, IsReversed) = IsVertical
        ? (Axis.Vertical, VerticalSpacing, VerticalReverseArrangement)
        : (Axis.Horizontal, HorizontalSpacing, HorizontalReverseArrangement);
}
