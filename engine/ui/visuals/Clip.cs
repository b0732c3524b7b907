using SkiaSharp;

namespace Orvane.Engine.Ui;

/// <summary>A mask: descendants are drawn, and hit, only inside this box.</summary>
public sealed class Clip(float cornerRadius = 0) : UiComponent
{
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

    internal void Apply(SKCanvas canvas, SKRect bounds) => ToRounded(canvas, bounds, cornerRadius);
}
