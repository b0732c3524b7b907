/*
 * Builds the SVG text of one owl in a given pose. In frames the picture, Bird stacks the parts,
 * and each part is drawn in the owl's own coordinates, with x = 0 down the middle, before Shapes
 * turns and moves it. Later strings paint over earlier ones, so the order of the additions is the
 * depth of the picture.
 */
using static Orvane.Tavrenic.Authoring.Characters.Paints;
using static Orvane.Tavrenic.Authoring.Characters.Shapes;

namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>
/// The one bird that every character is. All its poses share a square frame, so that it stays put when they change.
/// </summary>
internal sealed class Owl(Color color, string headwear, string prop)
{
    private const int GROUND = 440;
    private const int SHOULDER_X = 110;
    private const int SHOULDER_Y = 276;
    private const int WING_REACH = 84;

    private readonly Plumage _plumage = new(color);

    /// <summary>
    /// The inner move brings the ground line to the origin, so that the lean turns about the feet;
    /// the outer one puts it back, less the jump. With Jump = 20 the feet go from 440 to 420 and
    /// the shadow's half-width from 118 to 78. What floats around stays outside both moves.
    /// </summary>
    public Drawing In(Pose pose) => new(() =>
        """<svg xmlns="http://www.w3.org/2000/svg" width="480" height="480" viewBox="-240 -14 480 480">"""
        + Faint(0.22f, Oval(0, GROUND + 6, 118 - 2 * pose.Jump, 14, Ink))
        + Placed(0, GROUND - pose.Jump, pose.Lean, Placed(0, -GROUND, 0, Bird(pose)))
        + pose.Around
        + "</svg>");

    private static string Foot(int kick) => Placed(46, 428, -kick, Line("M-16 2L-19 12M0 2V14M16 2L19 12", GoldDark, 17));

    /// <summary>Where the tip of the right wing is, for what it holds.</summary>
    private static string AtWingTip(int side, int wing, int tilt, string held)
    {
        // The angle is measured from straight down, hence sine for x and cosine for y: on the
        // right, a wing at 48 ends at (110 + 62, 276 + 56) = (172, 332), with fractions cut off.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(wing));
        return Placed(side * (SHOULDER_X + (int)(WING_REACH * sin)), SHOULDER_Y + (int)(WING_REACH * cos), side * tilt, held);
    }

    private string Bird(Pose pose) =>
        Wing(pose.PropWing) + Mirrored(Wing(pose.FreeWing)) + Pair(Tuft(pose.TuftDroop) + Foot(pose.Kick))
        + Body() + pose.Face(_plumage) + headwear
        + Holding(1, pose.PropWing, pose.PropTilt, prop) + Holding(-1, pose.FreeWing, 0, pose.Held);

    /// <summary>
    /// The wing-coloured oval comes after the thing held, so that feathers close over the grip; an
    /// empty wing gets neither.
    /// </summary>
    private string Holding(int side, int wing, int tilt, string held) =>
        held.Length == 0 ? "" : AtWingTip(side, wing, tilt, held + Oval(-side * 10, 4, 17, 12, _plumage.Wing));

    /// <summary>
    /// SVG turns clockwise, so the minus swings the right wing outwards and up, in step with
    /// AtWingTip.
    /// </summary>
    private string Wing(int degrees) => Placed(SHOULDER_X, SHOULDER_Y, -degrees,
        Shape("M0 -26C38 -18 42 44 26 88Q20 102 10 90Q0 108 -10 88Q-22 96 -26 76C-34 40 -32 -14 0 -26Z", _plumage.Wing));

    private string Tuft(int droop) =>
        Placed(84, 160, droop, Soft("M-34 -22Q6 -30 32 -62Q42 -44 36 -30L48 -34Q48 0 24 26Z", _plumage.Wing, 6));

    /// <summary>
    /// Each half reaches 1 past the middle, so that the two overlap and leave no seam. The shade is
    /// not paired: it falls on one side only.
    /// </summary>
    private string Body() =>
        Pair(Shape("M-1 118C82 118 124 168 130 252C137 350 102 430 -1 430Z", _plumage.Body))
        + Shape("M130 252C137 350 102 430 0 430C-58 430 -94 404 -113 366C-50 440 124 424 130 252Z", _plumage.Shade)
        + Oval(0, 360, 76, 56, _plumage.Belly)
        + Line("M-34 348q11 14 22 0M12 348q11 14 22 0M-11 378q11 14 22 0M-54 374q9 12 18 0M36 374q9 12 18 0", _plumage.Down, 6)
        + Pair(Disc(52, 228, 62, _plumage.Face));
}
