/*
 * Builds the popup that offers more lives for coins once they have run out. The popup starts
 * inactive and is handed to FtLifeBuyer with its two buttons, which decides when to show it and
 * what each answer does.
 */
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Authoring.Gameplay;

public static class LifeOffer
{
    public const string BUY_BUTTON = "Buy lives";

    /// <summary>
    /// The wallet and the radios are read inside the function, at each build, because this static
    /// field can outlive the run they belong to.
    /// </summary>
    public static readonly Template<BaseFtCoinSpender> Template = new("Life buyer", () =>
    {
        var popup = new FadeGroup().On(GameplayDialogs.Asking(
            ChallengeStrings.OutOfLives,
            Emblem(Icons.Heart, Palette.Wrong),
            GameplayDialogs.Message(ChallengeStrings.LifeOffer),
            GoldButton(ChallengeStrings.BuyLives, () => UiClip.Coin.Play(), Icons.Coins).Named(BUY_BUTTON).As(out var accept),
            SoftButton(ChallengeStrings.DeclineLives).With(new ButtonSound()).As(out var decline))).Inactive();
        var radios = Radios.Current;
        return new FtLifeBuyer(
            Features.Current.Wallet, radios.GameplayData, radios.PlayerEvents, radios.LoopEvents, popup, accept, decline)
            .On("Life buyer", popup);
    });
}
