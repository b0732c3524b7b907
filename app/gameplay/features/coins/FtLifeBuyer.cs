/*
 * Sells a refill of the local player's health through a popup. A life update that leaves the
 * player at zero leads to a check of the balance, and the popup opens if the price can be met.
 * Accepting goes through TryCallSpendCoin, which tests the offer again, takes the price and then
 * calls SpendCoin; declining only hides the popup. The count of purchases sets the price, and Init
 * resets it for each game.
 */
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Offers full health for coins when the last life is lost and questions remain, dearer each time.</summary>
public sealed class FtLifeBuyer(
    SoFtCoin coinFeature,
    GameplayDataRadio gameplayDataRadio,
    PlayerEventsRadio playerEventsRadio,
    LoopEventsRadio loopEventsRadio,
    FadeGroup buyLifePopup,
    Button acceptButton,
    Button declineButton) : BaseFtCoinSpender(coinFeature, gameplayDataRadio)
{
    public const string LOCAL_VAR_GRP_NAME = "feature_life_buyer";
    public const string LOCAL_VAR_COST_NAME = "cost";
    public const string LOCAL_VAR_LIFE_NAME = "life_quantity";

    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly FadeGroup _buyLifePopup = buyLifePopup;
    private readonly Button _acceptButton = acceptButton;
    private readonly Button _declineButton = declineButton;
    private int _boughtCount;

    public int CostMultiplier { get; init; } = 2;
    public int BaseCost { get; init; } = 1000;

    /// <summary>
    /// With the defaults the price runs 1000, 2000, 4000 for a count of 0, 1, 2. The product is a
    /// double and the conversion saturates, so a count of 22 gives int.MaxValue instead of
    /// overflowing.
    /// </summary>
    public override int Cost => int.CreateSaturating((double)BaseCost * MathF.Ceiling(MathF.Pow(CostMultiplier, _boughtCount)));

    /// <summary>
    /// With a TurnCount of 10, a life lost in turn 9 can be bought back, but one lost in turn 10
    /// cannot.
    /// </summary>
    protected override bool IsOnOffer =>
        GameplayData.Players.Local.HealthPoints == 0 && GameplayData.Gameloop.CurrentTurn < GameplayData.Gameloop.TurnCount;

    public override SceneObject Parent() => GameplayData.References.DisplayHandler.Background;

    public override Task Init()
    {
        _boughtCount = 0;
        LocalizationExtensions.SetLocalVariableValue(
            LOCAL_VAR_GRP_NAME, LOCAL_VAR_LIFE_NAME, GameplayData.Players.PlayerHealthPoints);
        _playerEventsRadio.PlayerLifeUpdated += OnPlayerLifeUpdated;
        _loopEventsRadio.GameEnded += OnGameEnded;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        _playerEventsRadio.PlayerLifeUpdated -= OnPlayerLifeUpdated;
        _loopEventsRadio.GameEnded -= OnGameEnded;
        return Task.CompletedTask;
    }

    protected override void OnCreated()
    {
        // Attached here and not in Init, which runs again on a reused widget and would add the
        // handlers twice.
        _acceptButton.Clicked += () => Accept().ForgetReporting();
        _declineButton.Clicked += HidePopup;
    }

    protected override Task SpendCoin()
    {
        // Cost depends on the count, so it is read before the increment: the first purchase
        // reports 1000, not the 2000 of the next.
        var (moneySpend, players) = (Cost, GameplayData.Players);
        _boughtCount++;
        // Set before the event below, which also reaches this class: with health above zero,
        // IsOnOffer is false and the popup is not offered again.
        var full = players.Local.HealthPoints = players.PlayerHealthPoints;
        _playerEventsRadio.PlayerLifeUpdated?.Invoke(GameplayData, players.LocalPlayerId, full, full);
        _loopEventsRadio.HealthBought?.Invoke(GameplayData, moneySpend, full, _boughtCount);
        return Task.CompletedTask;
    }

    private void OnPlayerLifeUpdated(GameplayDataRadio data, int playerId, int currentQuantity, int modifier)
    {
        if (playerId == data.Players.LocalPlayerId && IsOnOffer)
            OfferIfAffordable().Forget();
    }

    private void OnGameEnded(GameplayDataRadio _) => HidePopup();

    private async Task OfferIfAffordable()
    {
        // The balance is read once the coin changes already asked are settled, so a reward still
        // being saved counts.
        if (!await CoinFeature.HasEnoughCoins(Cost))
            return;
        LocalizationExtensions.SetLocalVariableValue(LOCAL_VAR_GRP_NAME, LOCAL_VAR_COST_NAME, Cost);
        _buyLifePopup.Object.SetActive(true);
    }

    private async Task Accept()
    {
        // Locked while the payment is saved. The finally block unlocks it for a later offer and
        // hides it, whether the purchase succeeded, was refused or threw.
        _buyLifePopup.Interactable = false;
        try
        {
            await TryCallSpendCoin();
        }
        finally
        {
            _buyLifePopup.Interactable = true;
            HidePopup();
        }
    }

    private void HidePopup() => _buyLifePopup.Object.SetActive(false);
}
