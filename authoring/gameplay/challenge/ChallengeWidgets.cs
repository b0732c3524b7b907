/*
 * Builds the coin balance, the timer gauge and the combo pill. Each builder makes the visible
 * parts and, for the coins and the timer, hands them to the feature that drives them. Colour
 * changes and small animations are attached here as reactions to what is on display: the text of
 * the combo, the fill of the gauge, or a coin landing. The features therefore write plain values
 * and need not know about these effects.
 */
using Orvane.Engine.Tweens;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>The coins, the combo and the timer, at the top of the screen.</summary>
public static class ChallengeWidgets
{
    public static readonly Template<FtCoinDisplay> Coins = new("Coins", BuildCoins);
    public static readonly Template<FtTimer> Timer = new("Timer", BuildTimer);

    private const float COIN_SLOT = 380;
    private const float FLYING_COIN = 64;
    private const float COIN_RIM = 6;
    private const float URGENT_SHARE = 0.25f;
    private const float RECOLOR_SECONDS = 0.3f;
    private const int BLAZING_COMBO = 3;
    private const float RIPPLE_SCALE = 1.9f;
    private const float RIPPLE_SECONDS = 0.7f;
    private const float RIPPLE_WIDTH = 6;

    /// <summary>It leaps and ripples at each right answer, and catches fire once the run is a long one.</summary>
    internal static SceneObject ComboPill(Label count)
    {
        var pill = Pill(Icons.Combo, Palette.Orange, count).At(Spot.TopRight).PopsIn(0.5f);
        // Created with an alpha of zero, so nothing shows until the first change of the figure. It
        // covers the whole pill, hence the pointer must pass through it.
        var ripple = new Panel(Palette.Gold.WithAlpha(0), Metrics.ROUND) { OutlineWidth = RIPPLE_WIDTH, BlocksPointer = false }
            .On("Ripple").Fill();
        // The resting colour is read before any change is made to the pill. Read later, it could
        // be the orange of a long run, and the pill would never calm down.
        var (calm, flame) = (pill.Get<Panel>()?.Color ?? Palette.Bar, pill.MainImage());
        var players = Radios.Current.GameplayData.Players;

        // The feature only writes the figure at a correction, and the tutorial brings it on in the middle of a run.
        pill.WhenShown(() => count.Text = players.Local.Combo.ToStringCached());
        return pill.Containing(ripple).WhenChanged(() => count.Text, _ =>
        {
            // With the threshold at 3, a combo of 2 keeps the calm pill and its orange icon, while
            // 3 turns the pill orange and the icon light so that it stays visible. A fall below 3
            // restores both.
            var isBlazing = players.Local.Combo >= BLAZING_COMBO;
            pill.Get<Panel>()?.Color = isBlazing ? Palette.Orange : calm;
            flame.Color = isBlazing ? Palette.Light : Palette.Orange;
            flame.Pop(2.2f);
            (ripple.Alpha, ripple.Box.Scale) = (1, Vector2.One);
            // The ripple has just been put back to full alpha and normal size. Without that reset,
            // a second change would start from the enlarged, faded ring that the previous one
            // left.
            ripple.Box.ScaleTo(RIPPLE_SCALE, RIPPLE_SECONDS);
            ripple.FadeTo(0, RIPPLE_SECONDS);
        });
    }

    private static FtCoinDisplay BuildCoins()
    {
        // The dots hold the place until the display writes a balance, so no false amount such as 0
        // is shown.
        var balance = Strong().Set(label => label.Text = "…");
        var pill = Pill(Icons.Coins, Palette.Gold, balance).At(Spot.Right).PopsIn(0.5f);
        var coins = new TransformPool(new Template("Coin", FlyingCoin));
        var display = new FtCoinDisplay(balance, pill.MainImage(), coins, Curve.EaseOut, Radios.Current.GameplayData);
        display.CoinLanded += () => balance.Pop(1.3f);
        return display.On("Coins", pill).Size(COIN_SLOT, Metrics.PILL_HEIGHT).At(Spot.Right)
            .With(new FadeGroup { BlocksPointer = false });
    }

    private static Panel FlyingCoin()
    {
        // The darker gold serves as both rim and emblem. The inner disc is inset by 6 on each
        // side, which leaves 52 of the 64 across for the lighter gold.
        var edge = Palette.Gold.Darker(0.22f);
        return Disc(edge, FLYING_COIN).At(Spot.Center).Containing(
            Shape(Palette.Gold, Metrics.ROUND).Fill(COIN_RIM), Glyph(Icons.Favorite, edge, FLYING_COIN / 2).At(Spot.Center));
    }

    private static FtTimer BuildTimer()
    {
        var gauge = Gauge(Palette.Gold, out var fill).AlongBottom(new Edges(Bottom: Gap.TINY));
        // An empty gauge is excluded from the urgent range below, so it stays gold before the
        // timer has filled it. A fill of 0.2 turns it to the wrong-answer colour, and exactly 0.25
        // does not.
        fill.FillAmount = 0;
        return new FtTimer(fill).On(gauge).WhenChanged(
            () => fill.FillAmount is > 0 and < URGENT_SHARE,
            isUrgent => fill.RecolorTo(isUrgent ? Palette.Wrong : Palette.Gold, RECOLOR_SECONDS));
    }
}
