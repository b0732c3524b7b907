/*
 * Runs a joker's purchase, from its price and availability to its effect and announcement. Opening
 * the hub's panel enables the joker, which refreshes its price and look; a click goes through the
 * coin spender to SpendCoin, which calls the subclass's UseJoker. The hub's purchase count is
 * shared by its jokers and sets their price, and UsedThisTurn limits a joker to one sale until
 * TurnStarted resets it.
 */
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>A help for one turn, sold once a turn. Each joker bought makes them all dearer for the rest of the game.</summary>
public abstract class BaseFtJoker(string id, JokerContext context, JokerParts parts)
    : BaseFtCoinSpender(context.CoinFeature, context.GameplayDataRadio)
{
    public const int BONUS_COST = 100;

    private readonly SoFtJokersHub _hub = context.Hub;
    private readonly JokerEventsRadio _jokerEventsRadio = context.JokerEventsRadio;
    private readonly JokerParts _parts = parts;

    /// <summary>Names the kind of joker to the learning analytics.</summary>
    public string Id { get; } = id;

    public int StartingCost { get; init; } = 100;
    /// <summary>
    /// With a starting cost of 100 and two jokers bought, of whatever kind, the next costs 100 +
    /// 100 * 2 = 300.
    /// </summary>
    public override int Cost => StartingCost + BONUS_COST * _hub.BoughtJokerCount;

    protected LoopEventsRadio LoopEvents { get; } = context.LoopEventsRadio;
    protected bool UsedThisTurn { get; set; }
    protected override bool IsOnOffer => !UsedThisTurn;

    public override SceneObject Parent() =>
        _hub.JokersHub?.JokersContainer ?? throw new InvalidOperationException("A hub must be listed before its jokers.");

    public override Task Init()
    {
        LoopEvents.TurnStarted += OnTurnStarted;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        LoopEvents.TurnStarted -= OnTurnStarted;
        return Task.CompletedTask;
    }

    protected abstract Task UseJoker();

    protected virtual void OnTurnStarted(GameplayDataRadio gameplayDataRadio) => UsedThisTurn = false;

    protected override void OnCreated() => _parts.SpendButton.Clicked += () => TryCallSpendCoin().ForgetReporting();

    protected override void OnEnabled() => InternalOnEnable().Forget();

    /// <summary>Runs at every opening of the hub's panel.</summary>
    protected virtual async Task InternalOnEnable()
    {
        _parts.CostLabel.Text = Cost.ToStringCached();
        // Locked until the balance is known, as the check below is awaited and a click could come
        // first.
        _parts.Container.Interactable = false;
        _parts.ShowBuyable(IsOnOffer && await CoinFeature.HasEnoughCoins(Cost));
    }

    protected override async Task SpendCoin()
    {
        // Read before the count goes up, or the event would report the price of the next joker.
        var cost = Cost;
        _hub.BoughtJokerCount++;
        _hub.JokersHub?.Background.SetActive(false);
        _parts.SpendButton.Interactable = false;
        // Set before UseJoker, which may wait a long time, so that the joker is off offer
        // meanwhile.
        UsedThisTurn = true;
        await UseJoker();
        _jokerEventsRadio.JokerBought?.Invoke(GameplayData, this, cost);
        _parts.SpendButton.Interactable = true;
    }
}
