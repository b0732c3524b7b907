/*
 * Names the colours of the interface by role, then a set of plain hues. Values are packed as
 * 0xRRGGBB, so Gold, 0xFFC94A, is red 255, green 201 and blue 74. The button widgets derive their
 * lips and state shades from these, so a changed face colour carries its lip along.
 */
namespace Orvane.Tavrenic.Authoring.Kit;

public static class Palette
{
    public static readonly Color BackdropTop = Color.FromRgb(0x241E5A);
    public static readonly Color BackdropBottom = Color.FromRgb(0x16123A);
    public static readonly Color Bar = Color.FromRgb(0x120F2E);
    public static readonly Color Quiet = Color.FromRgb(0x2F2970);
    /// <summary>
    /// Must stay below Bar: static fields are initialised in textual order, and this one reads Bar.
    /// </summary>
    public static readonly Color Scrim = Bar.WithAlpha(0.78f);

    /// <summary>Text on the backdrop, on bars and on coloured surfaces.</summary>
    public static readonly Color Light = Color.White;

    public static readonly Color LightSecondary = Color.FromRgb(0xB9B3EE);
    /// <summary>
    /// Also the wash of flat buttons, laid on at an alpha of 0.18 when hovered and 0.34 when
    /// pressed.
    /// </summary>
    public static readonly Color LightMuted = Color.FromRgb(0x8B85C4);

    public static readonly Color Card = Color.White;
    public static readonly Color CardLip = Color.FromRgb(0xCDC9EA);

    /// <summary>Tracks and wells on a card.</summary>
    public static readonly Color CardWell = Color.FromRgb(0xE6E2F7);

    /// <summary>Text on cards and on gold.</summary>
    public static readonly Color Ink = Color.FromRgb(0x1B1740);

    public static readonly Color InkSecondary = Color.FromRgb(0x6B6694);

    public static readonly Color Action = Color.FromRgb(0x6C4BF4);
    /// <summary>
    /// Its channels add up to about 2.79, above the 2.6 at which ShadeOf treats a surface as pale
    /// and tints it towards violet instead of brightening it. Darkening it past that limit changes
    /// how soft buttons react.
    /// </summary>
    public static readonly Color ActionSoft = Color.FromRgb(0xE8E1FF);
    public static readonly Color Gold = Color.FromRgb(0xFFC94A);
    public static readonly Color Silver = Color.FromRgb(0xC9D3E3);
    public static readonly Color Bronze = Color.FromRgb(0xEDB088);
    public static readonly Color Right = Color.FromRgb(0x22B573);
    public static readonly Color RightSoft = Color.FromRgb(0xDCF7E8);
    public static readonly Color Wrong = Color.FromRgb(0xF2495C);
    public static readonly Color WrongSoft = Color.FromRgb(0xFFE2E5);

    public static readonly Color Violet = Color.FromRgb(0x7C5CFC);
    public static readonly Color Blue = Color.FromRgb(0x2E9BFF);
    public static readonly Color Orange = Color.FromRgb(0xFF8A3D);
    /// <summary>
    /// Has the same value as Right but is independent of it: this one colours confetti, Right the
    /// ring of a good score.
    /// </summary>
    public static readonly Color Green = Color.FromRgb(0x22B573);
    public static readonly Color Pink = Color.FromRgb(0xF0549A);
    public static readonly Color Brown = Color.FromRgb(0xB8864B);
    public static readonly Color Teal = Color.FromRgb(0x14B3BD);
}
