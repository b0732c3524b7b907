/*
 * Turns packed integers, hex text and colour names into float channels, mixes them, and turns them
 * back into bytes for Skia or hex text. Hex input goes through FromRgba, which divides each byte
 * by 255. Mixing does not clamp, so channels may leave 0 to 1 until ToByte limits them.
 */
using System.Globalization;
using SkiaSharp;

namespace Orvane.Engine.Graphics;

/// <summary>An sRGB colour, with channels from 0 to 1 and straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// The shift drops any top byte and makes room for full alpha: 0x5436D6 becomes 0x5436D6FF.
    /// </summary>
    public static Color FromRgb(uint rgb) => FromRgba((rgb << 8) | 0xFF);

    public static Color FromRgba(uint rgba) =>
        new((rgba >> 24) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a web colour name.</summary>
    public static bool TryParse(string text, out Color color)
    {
        if (!text.StartsWith('#'))
        {
            var named = System.Drawing.Color.FromName(text);
            color = new Color(named.R / 255f, named.G / 255f, named.B / 255f, named.A / 255f);
            return named.IsKnownColor;
        }

        // The length counts the hash sign; short forms double each digit, so "#F80" becomes
        // FF8800.
        var digits = text.Length is 4 or 5 ? string.Concat(text.Skip(1).Select(digit => new string(digit, 2))) : text[1..];
        var isValid = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value);
        color = digits.Length == 6 ? FromRgb(value) : FromRgba(value);
        // Seven digits parse as a number yet are refused, so the colour means something only when
        // this returns true.
        return isValid && digits.Length is 6 or 8;
    }

    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount), float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount), float.Lerp(from.A, to.A, amount));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's alpha, so the blend leaves transparency alone.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"RRGGBBAA", without a hash sign.</summary>
    public string ToHex() => Convert.ToHexString([ToByte(R), ToByte(G), ToByte(B), ToByte(A)]);

    /// <summary>
    /// Rounding brings a byte divided by 255 back to itself, where truncating could lose one.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
