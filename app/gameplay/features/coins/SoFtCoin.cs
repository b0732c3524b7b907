using Orvane.SaveTools;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>
/// The wallet: it credits right answers, pays for the other features, and saves every change at once. Changes are saved off
/// the main loop and made one after the other, each once the one before is saved or refused, so that none is lost.
/// </summary>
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

    /// <summary>The last change asked: the next waits for it. It never fails.</summary>
    private Task _changes = Task.CompletedTask;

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

    /// <summary>None when the game is cancelled before the record is loaded.</summary>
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

    /// <summary>Once every change asked before is saved or refused.</summary>
    public async Task<int> GetCoins()
    {
        await _changes;
        return (await Coins())?.Coins ?? 0;
    }

    /// <summary>What was earned since the game started, less what was spent.</summary>
    public async Task<int> GetCoinGain() => await GetCoins() - _oldCoins;

    public async Task<bool> HasEnoughCoins(int cost) => await GetCoins() >= cost;

    /// <summary>
    /// Tells whether the price was paid. The balance is tested in the change's own turn, so that no other change comes
    /// between testing it and paying.
    /// </summary>
    public Task<bool> SpendCoins(int cost) => Change(balance => balance >= cost ? -cost : null);

    /// <summary>Adds the value, which may be negative. A change that cannot be saved fails, and is not made.</summary>
    public Task UpdateCoinValue(int value) => Change(_ => value);

    /// <summary>The change's turn is taken at the call; it is saved before it is made.</summary>
    /// <param name="change">What to add to the balance of the moment, or null for nothing.</param>
    private async Task<bool> Change(Func<int, int?> change)
    {
        var (before, turn) = (_changes, new TaskCompletionSource());
        _changes = turn.Task;
        try
        {
            await before;
            if (await Coins() is not { } record || change(record.Coins) is not { } value)
                return false;

            var oldValue = record.Coins;
            var newValue = (int)Math.Clamp((long)oldValue + value, 0, COIN_MAX);
            await SaveCoins(new SaveCoinData { Coins = newValue });
            record.Coins = newValue;
            CoinsUpdated?.Invoke(oldValue, newValue);
            return true;
        }
        finally
        {
            turn.SetResult();
        }
    }

    protected virtual Task SaveCoins(SaveCoinData coinData) => coinData.SaveToDiskAsync();

    protected virtual Task<SaveCoinData> LoadCoins() => SaveCoinData.LoadFromDisk(_gameplayDataRadio.Gameloop.GameToken);

    private void OnFeedbackIntroduced(GameplayDataRadio data)
    {
        if (data.Players.Local.IsCorrect && data.Questions.CurrentQuestion is { } question)
            UpdateCoinValue(GetBaseCoin(question)).ForgetReporting();
    }
}
