using static Orvane.Tavrenic.Authoring.Characters.Paints;
using static Orvane.Tavrenic.Authoring.Characters.Shapes;

namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>What a wing holds: each is gripped at its origin and stands about 110 above it.</summary>
internal static class Props
{
    public static readonly string Trophy =
        Pair(Line("M28 -92H46Q48 -62 22 -56", GOLD_DARK, 8)) + Slab(-7, -44, 14, 50, 4, GOLD_DARK) + Slab(-25, 2, 50, 16, 6, GOLD)
        + Shape("M-33 -102H33V-72A33 35 0 0 1 -33 -72Z", GOLD) + Slab(-38, -110, 76, 13, 6, GOLD_LIGHT) + Sparkle(0, -70, 1, WHITE);

    public static readonly string Diploma =
        Slab(-16, -104, 32, 132, 10, WHITE) + Slab(5, -100, 11, 126, 6, PAPER) + Oval(0, -100, 16, 8, STEEL)
        + Line("M4 -52L26 -28M4 -52L34 -48", RED_DARK, 9) + Slab(-18, -62, 36, 15, 4, RED);

    public static readonly string SetSquare =
        Line("M-22 4V-96L38 4Z", GOLD, 20) + Line("M-30 -84h9M-30 -68h6M-30 -52h9M-30 -36h6M-30 -20h9", GOLD_DARK, 4);

    public static readonly string Magnet =
        Line("M-25 -66V-34A25 25 0 0 0 25 -34V-66", RED, 24) + Pair(Slab(13, -88, 24, 24, 3, PAPER))
        + Soft("M6 -130L-11 -106H-1L-5 -90L12 -114H2Z", GOLD, 3);

    public static readonly string Flask =
        Soft("M-10 -84H10V-54L38 0Q40 8 30 8H-30Q-40 8 -38 0L-10 -54Z", PAPER, 10)
        + Soft("M-19 -34H19L34 -2Q35 3 30 3H-30Q-35 3 -34 -2Z", GREEN, 4) + Slab(-21, -94, 42, 11, 5, WHITE)
        + Disc(10, -12, 5, WHITE) + Disc(-4, -23, 3, WHITE) + Disc(-4, -108, 7, GREEN) + Disc(12, -122, 5, LIME);

    public static readonly string Magnifier =
        Line("M0 -40V22", WOOD, 15) + Disc(0, -72, 34, SKY) + Line("M-20 -76A21 21 0 0 1 -4 -92", WHITE, 6) + Ring(0, -72, 35, GOLD, 10);

    public static readonly string Terminal =
        Slab(-46, -76, 92, 78, 12, PAPER) + Slab(-39, -69, 78, 60, 7, INK)
        + Line("M-17 -51L-29 -39L-17 -27M17 -51L29 -39L17 -27", GREEN, 6) + Line("M5 -54L-5 -24", GOLD, 6);

    public static readonly string Pick =
        Line("M0 -84V24", GOLD_LIGHT, 13) + Line("M0 -10V24", RED, 16)
        + Soft("M-36 -98H6Q32 -96 46 -70Q26 -80 6 -78H-36Z", STEEL, 6) + Slab(-42, -103, 16, 30, 4, PAPER);

    public static readonly string Chart =
        Slab(-42, -88, 84, 90, 12, WHITE) + Slab(-29, -32, 15, 20, 4, SKY) + Slab(-8, -44, 15, 32, 4, GREEN)
        + Slab(13, -56, 15, 44, 4, GOLD) + Line("M-27 -50L-10 -64L0 -60L22 -76", RED, 5);
}
