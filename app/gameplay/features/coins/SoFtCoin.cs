using Orvane.SaveTools;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>The wallet: it credits right answers, pays for the other features, and saves every change at once.</summary>
public class SoFtCoin(GameplayDataRadio gameplayDataRadio, QuestionEventsRadio questionEventsRadio) : BaseSoFeature
{
    public const int COIN_MAX = 1_000_000_000;
    public const int DIFFICULTY_THRESHOLD_LOW = DifficultyBands.DIFFICULTY_THRESHOLD_LOW;
    public const int DIFFICULTY_THRESHOLD_HIGH = DifficultyBands.DIFFICULTY_THRESHOLD_HIGH;
    public const int BASE_COIN_LOW = 50;
    public const int BASE_COIN_MID = 100;
    public const int BASE_COIN_HIGH = 200;

    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private SaveCoinData? _coins;
    private int _oldCoins;

    public delegate void CoinEvent(int oldValue, int newValue);

    /// <summary>Raised at every change, and with two equal values once the balance is loaded.</summary>
    public event CoinEvent? CoinsUpdated;

    public static int GetBaseCoin(QuestionData questionData) =>
        DifficultyBands.Reward(questionData.Difficulty, BASE_COIN_LOW, BASE_COIN_MID, BASE_COIN_HIGH);

    public override async Task Init()
    {
        _questionEventsRadio.FeedbackIntroduced += OnFeedbackIntroduced;
        _oldCoins = 0;
        _coins = await LoadCoins();
        _oldCoins = _coins.Coins;
        CoinsUpdated?.Invoke(_oldCoins, _oldCoins);
    }

    public override Task Clear()
    {
        _questionEventsRadio.FeedbackIntroduced -= OnFeedbackIntroduced;
        _coins = null;
        return Task.CompletedTask;
    }

    /// <summary>
    /// None when the game is cancelled before the record is loaded. Once it is, nothing here suspends: no tap, timer or end of
    /// game can come between testing the balance and paying.
    /// </summary>
    public async Task<SaveCoinData?> Coins()
    {
        if (_coins == null)
            await Wait.Until(() => _coins != null || _gameplayDataRadio.Gameloop.IsCancelled);
        return _coins;
    }

    /// <summary>
    /// The stored record, read apart from the game and kept by no one: for a counter whose game was cancelled before the
    /// wallet's own load had finished. It changes nothing.
    /// </summary>
    public Task<SaveCoinData> ReadStoredCoins() => SaveCoinData.LoadFromDisk();

    public async Task<int> GetCoins() => (await Coins())?.Coins ?? 0;

    /// <summary>What was earned since the game started, less what was spent.</summary>
    public async Task<int> GetCoinGain() => await GetCoins() - _oldCoins;

    public async Task<bool> HasEnoughCoins(int cost) => await GetCoins() >= cost;

    public async Task<bool> SpendCoins(int cost)
    {
        if (!await HasEnoughCoins(cost))
            return false;
        await UpdateCoinValue(-cost);
        return true;
    }

    /// <summary>Adds the value, which may be negative. A change that cannot be saved fails, and is not made.</summary>
    public async Task UpdateCoinValue(int value)
    {
        if (await Coins() is not { } record)
            return;

        var oldValue = record.Coins;
        var newValue = (int)Math.Clamp((long)oldValue + value, 0, COIN_MAX);
        UnwrittenFiles.Current.AllOrNone(() => SaveCoins(new SaveCoinData { Coins = newValue }));
        record.Coins = newValue;
        CoinsUpdated?.Invoke(oldValue, newValue);
    }

    protected virtual void SaveCoins(SaveCoinData coinData) => coinData.SaveToDisk();

    protected virtual Task<SaveCoinData> LoadCoins() => SaveCoinData.LoadFromDisk(_gameplayDataRadio.Gameloop.GameToken);

    private void OnFeedbackIntroduced(GameplayDataRadio data)
    {
        if (data.Players.Local.IsCorrect && data.Questions.CurrentQuestion is { } question)
            UpdateCoinValue(GetBaseCoin(question)).ForgetReporting();
    }
}
