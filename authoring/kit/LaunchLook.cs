using SkiaSharp;

namespace Orvane.Tavrenic.Authoring.Kit;

/// <summary>What a window shows before there is a game in it. Plain shapes, so that nothing has to be loaded.</summary>
public static class LaunchLook
{
    private const int ICON_SIDE = 128;

    public static void DrawBackdrop(SKCanvas canvas)
    {
        using var gradient = SKShader.CreateLinearGradient(
            SKPoint.Empty,
            new SKPoint(0, canvas.DeviceClipBounds.Height),
            [Palette.BackdropTop.ToSkia(), Palette.BackdropBottom.ToSkia()],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = gradient };
        canvas.DrawPaint(paint);
    }

    /// <summary>The owl's face on a tile.</summary>
    public static Texture Icon() => Texture.Render(ICON_SIDE, ICON_SIDE, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawRoundRect(4, 4, 120, 120, 28, 28, In(Palette.Action));
        foreach (var side in new[] { -1, 1 })
        {
            canvas.DrawCircle(64 + side * 25, 54, 25, In(Palette.Light));
            canvas.DrawCircle(64 + side * 22, 56, 12, In(Palette.Ink));
            canvas.DrawCircle(68 + side * 22, 51, 4, In(Palette.Light));
        }
        using var beak = SKPath.ParseSvgPathData("M50 78 Q64 68 78 78 L64 104 Z");
        canvas.DrawPath(beak, In(Palette.Gold));

        SKPaint In(Color color)
        {
            paint.Color = color.ToSkia();
            return paint;
        }
    });
}
