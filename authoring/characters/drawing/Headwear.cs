/*
 * Holds each owl's headwear as a ready-made string of shapes, built once when the class is
 * initialised. Hats inside Placed are drawn around their own origin and move as one, while the
 * other shapes use the owl's coordinates directly. Painting order matters throughout, since later
 * shapes hide earlier ones.
 */
using static Orvane.Tavrenic.Authoring.Characters.Paints;
using static Orvane.Tavrenic.Authoring.Characters.Shapes;

namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>What is worn over the face and body. The crown of the head is at (0, 118).</summary>
internal static class Headwear
{
    public static readonly string Mortarboard = Placed(0, 112, -6,
        Soft("M-56 -16H56V18Q0 38 -56 18Z", Slate) + Soft("M0 -55L112 -21L0 11L-112 -21Z", Steel)
        + Soft("M0 -62L112 -28L0 4L-112 -28Z", SlateLight)
        + Line("M0 -30L-86 -18V14", Gold, 6) + Oval(0, -30, 10, 6, Gold) + Soft("M-86 10L-77 38H-95Z", Gold, 6));

    /// <summary>
    /// The glasses stay outside Placed to keep their fit on the eyes: a ring of radius 50 around x
    /// 54 spans 4 to 104, enclosing an eye that spans 7 to 97.
    /// </summary>
    public static readonly string BeretAndGlasses =
        Placed(-8, 118, -10, Line("M0 -40L5 -56", RedDark, 9) + Slab(-56, -4, 112, 20, 10, RedDark) + Oval(0, -16, 78, 27, Red))
        + Pair(Ring(54, 226, 50, Gold, 7) + Line("M104 220L124 212", Gold, 7));

    public static readonly string Apple = Placed(0, 92, 8,
        Line("M0 -24Q0 -40 -7 -48", Wood, 7) + Shape("M2 -36Q10 -60 36 -54Q28 -30 2 -36Z", Green)
        + Shape("M0 -24C26 -40 46 -18 38 8C32 30 16 38 0 32C-16 38 -32 30 -38 8C-46 -18 -26 -40 0 -24Z", Red)
        + Line("M-26 -2Q-26 -14 -17 -17", Pink, 6));

    /// <summary>
    /// The strap comes first so that the lenses cover it. Each glass is inset by 7 in its frame: 62
    /// - 14 gives 48, and 50 - 14 gives 36. The glints are written out for both sides, to slant the
    /// same way.
    /// </summary>
    public static readonly string Goggles =
        Line("M-84 147Q0 106 84 147", Slate, 15) + Slab(-12, 118, 24, 12, 4, Paper)
        + Pair(Slab(6, 98, 62, 50, 22, White) + Slab(13, 105, 48, 36, 16, Sky))
        + Line("M26 126L37 114M-48 126L-37 114", White, 5);

    public static readonly string Sprout =
        Line("M0 122Q-4 96 4 74", Lime, 9) + Shape("M3 82Q4 34 62 38Q58 88 3 82Z", Lime)
        + Shape("M0 94Q-8 56 -52 62Q-44 102 0 94Z", Green)
        + Line("M10 76L40 54", Green, 4);

    /// <summary>
    /// The ear cups follow the band to hide its ends at (±128, 206).
    /// </summary>
    public static readonly string Headphones =
        Line("M-128 206C-128 74 128 74 128 206", Paper, 15) + Line("M-40 111Q0 102 40 111", SlateLight, 22)
        + Pair(Slab(124, 196, 26, 54, 13, Sky) + Slab(112, 184, 25, 78, 12, Slate));

    public static readonly string Helmet =
        Shape("M-80 138C-80 44 80 44 80 138Z", Gold) + Slab(-13, 60, 26, 70, 10, GoldLight)
        + Line("M-92 142Q0 126 92 142", GoldDark, 16) + Disc(0, 106, 22, Slate) + Disc(0, 106, 15, White);

    /// <summary>
    /// The tie is outside Placed, so adjusting the hat leaves it alone. The knot comes last, over
    /// the point (0, 322) where the wings meet.
    /// </summary>
    public static readonly string BowlerAndBowTie =
        Placed(6, 124, 7, Shape("M-54 0V-22C-54 -84 54 -84 54 -22V0Z", SlateLight) + Slab(-54, -24, 108, 18, 0, Gold)
            + Line("M-76 -6Q0 12 76 -6", Slate, 16))
        + Pair(Soft("M0 322L34 308V338Z", Red)) + Disc(0, 322, 10, RedDark);
}
