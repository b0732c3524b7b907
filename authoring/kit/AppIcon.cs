using SkiaSharp;

namespace Orvane.Tavrenic.Authoring.Kit;

/// <summary>The owl's face on a tile. It is made of plain shapes, so that showing it at start-up loads no drawing.</summary>
public static class AppIcon
{
    private const int SIDE = 128;

    public static Texture Render() => Texture.Render(SIDE, SIDE, canvas =>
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
