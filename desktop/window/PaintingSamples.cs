using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Window;

/// <summary>
/// One of each kind of drawing that the game's screens are made of, drawn as the engine's visuals draw them: plain and
/// rounded panels and their outlines, pictures scaled, reduced and faded, round pictures, gauges and a list's faded edges. A GPU context compiles a program for each at its first use, and keeps it;
/// a kind that no screen draws would cost that memory for nothing.
/// </summary>
internal static class PaintingSamples
{
    private const int SIDE = 16;

    public static void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.White);
        using var fill = new SKPaint { Color = SKColors.SlateBlue, IsAntialias = true };
        using var outline = new SKPaint { Color = SKColors.Gold, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        var (area, rounded) = (SKRect.Create(4, 4, 40, 24), new SKRoundRect(SKRect.Create(8, 8, 40, 24), 8));

        using (var plain = new SKPaint { Color = SKColors.Black })
            canvas.DrawRect(area, plain);
        canvas.DrawRoundRect(rounded, fill);
        canvas.DrawRoundRect(rounded, outline);
        canvas.DrawCircle(20, 20, 9, fill);
        canvas.DrawCircle(20, 20, 9, outline);
        using (var squared = new SKRoundRect())
        {
            // A panel with some of its corners left square.
            squared.SetRectRadii(rounded.Rect, [new SKPoint(8, 8), SKPoint.Empty, new SKPoint(8, 8), SKPoint.Empty]);
            canvas.DrawRoundRect(squared, fill);
        }

        using var bitmap = new SKBitmap(new SKImageInfo(SIDE, SIDE, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Teal);
        using var image = SKImage.FromBitmap(bitmap);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        using var faded = new SKPaint { Color = SKColors.White.WithAlpha(128), IsAntialias = true };
        canvas.DrawImage(image, SKRect.Create(3, 5, 37, 29), smooth, faded);
        canvas.DrawImage(image, SKRect.Create(3, 5, 37, 29), smooth);
        canvas.DrawImage(image, SKRect.Create(3, 5, 5, 5), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), faded);

        // A round picture, such as a character's face.
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(4, 4, 24, 24), 12), antialias: true);
        canvas.DrawImage(image, SKRect.Create(4, 4, 24, 24), smooth, faded);
        canvas.DrawImage(image, SKRect.Create(4, 4, 24, 24), smooth);
        canvas.Restore();

        // A gauge that fills clockwise.
        canvas.Save();
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(20, 20);
            builder.ArcTo(SKRect.Create(-20, -20, 80, 80), -90, 250, forceMoveTo: false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
        }
        canvas.DrawCircle(20, 20, 9, fill);
        canvas.DrawCircle(20, 20, 9, outline);
        canvas.Restore();

        // A list that scrolls fades out at its edges: it is drawn in a layer, whose edge is then erased along a gradient.
        canvas.Save();
        canvas.ClipRect(area);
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
}
