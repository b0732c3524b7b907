using SkiaSharp;

namespace Orvane.Engine.Ui;

/// <summary>A mask: descendants are drawn, and hit, only inside this box.</summary>
public sealed class Clip(float cornerRadius = 0) : UiComponent
{
    /// <summary>How far beyond the box descendants still show, for a scrollbar that lies in a margin.</summary>
    public Edges Overhang { get; init; }

    /// <summary>
    /// With a <see cref="ScrollView"/> on the same object: over this length, its content fades out at each edge beyond which
    /// more of it lies, instead of being cut off sharp. The fade deepens as that hidden part grows to this length.
    /// </summary>
    public float Fade { get; init; }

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

    /// <summary>How deep the fade is at the start and at the end of the view's axis, from 0 for none to 1.</summary>
    internal (float Start, float End) FadeDepths(ScrollView view) => Fade <= 0
        ? (0, 0)
        : (Math.Clamp(view.Offset / Fade, 0, 1), Math.Clamp(view.HiddenAfter / Fade, 0, 1));

    /// <summary>Fades what has been drawn since the layer that <see cref="Apply"/> opened, at the edges that need it.</summary>
    internal void FadeEdges(SKCanvas canvas, SKRect bounds, bool isVertical, (float Start, float End) depths)
    {
        var area = new SKRect(-Overhang.Left, -Overhang.Top, bounds.Right + Overhang.Right, bounds.Bottom + Overhang.Bottom);
        if (isVertical)
        {
            Erase(canvas, new SKRect(area.Left, 0, area.Right, Fade), new SKPoint(0, 0), new SKPoint(0, Fade), depths.Start);
            Erase(canvas, new SKRect(area.Left, bounds.Bottom - Fade, area.Right, bounds.Bottom),
                new SKPoint(0, bounds.Bottom), new SKPoint(0, bounds.Bottom - Fade), depths.End);
        }
        else
        {
            Erase(canvas, new SKRect(0, area.Top, Fade, area.Bottom), new SKPoint(0, 0), new SKPoint(Fade, 0), depths.Start);
            Erase(canvas, new SKRect(bounds.Right - Fade, area.Top, bounds.Right, area.Bottom),
                new SKPoint(bounds.Right, 0), new SKPoint(bounds.Right - Fade, 0), depths.End);
        }
    }

    private static void Erase(SKCanvas canvas, SKRect band, SKPoint edge, SKPoint inside, float depth)
    {
        if (depth <= 0)
            return;
        using var shader = SKShader.CreateLinearGradient(
            edge, inside, [SKColors.Black.WithAlpha((byte)MathF.Round(depth * 255)), SKColors.Transparent], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstOut };
        canvas.DrawRect(band, paint);
    }

    internal Rect Area(Rect box) => new(box.Min - new Vector2(Overhang.Left, Overhang.Bottom), box.Size + Overhang.Total);
}
