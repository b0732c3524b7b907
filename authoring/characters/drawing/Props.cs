/*
 * Draws the things that owls hold, each as one string made once and painted from back to front.
 * The origin is the point that Owl puts at the wing's tip and tilts about, so moving a drawing off
 * it would loosen the grip. Parts with a negative y stand above the wing, and those with a
 * positive y hang below it.
 */
using static Orvane.Tavrenic.Authoring.Characters.Paints;
using static Orvane.Tavrenic.Authoring.Characters.Shapes;

namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>What a wing holds: each is gripped at its origin and stands about 110 above it.</summary>
internal static class Props
{
    /// <summary>
    /// The handles come first, so that the cup hides their inner ends: they start at x = 28, and
    /// the cup reaches 33.
    /// </summary>
    public static readonly string Trophy =
        Pair(Line("M28 -92H46Q48 -62 22 -56", GoldDark, 8)) + Slab(-7, -44, 14, 24, 4, GoldDark) + Slab(-25, -24, 50, 24, 6, Gold)
        + Shape("M-33 -102H33V-72A33 35 0 0 1 -33 -72Z", Gold) + Slab(-38, -110, 76, 13, 6, GoldLight)
        + Sparkle(0, -70, 1, White);

    public static readonly string Diploma =
        Slab(-16, -104, 32, 132, 10, White) + Slab(5, -100, 11, 126, 6, Paper) + Oval(0, -100, 16, 8, Steel)
        + Line("M4 -52L26 -28M4 -52L34 -48", RedDark, 9) + Slab(-18, -62, 36, 15, 4, Red);

    /// <summary>
    /// Line fills nothing, so the closed path stays a hollow triangle.
    /// </summary>
    public static readonly string SetSquare =
        Line("M-22 4V-96L38 4Z", Gold, 20) + Line("M-30 -84h9M-30 -68h6M-30 -52h9M-30 -36h6M-30 -20h9", GoldDark, 4);

    /// <summary>
    /// The arc's radius is half the gap between the arms, which makes the bend a true half circle.
    /// The tips are as wide as the stroke, 13 to 37 about x = 25, and cover its round ends.
    /// </summary>
    public static readonly string Magnet =
        Line("M-25 -66V-34A25 25 0 0 0 25 -34V-66", Red, 24) + Pair(Slab(13, -88, 24, 24, 3, Paper))
        + Soft("M6 -130L-11 -106H-1L-5 -90L12 -114H2Z", Gold, 3);

    public static readonly string Flask =
        Soft("M-10 -84H10V-54L38 0Q40 8 30 8H-30Q-40 8 -38 0L-10 -54Z", Paper, 10)
        + Soft("M-19 -34H19L34 -2Q35 3 30 3H-30Q-35 3 -34 -2Z", Green, 4) + Slab(-21, -94, 42, 11, 5, White)
        + Disc(10, -12, 5, White) + Disc(-4, -23, 3, White) + Disc(-4, -108, 7, Green) + Disc(-16, -122, 5, Lime);

    /// <summary>
    /// The ring comes last, to cover both the rim of the lens and the top of the handle.
    /// </summary>
    public static readonly string Magnifier =
        Line("M0 -40V22", Wood, 15) + Disc(0, -72, 34, Sky) + Line("M-20 -76A21 21 0 0 1 -4 -92", White, 6)
        + Ring(0, -72, 35, Gold, 10);

    public static readonly string Terminal =
        Slab(-46, -76, 92, 78, 12, Paper) + Slab(-39, -69, 78, 60, 7, Ink)
        + Line("M-17 -51L-29 -39L-17 -27M17 -51L29 -39L17 -27", Green, 6) + Line("M5 -54L-5 -24", Gold, 6);

    public static readonly string Pick =
        Line("M0 -84V24", GoldLight, 13) + Line("M0 -10V24", Red, 16)
        + Soft("M-36 -98H6Q32 -96 46 -70Q26 -80 6 -78H-36Z", Steel, 6) + Slab(-42, -103, 16, 30, 4, Paper);

    /// <summary>
    /// The bars share a foot at y = -12: -32 + 20, -44 + 32 and -56 + 44. Change a bar's y and
    /// height together.
    /// </summary>
    public static readonly string Chart =
        Slab(-42, -88, 84, 90, 12, White) + Slab(-29, -32, 15, 20, 4, Sky) + Slab(-8, -44, 15, 32, 4, Green)
        + Slab(13, -56, 15, 44, 4, Gold) + Line("M-27 -50L-10 -64L0 -60L22 -76", Red, 5);
}
