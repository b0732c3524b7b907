/*
 * Composes the owl's expressions as strings of vector shapes, one method for each. The fixed parts
 * are built once, and the brows and eyelids take their colours from the plumage. Shapes are joined
 * in painting order, so a later one covers an earlier one.
 */
using static Orvane.Tavrenic.Authoring.Characters.Paints;
using static Orvane.Tavrenic.Authoring.Characters.Shapes;

namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>Eyes, brows and beak. The eyes are centred on (±52, 226).</summary>
internal static class Faces
{
    /// <summary>
    /// The dark shape reaches down to y 288 and the light one over it only to 272, which leaves the
    /// lower bill showing.
    /// </summary>
    private static readonly string Beak =
        Soft("M-17 258Q0 246 17 258Q12 278 0 288Q-12 278 -17 258Z", GoldDark, 6)
        + Soft("M-17 258Q0 246 17 258Q8 268 0 272Q-8 268 -17 258Z", Gold, 6);

    private static readonly string LaughingBeak =
        Soft("M-21 262H21Q21 298 0 300Q-21 298 -21 262Z", GoldDark, 6)
        + Shape("M-16 262H16Q16 292 0 294Q-16 292 -16 262Z", RedDark)
        + Oval(0, 287, 9, 7, Pink)
        + Soft("M-22 257Q0 242 22 257Q10 268 0 274Q-10 268 -22 257Z", Gold, 6);

    private static readonly string Cheeks = Pair(Oval(88, 277, 16, 10, Pink));

    private static readonly string SmilingEye = Line("M24 236Q52 196 80 236", Ink, 13);

    /// <summary>
    /// The gaze shifts each pupil from its eye's centre: -52 + 7 puts one at x -45, and 52 - 3 the
    /// other at 49. A pupil of radius 28 in an eye of 45 stays inside for shifts up to 17 long.
    /// </summary>
    public static string Attentive(Plumage plumage) =>
        Cheeks + Eye(-52, 7, 1) + Eye(52, -3, 1) + Pair(Line("M34 166Q56 154 78 166", plumage.Brow, 9)) + Beak;

    public static string Delighted(Plumage plumage) =>
        Cheeks + Pair(SmilingEye + Line("M34 168Q56 152 80 166", plumage.Brow, 9)) + LaughingBeak;

    /// <summary>
    /// The eyelids must follow the eyes to cover their tops.
    /// </summary>
    public static string Sorry(Plumage plumage) =>
        Eye(-52, 6, 11) + Eye(52, -6, 11)
        + Pair(Shape("M13 202A46 46 0 0 1 98 222Q60 196 13 202Z", plumage.Down) + Line("M26 170Q56 174 88 194", plumage.Brow, 9))
        + Placed(0, 4, 0, Beak);

    /// <summary>
    /// Only the eye at x 52 is open; a folded stroke replaces the other. The brows differ too, so
    /// they are drawn without Pair.
    /// </summary>
    public static string Winking(Plumage plumage) =>
        Cheeks + Eye(52, -2, -2) + Line("M-80 212L-28 228L-78 244", Ink, 12)
        + Line("M32 164Q56 148 80 162M-30 190Q-54 174 -82 178", plumage.Brow, 9) + LaughingBeak;

    /// <summary>The highlights are never mirrored: both eyes catch the same light.</summary>
    private static string Eye(int x, int gazeX, int gazeY) => Placed(x, 226, 0,
        Disc(0, 0, 45, White)
        + Placed(gazeX, gazeY, 0, Disc(0, 0, 28, Ink) + Disc(10, -11, 10, White) + Disc(-10, 11, 4, White)));
}
