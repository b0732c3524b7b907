using Orvane.Engine.Tweens;

namespace Orvane.Tavrenic.Authoring.Gameplay;

public static class Confetti
{
    private const int PIECES = 60;
    private const float SECONDS = 2.2f;
    private const float GRAVITY = 1900;
    private const float SPIN = 540;
    private const float GOLDEN_RATIO = 1.618034f;

    private static readonly Vector2 PieceSize = new(18, 34);
    private static readonly Vector2 Spread = new(520, 900);
    private static readonly Vector2 Thrust = new(0, 1000);
    private static readonly Color[] Colors =
        [Palette.Gold, Palette.Pink, Palette.Blue, Palette.Green, Palette.Orange, Palette.Violet];

    /// <summary>Throws a handful up from the node's middle. The game's dice are left alone: the scatter is a fixed one.</summary>
    /// <param name="behindIn">
    /// If given, the pieces are thrown from behind everything else in it, so that they leave what is in front of them legible.
    /// </param>
    public static void Burst(ISceneNode from, SceneObject? behindIn = null)
    {
        var layer = behindIn ?? from.Object;

        // A screen that has just been shown is not laid out yet.
        if (behindIn != null)
            Runtime.Current.Stage.UpdateLayout();
        var origin = behindIn == null
            ? Vector2.Zero
            : layer.Box.ToLocal(from.Object.Box.WorldRect.Center) - layer.Box.ToLocal(layer.Box.WorldRect.Center);
        for (var i = 0; i < PIECES; i++)
        {
            var piece = Shape(Colors[i % Colors.Length], Gap.TINY / 2).Size(PieceSize.X, PieceSize.Y).At(Spot.Center);
            piece.BlocksPointer = false;
            layer.Containing(piece);
            if (behindIn != null)
                piece.Object.SiblingIndex = 0;

            var (across, up) = (2 * (i * GOLDEN_RATIO % 1) - 1, (float)i / PIECES);
            var velocity = Thrust + Spread * new Vector2(across, up);
            Animate.Value(piece, () => 0, time => Fly(piece, origin, velocity, across * SPIN, time), SECONDS, SECONDS)
                .Eased(Ease.Linear).WhenCompleted(piece.Object.Destroy);
        }
    }

    private static void Fly(Panel piece, Vector2 origin, Vector2 velocity, float spin, float time)
    {
        piece.Box.AnchoredPosition = origin + velocity * time - Vector2.UnitY * GRAVITY * time * time / 2;
        piece.Box.Rotation = spin * time;
        piece.Alpha = 1 - Ease.InQuart.Evaluate(time / SECONDS);
    }
}
