using SkiaSharp;

namespace Orvane.Tavrenic.Authoring.Kit;

/// <summary>What a window shows before there is a game in it. Plain shapes, so that nothing has to be loaded.</summary>
public static class LaunchLook
{
    private const int ICON_SIDE = 128;

    /// <summary>
    /// The black that the logos start from: from the window's first picture to the logos' own colour, the screen then changes
    /// once.
    /// </summary>
    public static void DrawBlank(SKCanvas canvas) => canvas.Clear(SKColors.Black);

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
