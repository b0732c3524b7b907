using Orvane.Engine.Tweens;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Authoring.Gameplay;

public static class TutorialWidgets
{
    public static readonly Template<FtButton> SkipButton = new("Skip tutorial", () =>
    {
        var words = Row(Gap.NONE, Strong(TutorialStrings.Skip).Colored(Palette.LightSecondary))
            .Padded(new Edges(Metrics.MARGIN / 2, 0, Metrics.MARGIN / 2 + SKIP_CLEARANCE, 0));
        return TurnWidgets.ForFeature(FlatButton("Skip", words).Height(Metrics.ICON_BUTTON).With(new ButtonSound()));
    });

    public static readonly Template<FtButton> NextButton = new("Next line", () =>
        TurnWidgets.ForFeature(PrimaryButton(TutorialStrings.Next).AlongBottom(Metrics.MARGIN).PopsIn().With(new ButtonSound())));

    /// <summary>It points up, and bobs.</summary>
    public static readonly Template Arrow = new("Arrow", () =>
    {
        var head = Group(
            "Head",
            Glyph(Icons.Pointer, Palette.Ink, ARROW + ARROW_RIM).At(Spot.Center),
            Glyph(Icons.Pointer, Palette.Gold, ARROW).At(Spot.Center));
        head.Box.MoveTo(new Vector2(0, -BOB), BOB_SECONDS).Eased(Curve.EaseInOut).Looped(Tween.ENDLESS, isMirrored: true);
        return Group("Arrow", head).Size(ARROW).At(Spot.Center);
    });

    /// <summary>A light veil: the question can still be read through it.</summary>
    public static readonly Template Blocker = new("Blocker", () => Scrim().Colored(Palette.Bar.WithAlpha(0.45f)));

    /// <summary>A word has no outline of its own: it needs more room than an icon before the hearts' pill beside it.</summary>
    private const float SKIP_CLEARANCE = Gap.MEDIUM;

    private const float ARROW = 120;
    private const float ARROW_RIM = 22;
    private const float BOB = 28;
    private const float BOB_SECONDS = 0.5f;
    private const float DOWNWARDS = 180;

    // Each position is from the pivot of what is pointed at.
    internal static ObjectSetter UnderHeart(SoFtObjectGetter arrow) => new(arrow, new Vector2(0, -110));

    internal static ObjectSetter UnderCoins(SoFtObjectGetter arrow) => new(arrow, new Vector2(-90, -110));

    internal static ObjectSetter OverHubButton(SoFtObjectGetter arrow) => new(arrow, new Vector2(64, 200), rotation: DOWNWARDS);

    internal static ObjectSetter OverPrice(SoFtObjectGetter arrow) =>
        new(arrow, new Vector2(345, 92), new Vector2(0.8f), DOWNWARDS);
}
