/*
 * Turns a mark's colour notation into a Skia colour, or null so that the painter falls back to the
 * ink colour.
 */
using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Maths;

internal static class CssColour
{
    /// <summary>Reads "#rrggbb" and colour names; none for anything else.</summary>
    public static SKColor? Parse(string? css)
    {
        if (css is null)
            return null;
        if (css.StartsWith('#'))
            return SKColor.TryParse(css, out var colour) ? colour : null;

        // .NET knows only the spelling "gray", so "DarkGrey" is looked up as "Darkgray", whatever
        // its case.
        var named = System.Drawing.Color.FromName(css.Trim().Replace("grey", "gray", StringComparison.OrdinalIgnoreCase));
        return named is { IsKnownColor: true, IsSystemColor: false } ? new SKColor((uint)named.ToArgb()) : null;
    }
}
