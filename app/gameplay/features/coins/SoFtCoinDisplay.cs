using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Shows the balance in the header. List it before its wallet, which announces the opening balance only once.</summary>
public sealed class SoFtCoinDisplay(
    GameplayDataRadio gameplayDataRadio, SoFtCoin coinFeature, Template<FtCoinDisplay> coinDisplayTemplate) : BaseSoFeature
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly SoFtCoin _coinFeature = coinFeature;
    private readonly Template<FtCoinDisplay> _coinDisplayTemplate = coinDisplayTemplate;
    private bool _isValueShown;

    public FtCoinDisplay? CoinDisplay { get => field.OrNull(); private set; }

    public override Task Init()
    {
        _isValueShown = false;
        SetCoinDisplay();
        _coinFeature.CoinsUpdated += OnCoinsUpdated;
        ShowStoredBalanceIfCancelledEarly().ForgetReporting();
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        CoinDisplay?.Object.SetActive(false);
        _coinFeature.CoinsUpdated -= OnCoinsUpdated;
        return Task.CompletedTask;
    }

    private void SetCoinDisplay()
    {
        CoinDisplay ??= _coinDisplayTemplate.Create(_gameplayDataRadio.References.DisplayHandler.HeaderContainer);
        CoinDisplay.Object.SetActive(true);
    }

    private void SetCoinValue(int newValue)
    {
        _isValueShown = true;
        CoinDisplay?.Label.Text = newValue.ToStringCached();
    }

    /// <summary>
    /// A game cancelled before its wallet has loaded never hears the balance, yet its end screen still shows the counter: the
    /// counter then reads the balance for itself. A record that cannot be read leaves the placeholder, and is reported.
    /// </summary>
    private async Task ShowStoredBalanceIfCancelledEarly()
    {
        if (await _coinFeature.Coins() != null)
            return;
        var stored = await _coinFeature.ReadStoredCoins();
        if (!_isValueShown)
            SetCoinValue(stored.Coins);
    }

    private void OnCoinsUpdated(int oldValue, int newValue)
    {
        SetCoinValue(newValue);
        if (oldValue < newValue)
            CoinDisplay?.CoinGainAnimation();
    }
}
