using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Gameplay.Tutorial.Feature;

/// <summary>A wallet that starts every game empty, and neither reads nor writes the player's own.</summary>
public sealed class SoFtCoinTutorial(GameplayDataRadio gameplayDataRadio, QuestionEventsRadio questionEventsRadio)
    : SoFtCoin(gameplayDataRadio, questionEventsRadio)
{
    public void AddCoins(int value) => UpdateCoinValue(value).Forget();

    private int _balance;

    protected override Task SaveCoins(CoinChange change)
    {
        _balance = change.Apply(_balance);
        return Task.CompletedTask;
    }

    protected override Task<SaveCoinData> LoadCoins() => Task.FromResult(new SaveCoinData());
}
