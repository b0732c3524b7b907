using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Window;

/// <summary>
/// One of each kind of drawing that the game's screens are made of: plain and rounded panels, their outlines, shapes with
/// smoothed edges, gradients, pictures scaled and faded, groups faded as one, masks. A GPU context compiles a program for each
/// at its first use.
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
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(2, 2);
            builder.CubicTo(30, 0, 10, 40, 44, 30);
            builder.LineTo(6, 40);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, fill);
            canvas.DrawPath(path, outline);
        }

        using (var linear = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 48), [SKColors.Navy, SKColors.Purple], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRect(area, linear);
            canvas.DrawRoundRect(rounded, linear);
        }
        using (var radial = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(24, 24), 20, [SKColors.White, SKColors.Transparent], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRect(area, radial);
        }

        using var bitmap = new SKBitmap(new SKImageInfo(SIDE, SIDE, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Teal);
        using var image = SKImage.FromBitmap(bitmap);
        using var faded = new SKPaint { Color = SKColors.White.WithAlpha(128), IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        canvas.DrawImage(image, SKRect.Create(3, 5, 37, 29), sampling, faded);
        canvas.DrawImage(image, SKRect.Create(3, 5, 37, 29), sampling);
        using (var tinted = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Red, SKBlendMode.SrcIn) })
            canvas.DrawImage(image, 2, 2, sampling, tinted);

        canvas.Save();
        canvas.ClipRoundRect(rounded, antialias: true);
        canvas.DrawRect(area, fill);
        canvas.Restore();
        using (var group = new SKPaint { Color = SKColors.White.WithAlpha(100) })
        {
            canvas.SaveLayer(group);
            canvas.DrawRoundRect(rounded, fill);
            canvas.DrawImage(image, 10, 10, sampling);
            canvas.Restore();
        }
    }
}
