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

    public FtCoinDisplay? CoinDisplay { get => field.OrNull(); private set; }

    public override Task Init()
    {
        SetCoinDisplay();
        _coinFeature.CoinsUpdated += OnCoinsUpdated;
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

    private void SetCoinValue(int newValue) => CoinDisplay?.Label.Text = newValue.ToStringCached();

    private void OnCoinsUpdated(int oldValue, int newValue)
    {
        SetCoinValue(newValue);
        if (oldValue < newValue)
            CoinDisplay?.CoinGainAnimation();
    }
}
