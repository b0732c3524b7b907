/*
 * Builds the card that closes a game and reacts to its result. Frame makes the common shell, a
 * titled card over two buttons, and hands the buttons back through out parameters so that its
 * caller can wire them. TrainingScreen puts a ring gauge around the score in that shell, gives the
 * parts to an FtEndGameTraining set on the frame, then listens to ResultShown to colour and fill
 * the ring.
 */
using Orvane.Engine.Tweens;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>The cards that close a game. They stand at the bottom of the screen, under the character, who stays.</summary>
public static class EndScreens
{
    public static readonly Template<FtEndGame> Training = new("Training end", TrainingScreen);

    private const float RING = 440;
    private const float RING_THICKNESS = 40;
    private const float SCORE_SIZE = 108;
    private const float FILL_SECONDS = 1.1f;
    /// <summary>
    /// Inclusive: a share of exactly 0.5 already gets the green ring, while 0.49 gets the orange
    /// one.
    /// </summary>
    private const float GOOD_SHARE = 0.5f;
    /// <summary>
    /// Exclusive, unlike GOOD_SHARE: 0.8 itself throws no confetti, 0.81 does.
    /// </summary>
    private const float CELEBRATED_SHARE = 0.8f;

    /// <summary>A white card with a title over the items, and under it the buttons to the menu and to another game.</summary>
    public static FadeGroup Frame(LocalizedString title, out Button menu, out Button replay, params IEnumerable<ISceneNode> items)
    {
        var card = Column(Gap.MEDIUM, [Title(title).InInk().Centered().Limited(), .. items]).Padded(Gap.LARGE)
            .Backed(Palette.Card);
        var buttons = Row(
            GameplayPlaces.TILE_GAP,
            menu = SecondaryButton(GameplayStrings.Menu, icon: Icons.Home).Grow().With(new ButtonSound()),
            replay = PrimaryButton(GameplayStrings.Replay, icon: Icons.Refresh).Grow().With(new ButtonSound()));
        return new FadeGroup().On("End screen", Column(Gap.LARGE, card, buttons).AlongBottom(Metrics.MARGIN).PopsIn());
    }

    private static FtEndGameTraining TrainingScreen()
    {
        var score = Words(null, SCORE_SIZE, Palette.Ink, bold: true).Centered();
        var ring = RingGauge(Palette.Right, RING, RING_THICKNESS, out var fill)
            .Containing(Column(Gap.NONE, score, Caption(GameplayStrings.RightAnswers).InInk().Centered()).At(Spot.Center));
        var frame = Frame(GameplayStrings.TrainingOver, out var menu, out var replay, ring);

        var screen = new FtEndGameTraining(frame, menu, replay, score, Radios.Current.GameplayData).On(frame);
        screen.ResultShown += share =>
        {
            (fill.FillAmount, fill.Color) = (0, share >= GOOD_SHARE ? Palette.Right : Palette.Orange);
            // Grows from the zero set just above, so a repeated showing starts empty instead of at
            // the last share.
            fill.FillTo(share, FILL_SECONDS).Eased(Ease.OutQuart);
            // The burst starts at the ring's centre, but its pieces are children of the frame,
            // placed first so that the card covers them.
            if (share > CELEBRATED_SHARE)
                Confetti.Burst(ring, behindIn: frame.Object);
        };
        return screen;
    }
}
