using SkiaSharp;

namespace Orvane.Engine.Ui;

public enum FillDirection
{
    Rightwards,
    Upwards,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}

/// <summary>A visual that can show only a fraction of itself, as gauges do.</summary>
public abstract class FillableVisual : Visual
{
    public float FillAmount { get; set => Repaint(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;
    public FillDirection FillDirection { get; set => Repaint(ref field, value); }
    public float CornerRadius { get; set => Repaint(ref field, value); }

    protected internal sealed override void Draw(Painter painter)
    {
        if (FillAmount <= 0 || painter.Bounds.Width <= 0 || painter.Bounds.Height <= 0)
            return;
        if (FillAmount < 1)
            ClipToFill(painter.Canvas, painter.Bounds);
        DrawWhole(painter);
    }

    protected abstract void DrawWhole(Painter painter);

    private void ClipToFill(SKCanvas canvas, SKRect bounds)
    {
        if (FillDirection != FillDirection.Clockwise)
        {
            // Sliding the whole shape back, rather than cutting it, keeps the gauge's moving end round.
            var hidden = 1 - FillAmount;
            bounds.Offset(FillDirection == FillDirection.Rightwards
                ? new SKPoint(-bounds.Width * hidden, 0)
                : new SKPoint(0, bounds.Height * hidden));
            Clip.ToRounded(canvas, bounds, CornerRadius);
            return;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(bounds.MidX, bounds.MidY);
        builder.ArcTo(SKRect.Inflate(bounds, bounds.Width, bounds.Height), -90, 360 * FillAmount, forceMoveTo: false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}
