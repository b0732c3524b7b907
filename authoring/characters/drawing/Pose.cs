/*
 * Describes the owl's four stances as data, which Owl turns into a picture. Angles and offsets are
 * applied there, while Face is a function of the plumage, so that one shared pose serves owls of
 * every colour. Around is in the coordinates of the frame, not of the owl, and has to fit between
 * -240 and 240 across and -14 and 466 down.
 */
using static Orvane.Tavrenic.Authoring.Characters.Paints;
using static Orvane.Tavrenic.Authoring.Characters.Shapes;

namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>How an owl holds itself. Angles are in degrees; a wing hangs at 0 and points up at 180.</summary>
internal sealed record Pose(Func<Plumage, string> Face, int PropWing, int FreeWing)
{
    public static readonly Pose Idle = new(Faces.Attentive, PropWing: 48, FreeWing: 14) { PropTilt = 8 };

    public static readonly Pose Win = new(Faces.Delighted, PropWing: 122, FreeWing: 132)
    {
        Jump = 20,
        Lean = -4,
        PropTilt = 10,
        Kick = 22,
        Around = Sparkle(-186, 96, 1.4f, Gold) + Sparkle(196, 356, 1.1f, Gold) + Sparkle(-190, 340, 0.9f, White)
            + Confetti(-142, 44, 30, Pink) + Confetti(128, 34, -35, Sky) + Confetti(-166, 396, -50, Green)
            + Confetti(166, 410, 40, Pink) + Disc(-216, 280, 6, Sky) + Disc(212, 290, 6, Green) + Disc(-92, 20, 5, Gold),
    };

    /// <summary>
    /// The tufts turn outwards by 34, which brings their tips from 62 to about 33 above their
    /// pivots.
    /// </summary>
    public static readonly Pose Lose = new(Faces.Sorry, PropWing: 16, FreeWing: 2)
    {
        Lean = 4,
        PropTilt = 42,
        TuftDroop = 34,
        Around =
            Placed(-150, 176, 14, Shape("M0 -26Q17 -2 17 8A17 17 0 0 1 -17 8Q-17 -2 0 -26Z", Sky) + Oval(-6, 8, 3, 6, White)),
    };

    /// <summary>
    /// The trophy goes to the free wing, so the owl keeps its own prop in the other. Past 90 the
    /// cosine is negative, so at 112 the tip is above the shoulder: 276 - 31 = 245.
    /// </summary>
    public static readonly Pose Contest = new(Faces.Winking, PropWing: 48, FreeWing: 112)
    {
        Lean = 3,
        PropTilt = 6,
        Held = Props.Trophy,
        Around = Sparkle(-128, 66, 1, White) + Sparkle(-214, 60, 0.7f, Gold) + Sparkle(178, 130, 1.2f, Gold),
    };

    /// <summary>
    /// Also narrows the shadow by twice its value, so it has to stay below 59, where 118 - 2 * 59
    /// leaves no width. Like the others below, it is 0 unless a pose sets it.
    /// </summary>
    public int Jump { get; private init; }
    public int Lean { get; private init; }
    public int Kick { get; private init; }
    public int PropTilt { get; private init; }
    public int TuftDroop { get; private init; }

    /// <summary>In the free wing.</summary>
    public string Held { get; private init; } = "";

    /// <summary>What floats about the owl.</summary>
    public string Around { get; private init; } = "";

    /// <summary>
    /// The slab runs from -11 to 11 and from -5 to 5, so that it turns about its own centre.
    /// </summary>
    private static string Confetti(int x, int y, int degrees, string fill) =>
        Placed(x, y, degrees, Slab(-11, -5, 22, 10, 4, fill));
}
