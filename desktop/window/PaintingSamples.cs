using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Window;

/// <summary>
/// One of each kind of drawing that the game's screens are made of, drawn as the engine's visuals draw them: plain and
/// rounded panels and their outlines, pictures scaled, reduced and faded, round pictures, gauges and a list's faded edges. A
/// GPU context compiles a program for each at its first use, and keeps it; a kind that no screen draws would cost that
/// memory for nothing.
/// </summary>
internal static class PaintingSamples
{
    private const int SIDE = 16;

    /// <summary>
    /// The kinds, a few at a time. The first group is what the splash's frames draw: pictures, faded and not, and a shape
    /// clipped along a smoothed path; the screens under it need the others once it ends. What is made before the first frame
    /// is held through the start's high point, when the maths engine reads its script, and the splash has no use for the rest.
    /// </summary>
    public static readonly IReadOnlyList<Action<SKCanvas>> Groups =
        [Splash, PlainPanels, ReducedPictures, Panels, Outlines, RoundPictures, Gauges, FadedEdges];

    public static void Draw(SKCanvas canvas)
    {
        foreach (var group in Groups)
            group(canvas);
    }

    private static void Splash(SKCanvas canvas)
    {
        canvas.Clear(SKColors.White);
        using (var image = Picture())
        using (var faded = Faded())
        {
            canvas.DrawImage(image, SKRect.Create(3, 5, 37, 29), Smooth, faded);
            canvas.DrawImage(image, SKRect.Create(3, 5, 37, 29), Smooth);
        }
        using (var fill = Fill())
        {
            canvas.Save();
            ClipToWedge(canvas);
            canvas.DrawCircle(20, 20, 9, fill);
            canvas.Restore();
        }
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

    private static void Panels(SKCanvas canvas)
    {
        using var fill = Fill();
        using var rounded = Rounded();
        canvas.DrawRoundRect(rounded, fill);
        using var squared = new SKRoundRect();
        // A panel with some of its corners left square.
        squared.SetRectRadii(rounded.Rect, [new SKPoint(8, 8), SKPoint.Empty, new SKPoint(8, 8), SKPoint.Empty]);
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

    /// <summary>A round picture, such as a character's face.</summary>
    private static void RoundPictures(SKCanvas canvas)
    {
        using var image = Picture();
        using var faded = Faded();
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(4, 4, 24, 24), 12), antialias: true);
        canvas.DrawImage(image, SKRect.Create(4, 4, 24, 24), Smooth, faded);
        canvas.DrawImage(image, SKRect.Create(4, 4, 24, 24), Smooth);
        canvas.Restore();
    }

    /// <summary>A gauge that fills clockwise.</summary>
    private static void Gauges(SKCanvas canvas)
    {
        using var fill = Fill();
        using var outline = Outline();
        canvas.Save();
        ClipToWedge(canvas);
        canvas.DrawCircle(20, 20, 9, fill);
        canvas.DrawCircle(20, 20, 9, outline);
        canvas.Restore();
    }

    private static void ClipToWedge(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(20, 20);
        builder.ArcTo(SKRect.Create(-20, -20, 80, 80), -90, 250, forceMoveTo: false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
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

    private static SKRoundRect Rounded() => new(SKRect.Create(8, 8, 40, 24), 8);

    private static SKSamplingOptions Smooth => new(SKFilterMode.Linear, SKMipmapMode.None);

    private static SKPaint Fill() => new() { Color = SKColors.SlateBlue, IsAntialias = true };

    private static SKPaint Outline() => new() { Color = SKColors.Gold, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };

    private static SKPaint Faded() => new() { Color = SKColors.White.WithAlpha(128), IsAntialias = true };

    private static SKImage Picture()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(SIDE, SIDE, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Teal);
        return SKImage.FromBitmap(bitmap);
    }
}
