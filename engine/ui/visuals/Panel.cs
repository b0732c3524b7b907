using SkiaSharp;

namespace Orvane.Engine.Ui;

/// <summary>
/// A plain or rounded rectangle, which stops the pointer unless told otherwise. A large enough radius makes a disc.
/// </summary>
public sealed class Panel : FillableVisual
{
    public Panel(Color color, float cornerRadius = 0)
    {
        Color = color;
        CornerRadius = cornerRadius;
        BlocksPointer = true;
    }

    /// <summary>When set, the colour runs to this one along <see cref="GradientDirection"/>.</summary>
    public Color? GradientEnd { get; set => Repaint(ref field, value); }

    /// <summary>Where the gradient ends, in fractions of the box from its top left corner.</summary>
    public Vector2 GradientDirection { get; set => Repaint(ref field, value); } = Vector2.UnitY;

    /// <summary>When above zero, only a band this wide inside the edge is drawn.</summary>
    public float OutlineWidth { get; set => Repaint(ref field, value); }

    protected override void DrawWhole(Painter painter)
    {
        if (painter.Color.A <= 0 && GradientEnd == null)
            return;
        var area = SKRect.Inflate(painter.Bounds, -OutlineWidth / 2, -OutlineWidth / 2);
        var radius = Math.Clamp(CornerRadius - OutlineWidth / 2, 0, Math.Max(0, Math.Min(area.Width, area.Height) / 2));
        using var gradient = CreateGradient(painter);
        var paint = painter.Paint(gradient == null ? painter.Color : Color.White);
        paint.Shader = gradient;
        paint.IsStroke = OutlineWidth > 0;
        paint.StrokeWidth = OutlineWidth;
        painter.Canvas.DrawRoundRect(area, radius, radius, paint);
    }

    private SKShader? CreateGradient(Painter painter)
    {
        if (GradientEnd * Tint is not { } end)
            return null;
        var to = new SKPoint(painter.Bounds.Width * GradientDirection.X, painter.Bounds.Height * GradientDirection.Y);
        SKColor[] colors = [painter.Color.ToSkia(), end.WithAlpha(end.A * painter.Opacity).ToSkia()];
        return SKShader.CreateLinearGradient(SKPoint.Empty, to, colors, SKShaderTileMode.Clamp);
    }
}
