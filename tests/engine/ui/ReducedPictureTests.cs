/*
 * Draws a texture on a raster canvas, compares it with the same picture sampled directly by Skia,
 * and counts how often the texture resamples. Draw prepares an identical canvas for both versions,
 * and LargestDifference then compares their bytes. One texture serves the whole table of draws, so
 * the expected counts add up from row to row and depend on the order of the rows. The second test
 * checks what a share can still do once the texture it came from is destroyed.
 */
using SkiaSharp;

namespace Orvane.Tests.Engine;

/// <summary>
/// A picture shown at under half its size is sampled through its smaller copies, which the processor does slowly: one that
/// stays where it is must be sampled once, and look the same as when it was sampled at every frame.
/// </summary>
public sealed class ReducedPictureTests
{
    private const int WIDTH = 900;
    private const int HEIGHT = 480;
    private const float PIXELS_PER_UNIT = 0.5f;
    /// <summary>
    /// At half a pixel per unit this covers 440 by 234.5 pixels, about 0.489 of the picture's 900
    /// by 480. An area as large as the picture would be shown at exactly half, not under it.
    /// </summary>
    private static readonly SKRect Area = SKRect.Create(0, 0, 880, 469);

    [Fact]
    public void A_picture_that_stays_or_moves_by_whole_pixels_is_sampled_once_and_shows_as_if_sampled_at_each_draw()
    {
        var pixels = Pattern();
        var texture = Texture.FromPixels(WIDTH, HEIGHT, pixels);
        using var original = SKImage.FromPixelCopy(
            new SKImageInfo(WIDTH, HEIGHT, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels);
        (string What, SKMatrix Matrix, Color Color, int Samplings)[] draws =
        [
            ("first", Place(24.3f, 300.7f), Color.White, 1),
            ("unmoved", Place(24.3f, 300.7f), Color.White, 1),
            ("faded and tinted", Place(24.3f, 300.7f), new Color(1, 0.5f, 0.25f, 0.5f), 1),
            ("moved by whole pixels", Place(31.3f, 297.7f), Color.White, 1),
            ("moved by half a pixel", Place(31.8f, 297.7f), Color.White, 2),
            ("scaled", Place(31.8f, 297.7f, 0.97f), Color.White, 3),
            ("turned", Place(31.8f, 297.7f).PreConcat(SKMatrix.CreateRotationDegrees(5)), Color.White, 4),
            ("still turned", Place(31.8f, 297.7f).PreConcat(SKMatrix.CreateRotationDegrees(5)), Color.White, 5),
        ];

        // Counts are running totals: the move by 7 and -3 whole pixels leaves 1, and the half
        // pixel from 31.3 to 31.8 makes it 2. A turned picture is sampled at each draw, so
        // repeating the same rotation goes from 4 to 5.
        foreach (var (what, matrix, color, samplings) in draws)
        {
            var shown = Draw(matrix, canvas => texture.Draw(new Painter(canvas, Area, color, 1, PIXELS_PER_UNIT, new SKPaint()), Area));
            var expected = Draw(matrix, canvas => DrawSampled(canvas, original, color));
            Assert.True(samplings == texture.ReducedSamplings, $"{what}: sampled {texture.ReducedSamplings} times, not {samplings}");
            Assert.True(LargestDifference(shown, expected) <= 2, $"{what}: a channel differs by {LargestDifference(shown, expected)}");
        }
    }

    [Fact]
    public void Its_copy_goes_with_the_texture_and_the_shared_pixels_stay()
    {
        var texture = Texture.FromPixels(WIDTH, HEIGHT, Pattern());
        var share = texture.Share("share");
        Draw(Place(0, 0), canvas => texture.Draw(new Painter(canvas, Area, Color.White, 1, PIXELS_PER_UNIT, new SKPaint()), Area));

        // The share has not been drawn yet, so the draw below needs the pixels to outlive the
        // texture.
        texture.Destroy();
        Draw(Place(0, 0), canvas => share.Draw(new Painter(canvas, Area, Color.White, 1, PIXELS_PER_UNIT, new SKPaint()), Area));

        Assert.Equal(1, share.ReducedSamplings);
        Assert.Equal(Pattern()[..4], share.ReadPixels()[..4]);
    }

    /// <summary>
    /// The translation comes after the scale, so left and top are in canvas pixels whatever the
    /// scale.
    /// </summary>
    private static SKMatrix Place(float left, float top, float scale = 1) =>
        SKMatrix.CreateScale(PIXELS_PER_UNIT * scale, PIXELS_PER_UNIT * scale).PostConcat(SKMatrix.CreateTranslation(left, top));

    /// <summary>Fine stripes and see-through dots, which any other way of sampling would blur or alias differently.</summary>
    private static byte[] Pattern()
    {
        var pixels = new byte[WIDTH * HEIGHT * 4];
        for (var y = 0; y < HEIGHT; y++)
        {
            for (var x = 0; x < WIDTH; x++)
            {
                // Four bytes a pixel, in the order red, green, blue, alpha, and not premultiplied:
                // the first pixel is 255, 0, 0, 90.
                var at = (y * WIDTH + x) * 4;
                pixels[at] = (byte)(x % 3 == 0 ? 255 : 20);
                pixels[at + 1] = (byte)(y * 255 / HEIGHT);
                pixels[at + 2] = (byte)((x * 7 + y * 13) % 256);
                pixels[at + 3] = (byte)((x / 5 + y / 5) % 4 == 0 ? 90 : 255);
            }
        }
        return pixels;
    }

    /// <summary>As a picture was drawn before any copy was kept: sampled through its smaller copies at each draw.</summary>
    private static void DrawSampled(SKCanvas canvas, SKImage image, Color color)
    {
        // The filter multiplies the colour channels, while the paint's alpha fades the image: (1,
        // 0.5, 0.25, 0.5) halves green, quarters blue and draws at half opacity.
        using var filter = color.WithAlpha(1) == Color.White ? null
            : SKColorFilter.CreateBlendMode(color.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia(), ColorFilter = filter };
        canvas.DrawImage(image, Area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    private static SKBitmap Draw(SKMatrix matrix, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(540, 960, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x24, 0x1E, 0x5A));
        canvas.SetMatrix(matrix);
        // Set after the matrix, the clip is scaled and turned along with the picture.
        canvas.ClipRoundRect(new SKRoundRect(Area, 16), antialias: true);
        draw(canvas);
        return bitmap;
    }

    private static int LargestDifference(SKBitmap shown, SKBitmap expected)
    {
        var a = shown.GetPixelSpan();
        var b = expected.GetPixelSpan();
        var largest = 0;
        for (var i = 0; i < a.Length; i++)
            largest = Math.Max(largest, Math.Abs(a[i] - b[i]));
        return largest;
    }
}
