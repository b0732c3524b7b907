using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Window;

/// <summary>
/// One of each kind of drawing that the game's screens are made of, drawn as the engine's visuals draw them: plain and
/// rounded panels and their outlines, pictures scaled, reduced and faded, icons, round pictures, gauges and a list's faded
/// edges. A GPU context compiles a program for each at its first use, and keeps it; a kind that no screen draws would cost
/// that memory for nothing.
/// </summary>
internal static class PaintingSamples
{
    private const int SIDE = 16;

    /// <summary>
    /// The kinds, in the warm-up's steps. Where the driver draws on the processor, each program that a step needs holds its
    /// frame for some 10 ms, even when the driver finds it compiled in its cache: kinds drawn through programs of their own
    /// are steps of their own. The first group is what the splash's frames draw: pictures, faded, as its logos always are.
    /// Its opaque background hides the screen beneath, the boot screen's spinner too, until it ends; the screens need the
    /// others from then on. What is made before the first frame is held through the start's high point, when the maths engine
    /// reads its script, and the splash has no use for the rest.
    /// </summary>
    public const int SPLASH_GROUPS = 1;

    public static readonly IReadOnlyList<Action<SKCanvas>> Groups =
        [
            Splash, ShownPictures, CopiedPictures, PlainPanels, Icons, ReducedPictures, RoundedPanels, PartlySquarePanels, Outlines,
            canvas => RoundPicture(canvas, isFaded: true), canvas => RoundPicture(canvas, isFaded: false),
            canvas => Gauge(canvas, isPastHalf: false), canvas => Gauge(canvas, isPastHalf: true), FadedEdges,
        ];

    public static void Draw(SKCanvas canvas)
    {
        foreach (var group in Groups)
            group(canvas);
    }

    private static void Splash(SKCanvas canvas)
    {
        canvas.Clear(SKColors.White);
        using var image = Picture();
        using var faded = Faded();
        canvas.DrawImage(image, SKRect.Create(3, 5, 37, 29), Smooth, faded);
    }

    /// <summary>
    /// A picture shown whole, in a program of its own. Drawn in the same step as a faded one, the two would be merged into one
    /// draw, in the faded one's program.
    /// </summary>
    private static void ShownPictures(SKCanvas canvas)
    {
        using var image = Picture();
        using var plain = Opaque();
        canvas.DrawImage(image, SKRect.Create(3, 5, 37, 29), Smooth, plain);
    }

    /// <summary>A picture's reduced copy, placed on whole pixels at its own size, as pictures drawn smaller are.</summary>
    private static void CopiedPictures(SKCanvas canvas)
    {
        using var image = Picture();
        using var plain = Opaque();
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateTranslation(3, 5));
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), plain);
        canvas.Restore();
    }

    private static void ReducedPictures(SKCanvas canvas)
    {
        using var image = Picture();
        using var faded = Faded();
        canvas.DrawImage(image, SKRect.Create(3, 5, 5, 5), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), faded);
    }

    /// <summary>A panel in one colour with square corners, such as a screen's background.</summary>
    private static void PlainPanels(SKCanvas canvas)
    {
        using var plain = new SKPaint { Color = SKColors.Black };
        canvas.DrawRect(Area, plain);
    }

    /// <summary>An icon: a mask of coverage drawn in a colour.</summary>
    private static void Icons(SKCanvas canvas)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(SIDE, SIDE, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Black);
        using var mask = SKImage.FromBitmap(bitmap);
        using var paint = Fill();
        canvas.DrawImage(mask, SKRect.Create(3, 5, 37, 29), Smooth, paint);
    }

    private static void RoundedPanels(SKCanvas canvas)
    {
        using var fill = Fill();
        using var rounded = Rounded();
        canvas.DrawRoundRect(rounded, fill);
    }

    /// <summary>A panel with some of its corners left square.</summary>
    private static void PartlySquarePanels(SKCanvas canvas)
    {
        using var fill = Fill();
        using var squared = new SKRoundRect();
        squared.SetRectRadii(PanelArea, [new SKPoint(8, 8), SKPoint.Empty, new SKPoint(8, 8), SKPoint.Empty]);
        canvas.DrawRoundRect(squared, fill);
    }

    private static void Outlines(SKCanvas canvas)
    {
        using var fill = Fill();
        using var outline = Outline();
        using var rounded = Rounded();
        canvas.DrawRoundRect(rounded, outline);
        canvas.DrawCircle(20, 20, 9, fill);
        canvas.DrawCircle(20, 20, 9, outline);
    }

    /// <summary>A round picture, such as a character's face, faded in or shown whole.</summary>
    private static void RoundPicture(SKCanvas canvas, bool isFaded)
    {
        using var image = Picture();
        using var paint = isFaded ? Faded() : null;
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(4, 4, 24, 24), 12), antialias: true);
        canvas.DrawImage(image, SKRect.Create(4, 4, 24, 24), Smooth, paint);
        canvas.Restore();
    }

    /// <summary>A gauge that fills clockwise.</summary>
    private static void Gauge(SKCanvas canvas, bool isPastHalf)
    {
        using var fill = Fill();
        using var outline = Outline();
        canvas.Save();
        ClipToWedge(canvas, isPastHalf);
        canvas.DrawCircle(20, 20, 9, fill);
        canvas.DrawCircle(20, 20, 9, outline);
        canvas.Restore();
    }

    /// <summary>
    /// A gauge's fill is cut along two radii by a polygon: where it shows half a turn or less, what shows; past that, what
    /// does not, cut out. The two are programs of their own.
    /// </summary>
    private static void ClipToWedge(SKCanvas canvas, bool isPastHalf)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(20, 20);
        builder.LineTo(20, -40);
        builder.LineTo(80, 20);
        builder.LineTo(20, 80);
        builder.Close();
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, isPastHalf ? SKClipOperation.Difference : SKClipOperation.Intersect, antialias: true);
    }

    /// <summary>A list that scrolls fades out at its edges: it is drawn in a layer, whose edge is then erased along a gradient.</summary>
    private static void FadedEdges(SKCanvas canvas)
    {
        using var fill = Fill();
        using var rounded = Rounded();
        canvas.Save();
        canvas.ClipRect(Area);
        canvas.SaveLayer();
        canvas.DrawRoundRect(rounded, fill);
        using (var erase = new SKPaint
        {
            BlendMode = SKBlendMode.DstOut,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 4), new SKPoint(0, 12), [SKColors.Black, SKColors.Transparent], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRect(SKRect.Create(4, 4, 40, 8), erase);
        }
        canvas.Restore();
        canvas.Restore();
    }

    private static SKRect Area => SKRect.Create(4, 4, 40, 24);

    private static SKRect PanelArea => SKRect.Create(8, 8, 40, 24);

    private static SKRoundRect Rounded() => new(PanelArea, 8);

    private static SKSamplingOptions Smooth => new(SKFilterMode.Linear, SKMipmapMode.None);

    private static SKPaint Fill() => new() { Color = SKColors.SlateBlue, IsAntialias = true };

    private static SKPaint Outline() => new() { Color = SKColors.Gold, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };

    private static SKPaint Opaque() => new() { Color = SKColors.White, IsAntialias = true };

    private static SKPaint Faded() => new() { Color = SKColors.White.WithAlpha(128), IsAntialias = true };

    private static SKImage Picture()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(SIDE, SIDE, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Teal);
        return SKImage.FromBitmap(bitmap);
    }
}
