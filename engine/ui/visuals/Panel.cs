using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine.Ui;

[Flags]
public enum Corners
{
    None = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomRight = 4,
    BottomLeft = 8,
}

/// <summary>
/// A plain or rounded rectangle, which stops the pointer unless told otherwise. A large enough radius makes a disc.
/// </summary>
public sealed class Panel : FillableVisual
{
    /// <summary>Past this, in pixels, the steps of 8-bit colour are wider than a pixel anyway.</summary>
    private const int LONGEST_STRIP = 4096;

    /// <summary>How near a whole pixel an edge must lie for the rows between edges to be filled whole.</summary>
    private const float ON_A_PIXEL = 1f / 1024;

    /// <summary>The least of the pixels, read as 32-bit words, whose alpha is full.</summary>
    private const uint OPAQUE = 0xFF000000;

    private SKImage? _strip;
    private SKColor[]? _stripColors;

    /// <summary>The runs of rows found for the strip, placed by that matrix over that area: unchanged frames reuse them.</summary>
    private (float Top, float Bottom, SKColor Color)[]? _runs;

    private (SKImage? Strip, SKMatrix ToSurface, SKRect Area) _runsFor;

    public Panel(Color color, float cornerRadius = 0)
    {
        Color = color;
        CornerRadius = cornerRadius;
        BlocksPointer = true;
    }

    /// <summary>When set, the colour runs to this one along <see cref="GradientDirection"/>.</summary>
    public Color? GradientEnd { get; set => Repaint(Change.Apply(ref field, value)); }

    /// <summary>Where the gradient ends, in fractions of the box from its top left corner.</summary>
    public Vector2 GradientDirection { get; set => Repaint(Change.Apply(ref field, value)); } = Vector2.UnitY;

    /// <summary>When above zero, only a band this wide inside the edge is drawn.</summary>
    public float OutlineWidth { get; set => Repaint(Change.Apply(ref field, value)); }

    /// <summary>
    /// Corners left square whatever the radius. One shape with a square corner fades evenly, where a square laid over a
    /// rounded corner would show through twice.
    /// </summary>
    public Corners SquareCorners { get; set => Repaint(Change.ApplyEnum(ref field, value)); }

    /// <summary>Whether it paints every pixel of its box with no see-through colour.</summary>
    internal bool IsOpaque => FillAmount >= 1 && OutlineWidth <= 0 && CornerRadius <= 0
        && (Color * Tint).A >= 1 && (GradientEnd is not { } end || (end * Tint).A >= 1);

    protected override void DrawWhole(Painter painter)
    {
        if (painter.Color.A <= 0 && GradientEnd == null)
            return;
        var area = SKRect.Inflate(painter.Bounds, -OutlineWidth / 2, -OutlineWidth / 2);
        var radius = Math.Clamp(CornerRadius - OutlineWidth / 2, 0, Math.Max(0, Math.Min(area.Width, area.Height) / 2));
        using var gradient = CreateGradient(painter);
        var paint = painter.Paint(gradient == null ? painter.Color : Color.White);
        paint.Shader = gradient;
        if (gradient != null && radius <= 0 && OutlineWidth <= 0 && FillRows(painter.Canvas, area, paint))
            return;
        paint.IsStroke = OutlineWidth > 0;
        paint.StrokeWidth = OutlineWidth;
        if (SquareCorners == Corners.None)
        {
            painter.Canvas.DrawRoundRect(area, radius, radius, paint);
            return;
        }

        using var shape = new SKRoundRect();
        shape.SetRectRadii(area, [.. ((Corners[])[Corners.TopLeft, Corners.TopRight, Corners.BottomRight, Corners.BottomLeft])
            .Select(corner => SquareCorners.HasFlag(corner) ? SKPoint.Empty : new SKPoint(radius, radius))]);
        painter.Canvas.DrawRoundRect(shape, paint);
    }

