using Orvane.SaveTools;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>
/// The wallet: it credits right answers, pays for the other features, and saves every change at once. Each change is asked
/// of the writer thread as it comes, and worked out there on the balance that the writes before it left on the disk, so that
/// none is lost, one that the disk refuses is not made, and the quit, which waits for what was asked, finds them all. The
/// game's balance follows once each is saved.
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

    /// <summary>Held for <see cref="_stored"/>, which the writer thread reads and changes.</summary>
    private readonly Lock _storing = new();

    /// <summary>The last change asked, once it is asked of the disk: the next waits for it to ask in its turn. It never fails.</summary>
    private Task _asked = Task.CompletedTask;

    /// <summary>The last change asked, once it is made or refused. It never fails.</summary>
    private Task _settled = Task.CompletedTask;

    /// <summary>The balance that the writes so far have left on the disk, or the loaded one.</summary>
    private int _stored;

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
        lock (_storing)
            _stored = _coins.Coins;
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
        await _settled;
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
    /// <param name="change">What to add to the balance of the moment, or null for nothing; worked out on the writer thread.</param>
    private async Task<bool> Change(Func<int, int?> change)
    {
        var (before, asked, settled) = (_asked, new TaskCompletionSource(), new TaskCompletionSource());
        (_asked, _settled) = (asked.Task, settled.Task);
        try
        {
            Task saving;
            var outcome = new CoinChange(change);
            SaveCoinData record;
            try
            {
                await before;
                if (await Coins() is not { } loaded)
                    return false;
                record = loaded;
                saving = SaveCoins(outcome);
            }
            finally
            {
                asked.SetResult();
            }
            await saving;
            if (outcome.Made is not var (oldValue, newValue))
                return false;
            record.Coins = newValue;
            CoinsUpdated?.Invoke(oldValue, newValue);
            return true;
        }
        finally
        {
            settled.SetResult();
        }
    }

    /// <summary>Asks the write of the change, on the writer thread; a refusal fails the task.</summary>
    protected virtual Task SaveCoins(CoinChange change)
    {
        var file = new SaveCoinData();
        return FileUtils.WriteAllOrNoneAsync(file.ToFile(
            making: () =>
            {
                lock (_storing)
                    file.Coins = change.Apply(_stored);
            },
            landed: () =>
            {
                lock (_storing)
                    _stored = file.Coins;
            }));
    }

    /// <summary>A change of the balance, and what it made of it once worked out.</summary>
    protected sealed class CoinChange(Func<int, int?> change)
    {
        /// <summary>Null until it is worked out, and for a change that changed nothing.</summary>
        public (int Old, int New)? Made { get; private set; }

        /// <summary>Gives the balance after the change; on whichever thread works it out.</summary>
        public int Apply(int balance)
        {
            if (change(balance) is not { } value)
                return balance;
            var changed = (int)Math.Clamp((long)balance + value, 0, COIN_MAX);
            Made = (balance, changed);
            return changed;
        }
    }

    protected virtual Task<SaveCoinData> LoadCoins() => SaveCoinData.LoadFromDisk(_gameplayDataRadio.Gameloop.GameToken);

    private void OnFeedbackIntroduced(GameplayDataRadio data)
    {
        if (data.Players.Local.IsCorrect && data.Questions.CurrentQuestion is { } question)
            UpdateCoinValue(GetBaseCoin(question)).ForgetReporting();
    }
}
