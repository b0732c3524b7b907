/*
 * Writes the SVG elements of which the drawings are made, each method returning text that can be
 * joined to others or wrapped in a group. Numbers are formatted with the invariant culture because
 * SVG wants a decimal point: in French, a scale of 1.4 would be written "1,4" and read as 1 across
 * and 4 down. Colours, paths and contents are inserted as they are, without escaping.
 */
namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>SVG elements. The owl stands on x = 0, so what is drawn on the right can be mirrored to the left.</summary>
internal static class Shapes
{
    public static string Shape(string path, string fill) => $"""<path d="{path}" fill="{fill}"/>""";

    /// <summary>
    /// Round caps add half the width beyond each end, so a line of width 15 that stops at y = 22
    /// shows down to 29.5.
    /// </summary>
    public static string Line(string path, string stroke, int width) => FormattableString.Invariant(
        $"""
        <path d="{path}" fill="none" stroke="{stroke}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"/>
        """);

    /// <summary>A shape whose corners are rounded by its own outline.</summary>
    public static string Soft(string path, string fill, int rounding = 8) => Shape(path, fill) + Line(path, fill, rounding);

    public static string Disc(int x, int y, int radius, string fill) => Oval(x, y, radius, radius, fill);

    public static string Oval(int x, int y, int radiusX, int radiusY, string fill) =>
        FormattableString.Invariant($"""<ellipse cx="{x}" cy="{y}" rx="{radiusX}" ry="{radiusY}" fill="{fill}"/>""");

    public static string Ring(int x, int y, int radius, string stroke, int width) => FormattableString.Invariant(
        $"""<circle cx="{x}" cy="{y}" r="{radius}" fill="none" stroke="{stroke}" stroke-width="{width}"/>""");

    public static string Slab(int x, int y, int width, int height, int radius, string fill) => FormattableString.Invariant(
        $"""<rect x="{x}" y="{y}" width="{width}" height="{height}" rx="{radius}" fill="{fill}"/>""");

    /// <summary>Turned clockwise about its own origin, which is then put at the point.</summary>
    public static string Placed(int x, int y, int degrees, string content) =>
        FormattableString.Invariant($"""<g transform="translate({x} {y}) rotate({degrees})">{content}</g>""");

    public static string Scaled(float factor, string content) =>
        FormattableString.Invariant($"""<g transform="scale({factor})">{content}</g>""");

    public static string Faint(float opacity, string content) =>
        FormattableString.Invariant($"""<g opacity="{opacity}">{content}</g>""");

    /// <summary>
    /// Flips about x = 0 of the group it stands in, so call it before moving the content elsewhere.
    /// Turns inside it are reversed too, which keeps a pair symmetrical.
    /// </summary>
    public static string Mirrored(string content) => $"""<g transform="scale(-1 1)">{content}</g>""";

    /// <summary>
    /// The left copy is painted second, and so lies on top where the two overlap.
    /// </summary>
    public static string Pair(string right) => right + Mirrored(right);

    /// <summary>
    /// The star is scaled about its own centre before it is placed, so the size leaves x and y
    /// alone: at 1.4 its points reach 22.4 from the centre instead of 16.
    /// </summary>
    public static string Sparkle(int x, int y, float size, string fill) =>
        Placed(x, y, 0, Scaled(size, Shape("M0 -16Q3 -3 16 0Q3 3 0 16Q-3 3 -16 0Q-3 -3 0 -16Z", fill)));
}
