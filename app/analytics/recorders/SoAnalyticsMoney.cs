/*
 * Records changes in the number of coins and the two purchases made with them, jokers and health.
 * Both purchases arrive with the game's data and go through RecordAboutQuestion. A change of coins
 * arrives as two bare amounts, so its handler looks for the question in the radio kept by this
 * recorder. Each statement is tied to a question, and without one the event is logged and dropped.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;
using static Orvane.XAPI.StatementLibrary;

namespace Orvane.Tavrenic.Tools.Analytics;

/// <summary>Records the wallet's changes, and what the coins bought.</summary>
public sealed class SoAnalyticsMoney(
    GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio,
    JokerEventsRadio jokerEventsRadio,
    ActivePlaylistRadio activePlaylistRadio,
    SoFtCoin coinFeature) : BaseSoAnalytics
{
    /// <summary>
    /// Needed for CoinsUpdated alone, as the other two events bring their own data.
    /// </summary>
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly JokerEventsRadio _jokerEventsRadio = jokerEventsRadio;
    private readonly ActivePlaylistRadio _activePlaylistRadio = activePlaylistRadio;
    private readonly SoFtCoin _coinFeature = coinFeature;

    public override void Init()
    {
        _jokerEventsRadio.JokerBought += OnJokerBought;
        _coinFeature.CoinsUpdated += OnCoinsUpdated;
        _loopEventsRadio.HealthBought += OnHealthBought;
    }

    /// <summary>
    /// Detaches from three different sources, each of which would otherwise keep a reference to
    /// this recorder and go on calling it.
    /// </summary>
    public override void Clear()
    {
        _jokerEventsRadio.JokerBought -= OnJokerBought;
        _coinFeature.CoinsUpdated -= OnCoinsUpdated;
        _loopEventsRadio.HealthBought -= OnHealthBought;
    }

    /// <summary>
    /// Here the modifier counts coins spent, so a positive one means fewer coins, while health and
    /// experience send theirs as a gain.
    /// </summary>
    private static void EditMoney(string roomId, int coins, int modifier, string questionId) =>
        AddAnalyticStatement(Verbs.EDIT, Activities.MONEY, GetEditVariableExtensions(roomId, coins, modifier, questionId));

    private static void BuyJoker(string roomId, string questionId, string jokerId, float seconds, int moneySpend) =>
        AddAnalyticStatement(
            Verbs.BUY,
            Activities.JOKER,
            (Extensions.roomId, roomId),
            (Extensions.questionId, questionId),
            (Extensions.jokerId, jokerId),
            (Extensions.timeSinceStartQuestion, seconds),
            (Extensions.moneySpend, moneySpend));

    /// <summary>The stores know this purchase as a new start of the mode, told from a game's by its extensions.</summary>
    private static void BuyHealth(string roomId, string questionId, int moneySpend, int modifier, int timesShown) =>
        AddAnalyticStatement(
            Verbs.START, Activities.GAMEMODE, GetBuyHealthExtensions(roomId, questionId, moneySpend, modifier, timesShown));

    /// <summary>
    /// Has no themes and no gameModeId, which the start of a game does have. Adding them here would
    /// blur the difference the stores rely on.
    /// </summary>
    private static ExtensionValue[] GetBuyHealthExtensions(
        string roomId, string questionId, int moneySpend, int modifier, int timesShown) =>
    [
        (Extensions.roomId, roomId),
        (Extensions.questionId, questionId),
        (Extensions.moneySpend, moneySpend),
        (Extensions.modifier, modifier),
        (Extensions.timesShown, timesShown),
    ];

    /// <summary>
    /// The cost is the one given by the event. It isn't worked out from the wallet, so it doesn't
    /// depend on whether CoinsUpdated comes before or after.
    /// </summary>
    private void OnJokerBought(GameplayDataRadio data, BaseFtJoker joker, int cost) => RecordAboutQuestion(
        data, question => BuyJoker(NO_ROOM, question.Id, joker.Id, data.Questions.TimeSinceStartQuestion, cost));

    /// <summary>The stores count what leaves the wallet: a gain is negative.</summary>
    private void OnCoinsUpdated(int oldCoins, int newCoins)
    {
        // Old minus new: going from 100 coins to 70 sends a quantity of 70 and a modifier of 30,
        // and going back to 100 sends -30. The question is checked here and not by
        // RecordAboutQuestion, so a change without one is logged as a warning and not as an error.
        if (_gameplayDataRadio.Questions.CurrentQuestion is { } question)
            Record(() => EditMoney(NO_ROOM, newCoins, oldCoins - newCoins, question.Id));
        else
            Log.Warning("Coins Updated without question, discarding analytic event.");
    }

    /// <summary>
    /// Two different amounts: moneySpend is the price in coins, and modifier is passed on just as
    /// the event gives it.
    /// </summary>
    private void OnHealthBought(GameplayDataRadio data, int moneySpend, int modifier, int timesShown) =>
        RecordAboutQuestion(data, question => BuyHealth(NO_ROOM, question.Id, moneySpend, modifier, timesShown));
}
