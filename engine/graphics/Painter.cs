using SkiaSharp;

namespace Orvane.Engine.Graphics;

/// <summary>
/// What a visual draws with. Unlike box geometry, drawing starts at the box's top left corner and y grows downwards.
/// </summary>
/// <param name="Color">The visual's colour, with its tint and the opacity of the groups above it applied.</param>
/// <param name="Opacity">The opacity of the groups above the visual, for whatever it draws in other colours.</param>
/// <param name="PixelsPerUnit">The canvas's scale, for what is rasterised once per size.</param>
public readonly record struct Painter(
    SKCanvas Canvas, SKRect Bounds, Color Color, float Opacity, float PixelsPerUnit, SKPaint Scratch)
{
    /// <summary>An anti-aliased fill in that colour. The same paint serves every call: use it before asking again.</summary>
    public SKPaint Paint(Color color)
    {
        Scratch.Reset();
        Scratch.IsAntialias = true;
        Scratch.Color = color.ToSkia();
        return Scratch;
    }
}
