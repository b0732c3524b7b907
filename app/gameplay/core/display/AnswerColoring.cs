/*
 * Paints a tile's frame, background, overlay and opacity from a table that maps each state to its
 * colours. Show stops any running blink, sets the steady colours, and for a missed right answer
 * starts an endless blend between two entries of the table. Both the steady paint and each step of
 * the blend go through SetStateColors.
 */
using Orvane.Engine.Tweens;

namespace Orvane.Tavrenic.Gameplay.LaTex;

/// <summary>The colours of an answer tile in one state.</summary>
public readonly record struct StateColors(
    Color FrameColor, Color BackgroundColor, Color OverlayColor = default, float GroupAlpha = 1)
{
    public static StateColors Lerp(StateColors from, StateColors to, float t) => new(
        Color.Lerp(from.FrameColor, to.FrameColor, t),
        Color.Lerp(from.BackgroundColor, to.BackgroundColor, t),
        Color.Lerp(from.OverlayColor, to.OverlayColor, t),
        float.Lerp(from.GroupAlpha, to.GroupAlpha, t));
}

/// <summary>
/// Paints the layers of an answer tile. A right answer that was missed blinks towards the colours of one that was found.
/// </summary>
public sealed class AnswerColoring(
    FadeGroup canvasGroup,
    Visual frameImage,
    Visual backgroundImage,
    Visual overlayImage,
    IReadOnlyDictionary<AnswerDisplayState, StateColors> colors)
{
    private const float HALF_BLINK_SECONDS = 1.4f;

    private TweenSequence? _stateSequence;

    /// <summary>
    /// A state without an entry leaves the tile as it is, a running blink included. The table needs
    /// an entry for True whenever it has one for Missing, or the indexer throws.
    /// </summary>
    public void Show(AnswerDisplayState state)
    {
        if (!colors.TryGetValue(state, out var steady))
        {
            Log.Warning("AnswerDisplay State is not defined. This shouldn't happen");
            return;
        }

        // An endless blink left running would paint over the new colours at its next step.
        StopBlinking();
        SetStateColors(steady);
        if (state == AnswerDisplayState.Missing)
            Blink(steady, colors[AnswerDisplayState.True]);
    }

    public void StopBlinking() => _stateSequence?.Kill();

    private void SetStateColors(StateColors shown) =>
        (frameImage.Color, backgroundImage.Color, overlayImage.Color, canvasGroup.Alpha) = shown;

    /// <summary>
    /// One full cycle takes 2.8 seconds: 1.4 towards the second colours and 1.4 back, so the loop
    /// restarts without a jump.
    /// </summary>
    private void Blink(StateColors first, StateColors second)
    {
        _stateSequence = new TweenSequence(canvasGroup)
            .Then(Blend(first, second).Eased(Ease.InQuart))
            .Then(Blend(second, first).Eased(Ease.OutQuart))
            .Looped(Tween.ENDLESS);

        Tween Blend(StateColors from, StateColors to) =>
            Animate.Value(canvasGroup, () => 0, t => SetStateColors(StateColors.Lerp(from, to, t)), 1, HALF_BLINK_SECONDS);
    }
}