    /// <summary>
    /// The gradient changes along one line only, so it is drawn once along that line, a pixel thick, and the strip is
    /// stretched across the shape. Drawn directly, a gradient costs a hundred times a plain fill: a whole screen of it took
    /// most of a frame.
    /// </summary>
    private SKShader? CreateGradient(Painter painter)
    {
        if (GradientEnd * Tint is not { } end)
            return null;
        var to = new SKPoint(painter.Bounds.Width * GradientDirection.X, painter.Bounds.Height * GradientDirection.Y);
        SKColor[] colors = [painter.Color.ToSkia(), end.WithAlpha(end.A * painter.Opacity).ToSkia()];
        var length = to.Length;
        var pixels = (int)Math.Clamp(MathF.Ceiling(length * painter.PixelsPerUnit), 0, LONGEST_STRIP);
        if (pixels < 2)
            return SKShader.CreateLinearGradient(SKPoint.Empty, to, colors, SKShaderTileMode.Clamp);

        // Upright, the strip stands upright too: a shader that it would have to turn takes several times as long.
        var isUpright = to.X == 0;
        if (_strip == null || Math.Max(_strip.Width, _strip.Height) != pixels || _strip.Height > 1 != isUpright
            || _stripColors is not [var first, var last] || first != colors[0] || last != colors[1])
        {
            _strip?.Dispose();
            _strip = DrawStrip(pixels, colors, isUpright);
            _stripColors = colors;
        }

        // Along the strip, its pixels follow the gradient; across it, the one pixel is stretched.
        var along = new SKPoint(to.X / pixels, to.Y / pixels);
        var across = new SKPoint(-to.Y / length, to.X / length);
        var toShape = isUpright
            ? SKMatrix.CreateScale(1, along.Y)
            : new SKMatrix(along.X, across.X, 0, along.Y, across.Y, 0, 0, 0, 1);
        return _strip.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Nearest), toShape);
    }

    /// <summary>
    /// An upright gradient paints each row of pixels in one colour. Where it is opaque and its rectangle lies on whole pixels,
    /// it is filled run of rows by run of rows in plain colours, found by painting one column of it: the same pixels, at
    /// the cost of a plain fill, where stretching the strip over a whole screen took most of a small frame's drawing.
    /// </summary>
    private bool FillRows(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        var toSurface = canvas.TotalMatrix;
        if (!BitConverter.IsLittleEndian || _strip is not { Width: 1 }
            || _stripColors is not [{ Alpha: byte.MaxValue }, { Alpha: byte.MaxValue }]
            || toSurface is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 })
            return false;
        var covered = toSurface.MapRect(area);
        var (left, top) = (MathF.Round(covered.Left), MathF.Round(covered.Top));
        var (right, bottom) = (MathF.Round(covered.Right), MathF.Round(covered.Bottom));
        if (right <= left || bottom <= top || bottom - top > LONGEST_STRIP
            || !IsOnAPixel(covered.Left, left) || !IsOnAPixel(covered.Top, top)
            || !IsOnAPixel(covered.Right, right) || !IsOnAPixel(covered.Bottom, bottom))
            return false;

        if (_runsFor != (_strip, toSurface, area))
        {
            _runsFor = (_strip, toSurface, area);
            _runs = FindRuns(toSurface, area, paint, (left, top), (int)(bottom - top));
        }
        if (_runs == null)
            return false;

        canvas.SetMatrix(SKMatrix.Identity);
        paint.Shader = null;
        paint.IsAntialias = false;
        foreach (var (runTop, runBottom, color) in _runs)
        {
            paint.Color = color;
            canvas.DrawRect(new SKRect(left, runTop, right, runBottom), paint);
        }
        canvas.SetMatrix(toSurface);
        return true;
    }

    /// <summary>Paints one column of the gradient and reads its runs; null where an edge row is not wholly covered.</summary>
    private static (float, float, SKColor)[]? FindRuns(
        SKMatrix toSurface, SKRect area, SKPaint paint, (float Left, float Top) corner, int height)
    {
        using var column = new SKBitmap(new SKImageInfo(1, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(column))
        {
            canvas.Clear();
            canvas.SetMatrix(SKMatrix.CreateTranslation(-corner.Left, -corner.Top).PreConcat(toSurface));
            canvas.DrawRect(area, paint);
        }

        // An edge row that is not wholly covered is left to the gradient, which blends it as before.
        var colors = MemoryMarshal.Cast<byte, uint>(column.GetPixelSpan());
        if (!AreOpaque(colors))
            return null;
        var runs = new List<(float, float, SKColor)>();
        for (var (start, row) = (0, 1); row <= height; row++)
        {
            if (row < height && colors[row] == colors[start])
                continue;
            runs.Add((corner.Top + start, corner.Top + row, column.GetPixel(0, start)));
            start = row;
        }
        return [.. runs];
    }

    /// <summary>
    /// A plain loop: the library's vectorised search over 32-bit words is compiled at its first use, which took the backdrop's
    /// first draw some 5 ms, where the column is a few thousand words at most.
    /// </summary>
    private static bool AreOpaque(ReadOnlySpan<uint> colors)
    {
        foreach (var color in colors)
        {
            if (color < OPAQUE)
                return false;
        }
        return true;
    }

    private static bool IsOnAPixel(float edge, float pixel) => MathF.Abs(edge - pixel) <= ON_A_PIXEL;

    private static SKImage DrawStrip(int pixels, SKColor[] colors, bool isUpright)
    {
        using var surface = SKSurface.Create(isUpright ? new SKImageInfo(1, pixels) : new SKImageInfo(pixels, 1));
        var end = isUpright ? new SKPoint(0, pixels) : new SKPoint(pixels, 0);
        using var gradient = SKShader.CreateLinearGradient(SKPoint.Empty, end, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = gradient };
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
