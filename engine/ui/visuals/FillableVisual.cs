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
    /// <summary>Twelve o'clock, in the canvas's degrees, which turn clockwise from three o'clock.</summary>
    private const float START_ANGLE = -90;
    private const float QUARTER_TURN = 90;
    private const float HALF_TURN = 180;
    private const float FULL_TURN = 360;

    public float FillAmount { get; set => Repaint(Change.Apply(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1))); } = 1;
    public FillDirection FillDirection { get; set => Repaint(Change.ApplyEnum(ref field, value)); }
    public float CornerRadius { get; set => Repaint(Change.Apply(ref field, value)); }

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

        // The part shown lies between two radii, so the clip needs straight sides only, out beyond the corners: a convex
        // polygon, kept to half a turn or less, which a GPU cuts by its edges alone. A wedge bounded by an arc made the GPU
        // draw each frame's mask first, whose programs and textures cost some 4 MB where OpenGL runs on the processor.
        var sweep = FULL_TURN * FillAmount;
        var isShownPart = sweep <= HALF_TURN;
        using var wedge = Wedge(bounds, isShownPart ? START_ANGLE : START_ANGLE + sweep, isShownPart ? sweep : FULL_TURN - sweep);
        canvas.ClipPath(wedge, isShownPart ? SKClipOperation.Intersect : SKClipOperation.Difference, antialias: true);
    }

    /// <summary>
    /// From the centre, out along one radius, round in steps of a quarter turn at most, and back along the other. Twice the
    /// half diagonal out, a step's chord still lies beyond the box's corners.
    /// </summary>
    private static SKPath Wedge(SKRect bounds, float startDegrees, float sweepDegrees)
    {
        var center = new SKPoint(bounds.MidX, bounds.MidY);
        var reach = MathF.Sqrt(bounds.Width * bounds.Width + bounds.Height * bounds.Height);
        var steps = Math.Max(1, (int)MathF.Ceiling(sweepDegrees / QUARTER_TURN));
        using var builder = new SKPathBuilder();
        builder.MoveTo(center);
        for (var step = 0; step <= steps; step++)
        {
            var angle = (startDegrees + sweepDegrees * step / steps) * MathF.PI / HALF_TURN;
            builder.LineTo(center.X + reach * MathF.Cos(angle), center.Y + reach * MathF.Sin(angle));
        }
        builder.Close();
        return builder.Detach();
    }
}
