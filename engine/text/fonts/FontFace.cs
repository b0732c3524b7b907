using SkiaSharp;

namespace Orvane.Engine.Text;

/// <summary>A font file, and what must be imitated to get the wanted style out of it.</summary>
internal readonly record struct FontFace(FontFile File, bool Embolden, bool Slant)
{
    private const float SLANT = -0.2f;

    // Unhinted, so that text keeps its measured width at every scale and glides when it moves.
    public SKFont CreateFont(float size) => new(File.Typeface, size)
    {
        Embolden = Embolden,
        SkewX = Slant ? SLANT : 0,
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };
}
