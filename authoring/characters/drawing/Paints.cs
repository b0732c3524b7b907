/*
 * Gives paints as text ready for a fill or stroke attribute: those made by Of follow the Palette,
 * while the literal ones stay as written when it changes.
 */
namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>The colours that all the owls and their things share, as SVG paints.</summary>
internal static class Paints
{
    public static readonly string Ink = Of(Palette.Ink);
    public static readonly string Slate = "#453E8C";
    public static readonly string SlateLight = "#5F57B0";
    public static readonly string White = Of(Palette.Light);
    public static readonly string Paper = Of(Palette.CardWell);
    public static readonly string Steel = "#B4B0D6";
    public static readonly string Gold = Of(Palette.Gold);
    public static readonly string GoldDark = "#F0A020";
    public static readonly string GoldLight = "#FFE7A3";
    public static readonly string Red = Of(Palette.Wrong);
    public static readonly string RedDark = "#A8233F";
    public static readonly string Pink = "#FF8FA8";
    public static readonly string Green = "#4CD98F";
    public static readonly string Lime = "#A6E85C";
    public static readonly string Sky = "#8FDCFF";
    public static readonly string Wood = "#D99A5B";

    /// <summary>
    /// Keeps the first six characters and drops the rest, since the paint is to be "#" and six hex
    /// digits; a shorter text would make the range throw.
    /// </summary>
    public static string Of(Color color) => $"#{color.ToHex()[..6]}";
}
