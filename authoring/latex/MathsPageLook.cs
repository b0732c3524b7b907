using Orvane.Engine.Text;
using SkiaSharp;

namespace Orvane.Tavrenic.Authoring;

/// <summary>How the maths page sets a text. Sizes are in reference units, proportions in em.</summary>
public sealed record MathsPageLook(FontSet Fonts)
{
    public SKColor Ink { get; init; } = Palette.Ink.ToSkia();

    /// <summary>For the source of a formula that cannot be typeset.</summary>
    public SKColor Warning { get; init; } = Palette.Wrong.Darker(0.15f).ToSkia();

    public int MinFontSize { get; init; } = 24;

    public int MaxFontSize { get; init; } = 50;

    /// <summary>Keeps leaning letters and smoothed edges off the border of the picture.</summary>
    public float Padding { get; init; } = 6;

    /// <summary>Makes an "x" as tall in a formula as in the prose.</summary>
    public float MathsScale { get; init; } = 1.1f;

    /// <summary>The maths font is much lighter than the game's, and its hairlines fade on a small window.</summary>
    public float MathsThickening { get; init; } = 0.014f;

    public float ParagraphGap { get; init; } = 0.35f;

    public float ListIndent { get; init; } = 1.5f;

    public float MarkerGap { get; init; } = 0.35f;
}
