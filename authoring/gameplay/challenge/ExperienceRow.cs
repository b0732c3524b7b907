using Orvane.Tavrenic.Gameplay.UI;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>An experience bar on a card: a medal with the level, the theme's name, and gold for what is new.</summary>
internal static class ExperienceRow
{
    private const float MEDAL = 128;
    private const float SMALL_PRINT = 26;

    /// <param name="stage">Where the confetti of a new level are thrown from, clear of any mask.</param>
    public static T Build<T>(Func<ExperienceBarParts, T> drive, ISceneNode stage) where T : ExperienceBar
    {
        var level = Words(null, TextSize.TITLE, Palette.Light, bold: true).Centered().Limited();
        var medal = Disc(Palette.Action, MEDAL).Containing(
            Words(ChallengeStrings.Level, SMALL_PRINT, Palette.ActionSoft, bold: true).At(Spot.Top, marginY: Gap.SMALL),
            level.AlongBottom(new Edges(Gap.SMALL, 0, Gap.SMALL, Gap.TINY / 2)));
        var name = Strong().InInk().Limited();
        var gain = Words(null, TextSize.CAPTION, Palette.Right, bold: true);
        var points = Caption().InInk();
        var gauge = Gauge(Palette.Gold, out var after, Palette.CardWell)
            .Containing(Shape(Palette.Action, Metrics.ROUND).As(out var before));
        var bar = drive(new ExperienceBarParts
        {
            ThemeNameLabel = name,
            LevelLabel = level,
            ExpLabel = points,
            ExpGainLabel = gain,
            OldExpFillImage = before,
            NewExpFillImage = after,
        });
        bar.LevelGained += () =>
        {
            medal.Color = Palette.Orange;
            medal.Pop(0.3f);
            Confetti.Burst(stage);
        };
        return bar.On(Row(Gap.MEDIUM, medal, Column(Gap.TINY, name, gauge, Row(Gap.SMALL, points.Grow(), gain)).Grow()));
    }
}
