using SkiaSharp;

namespace Orvane.Engine.Ui;

/// <summary>A mask: descendants are drawn, and hit, only inside this box.</summary>
public sealed class Clip(float cornerRadius = 0) : UiComponent
{
    /// <summary>How far beyond the box descendants still show, for a scrollbar that lies in a margin.</summary>
    public Edges Overhang { get; init; }

    internal static void ToRounded(SKCanvas canvas, SKRect area, float radius)
    {
        if (radius <= 0)
        {
            canvas.ClipRect(area);
            return;
        }
        using var shape = new SKRoundRect(area, radius);
        canvas.ClipRoundRect(shape, antialias: true);
    }

    internal void Apply(SKCanvas canvas, SKRect bounds) => ToRounded(
        canvas,
        new SKRect(-Overhang.Left, -Overhang.Top, bounds.Right + Overhang.Right, bounds.Bottom + Overhang.Bottom),
        cornerRadius);

    internal Rect Area(Rect box) => new(box.Min - new Vector2(Overhang.Left, Overhang.Bottom), box.Size + Overhang.Total);
}
