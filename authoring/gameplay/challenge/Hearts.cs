/*
 * Shows the number of lives in a pill and plays a breaking heart over its icon. Build puts the
 * avatar, the health display and the player UI on the same pill, and gives the health display the
 * frames, their duration and the fade that ends them. The frames are drawn by BrokenHeart from a
 * time between 0 and 1 and are shared by every pill built here.
 */
using Orvane.Engine.Tweens;
using Orvane.Tavrenic.Authoring.Characters;
using Orvane.Tavrenic.Gameplay.Modifiers;
using Orvane.Tavrenic.Gameplay.UI;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>A player's lives. The panel has no name or picture: there is only ever the one player.</summary>
public static class Hearts
{
    public static readonly Template PanelRow = new("Player UI Container", () => Row(INLINE_SPACING));
    public static readonly Template<FtPlayerUI> Panel = new("Lives", Build);

    private const float INLINE_SPACING = 30;
    private const float FLIPBOOK = 280;
    private const int FRAMES = 24;
    private const float BREAK_SECONDS = 1;
    private const float FADE_SECONDS = 0.35f;

    /// <summary>
    /// Frames count from 1, so the times run from 1/24 to exactly 1 and the last frame shows the
    /// complete fall. The cast matters: an integer division would give 0 for each frame but the
    /// last.
    /// </summary>
    private static readonly IPicture[] Breaking =
        [.. Enumerable.Range(1, FRAMES).Select(frame => BrokenHeart((float)frame / FRAMES))];

    private static FtPlayerUI Build()
    {
        var count = Strong();
        var pill = Pill(Icons.Heart, Palette.Wrong, count).PopsIn(0.5f).WhenChanged(() => count.Text, _ => count.Pop(1.8f));
        var heart = pill.MainImage();
        // The quarter shift, 70 of 280, makes up for the drawing's own offset: the centre of its
        // view box lies 50 of 200 units below the point around which the heart is drawn.
        var flipbook = Picture().Size(FLIPBOOK).At(Spot.Center, marginY: -FLIPBOOK / 4).Inactive();
        heart.Containing(flipbook);
        var health = new FtPlayerHealth(
            count, heart, flipbook, new FadeGroup().On(flipbook), BREAK_SECONDS, Breaking,
            new SoOmCanvasGroupFader(0, FADE_SECONDS, Curve.Linear));
        return new FtPlayerUI(new FtPlayerAvatar().On(pill), health.On(pill)).On(pill);
    }

    /// <summary>The heart swells, then its two halves lean apart and fall.</summary>
    private static Drawing BrokenHeart(float time) => new(() =>
    {
        const string CRACK = "L-5 -14 L6 -2 L-4 10 L0 30";
        // The swelling takes the first quarter, from a scale of 0.5 to 1.1, and the fall takes the
        // rest. At a time of 0.625 the fall is halfway, which the quadratic easing turns into
        // 0.25: each half is then 7.5 aside, 22.5 down and turned by 12.5 degrees.
        var swell = 0.5f + 0.6f * Ease.OutBack.Evaluate(Math.Min(time * 4, 1));
        var fall = Ease.InQuad.Evaluate(Math.Max(time - 0.25f, 0) / 0.75f);
        var halves = string.Concat(Half(-1, "C-50 -4 -26 -44 0 -22"), Half(1, "C50 -4 26 -44 0 -22"));
        return $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -50 200 200" width="200" height="200">{halves}</svg>""";

        // Both halves follow the same crack, so they fit together until the fall starts. The
        // invariant culture is required: a French decimal comma would corrupt the numbers in the
        // transform.
        string Half(int side, string lobe) => FormattableString.Invariant($"""
            <path d="M0 30 {lobe} {CRACK} Z" fill="{Paints.Of(Palette.Wrong)}"
                  transform="translate({side * fall * 30} {fall * 90}) rotate({side * fall * 50} 0 30) scale({swell})"/>
            """);
    });
}
