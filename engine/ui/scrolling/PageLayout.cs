namespace Orvane.Engine.Ui;

/// <summary>For the content of a horizontal scroll view: each child is a page as large as the view.</summary>
public sealed class PageLayout(float gap = 0) : Layout
{
    private float PageWidth => Object.Parent?.Box.Size.X ?? 0;

    public override float MeasureWidth() => Math.Max(0, Items().Count * (PageWidth + gap) - gap);

    public override float MeasureHeight(float width) => Tallest(Items(), PageWidth);

    protected internal override void Arrange(Vector2 size)
    {
        foreach (var (index, page) in Items().Index())
            page.Place(index * (PageWidth + gap), 0, PageWidth, size.Y);
    }
}
