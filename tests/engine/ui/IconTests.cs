using System.Text.RegularExpressions;
using Orvane.Tavrenic.Authoring.Kit;
using SkiaSharp;
using static Orvane.Tavrenic.Authoring.Kit.Widgets;

namespace Orvane.Tests.Engine;

public sealed partial class IconTests
{
    private const float UNITS_PER_PIXEL = 2;
    private const float SIDE = 256;
    private const int LEFT = 20;
    private const int TOP = 30;

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// An icon is drawn from a mask rasterised at the size it shows at: on whole pixels, the same pixels as its outlines filled
    /// in place, at each size, in the colour that it is given then, which a new colour follows.
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(90)]
    public void An_icon_shows_the_pixels_of_its_outlines_filled_in_place_in_its_colour(float size)
    {
        using var host = new HeadlessHost();
        var glyph = Glyph(Icons.Add, Red, size);
        host.Show(Screen(glyph.At(Spot.TopLeft, LEFT * UNITS_PER_PIXEL, TOP * UNITS_PER_PIXEL)));
        var pixels = (int)(size / UNITS_PER_PIXEL);
        var shown = host.Screenshot();

        var background = shown.GetPixel(2, 2).ToSkia();
        var outlines = PathData().Matches(PackagedFiles.BesideExecutable().ReadText(Icons.Add.File))
            .Select(match => SKPath.ParseSvgPathData(match.Groups[1].Value)).ToArray();
        var expected = Texture.Render(shown.Width, shown.Height, canvas =>
        {
            canvas.Clear(background);
            canvas.Translate(LEFT, TOP);
            canvas.Scale(pixels / SIDE);
            using var red = new SKPaint { Color = Red.ToSkia(), IsAntialias = true };
            foreach (var outline in outlines)
                canvas.DrawPath(outline, red);
        });
        var worst = 0f;
        for (var y = TOP; y < TOP + pixels; y++)
        {
            for (var x = LEFT; x < LEFT + pixels; x++)
            {
                var (got, wanted) = (shown.GetPixel(x, y), expected.GetPixel(x, y));
                worst = MathF.Max(worst, MathF.Max(MathF.Abs(got.R - wanted.R), MathF.Max(MathF.Abs(got.G - wanted.G), MathF.Abs(got.B - wanted.B))));
            }
        }
        Assert.True(worst <= 2.5f / 255, $"A pixel of the icon differs by {worst * 255:0.0} of 255 from its outlines filled in place.");

        // The middle of a plus is covered whole.
        var middle = (LEFT + pixels / 2, TOP + pixels / 2);
        Assert.Equal(Red, shown.GetPixel(middle.Item1, middle.Item2));
        glyph.Color = Blue;
        host.Step();
        Assert.Equal(Blue, host.Screenshot().GetPixel(middle.Item1, middle.Item2));
    }

    [GeneratedRegex(@"\sd=""([^""]+)""")]
    private static partial Regex PathData();
}
