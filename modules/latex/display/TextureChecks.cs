/*
 * Tests whether a capture has one colour and whether two captures are equal, which tells a display
 * when a page is empty and when it has settled. The pixels are checked in slices with a frame
 * between them, so textures must stay alive until the task ends.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvane.LaTex.Display;

/// <summary>Comparisons of captures, which give up a frame every <c>step</c> pixels so that a large one stalls nothing.</summary>
public static class TextureChecks
{
    /// <summary>
    /// A capture of 1000 by 1000 pixels is thus spread over five slices.
    /// </summary>
    public const int PIXELS_PER_FRAME = 200_000;
    public const string GENERATED_TEXTURE = "Generated LatexDisplay Texture";

    /// <summary>Looks at two pixels out of three.</summary>
    public static async Task<bool> IsMonochromeAsync(Texture texture, int step)
    {
        for (var start = 0; start < texture.Width * texture.Height; start += step)
        {
            await Wait.NextFrame();
            // The pixels are fetched anew for each slice, since a span cannot be kept across an
            // await.
            if (!IsLikeFirstPixel(texture.PeekPixels(), start, step))
                return false;
        }

        return true;
    }

    /// <summary>Works on a share of it, for a texture that its owner may destroy meanwhile.</summary>
    public static async Task<bool> IsMonochromeAsync(Texture? texture)
    {
        if (!SetTextureReadable(texture, out var copy))
            return false;
        var isMonochrome = await IsMonochromeAsync(copy, PIXELS_PER_FRAME);
        copy.Destroy();
        return isMonochrome;
    }

    public static async Task<bool> AreTextureEqualAsync(Texture? first, Texture? second, int step)
    {
        // A missing texture equals nothing, not even another missing one.
        if (!first.Exists() || !second.Exists())
            return false;
        await Wait.Frames(2);
        if (first.SharesPixelsWith(second))
            return true;
        var count = first.Width * first.Height;
        if (count != second.Width * second.Height)
            return false;

        for (var start = 0; start < count; start += step)
        {
            // The last slice is clipped: 450,000 pixels in steps of 200,000 end with 400,000 to
            // 450,000.
            var range = start..Math.Min(count, start + step);
            if (!first.PeekPixels()[range].SequenceEqual(second.PeekPixels()[range]))
                return false;
            await Wait.NextFrame();
        }

        return true;
    }

    /// <summary>
    /// The caller must destroy the share it receives; for a missing texture there is none and the
    /// result is false.
    /// </summary>
    public static bool SetTextureReadable(Texture? texture, [NotNullWhen(true)] out Texture? readable)
    {
        readable = texture.OrNull()?.Share(GENERATED_TEXTURE);
        if (readable == null)
            Log.Warning("SetTextureReadable Warning = texture is null");
        return readable != null;
    }

    private static bool IsLikeFirstPixel(ReadOnlySpan<uint> pixels, int start, int count)
    {
        var end = Math.Min(pixels.Length, start + count);
        // Jumps from one differing pixel to the next and resumes just after it.
        for (var i = start; pixels[i..end].IndexOfAnyExcept(pixels[0]) is >= 0 and var distance; i += distance + 1)
        {
            // Differences at indices divisible by 3 are passed over: one at pixel 6 is ignored,
            // one at pixel 7 ends the search.
            if ((i + distance) % 3 != 0)
                return false;
        }

        return true;
    }
}
