/*
 * Adds a set number of coins to the tutorial's wallet at each Init, without waiting for the wallet
 * to finish its update.
 */
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Gameplay.Tutorial.Feature;

public sealed class SoFtTutorialCoinGiver(SoFtCoinTutorial coinTutorialFeature, int value) : BaseSoFeature
{
    private readonly SoFtCoinTutorial _coinTutorialFeature = coinTutorialFeature;
    private readonly int _value = value;

    public override Task Init()
    {
        _coinTutorialFeature.AddCoins(_value);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The coins stay in the wallet.
    /// </summary>
    public override Task Clear() => Task.CompletedTask;
}
