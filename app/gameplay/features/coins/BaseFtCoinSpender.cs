using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>A widget that has a price, and does something once it is paid.</summary>
public abstract class BaseFtCoinSpender(SoFtCoin coinFeature, GameplayDataRadio gameplayDataRadio) : Component
{
    private bool _isBuying;

    public abstract int Cost { get; }

    protected SoFtCoin CoinFeature { get; } = coinFeature;
    protected GameplayDataRadio GameplayData { get; } = gameplayDataRadio;

    /// <summary>Whether a purchase would be of any use now, whatever the balance.</summary>
    protected abstract bool IsOnOffer { get; }

    /// <summary>Where the widget belongs. It is asked before the widget is in the scene.</summary>
    public abstract SceneObject Parent();

    public abstract Task Init();

    public abstract Task Clear();

    /// <summary>Tells whether the price was paid. Nothing is sold during another purchase, nor once the game is over.</summary>
    public async Task<bool> TryCallSpendCoin()
    {
        if (_isBuying || !IsOnOffer || GameplayData.Gameloop is not { IsGameRunning: true, IsCancelled: false })
            return false;

        _isBuying = true;
        try
        {
            var paid = await CoinFeature.SpendCoins(Cost);
            if (paid)
                await SpendCoin();
            return paid;
        }
        finally
        {
            _isBuying = false;
        }
    }

    /// <summary>Delivers what has just been paid for.</summary>
    protected abstract Task SpendCoin();
}
