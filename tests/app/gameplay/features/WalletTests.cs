/*
 * Drives the coin wallet directly on a headless host, without a game around it. The constructor
 * builds the wallet on its own radios and records each balance update as an old and new pair. The
 * tests prepare a saved balance, start the load and send requests, then compare three views of the
 * result: the updates, the wallet's answers and the file on disk.
 */
using System.Runtime.Versioning;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tests.Robustness;

namespace Orvane.Tests.App.Gameplay;

public sealed class WalletTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameplayDataRadio _data = new();
    private readonly List<(int Old, int New)> _updates = [];
    private readonly SoFtCoin _wallet;

    public WalletTests()
    {
        _wallet = new SoFtCoin(_data, new QuestionEventsRadio());
        _wallet.CoinsUpdated += (oldValue, newValue) => _updates.Add((oldValue, newValue));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The cases sit on both sides of the two limits: 7 and 8, then 14 and 15. Experience is a
    /// tenth of the coins in each band.
    /// </summary>
    [Theory]
    [InlineData(7, 50, 5)]
    [InlineData(8, 100, 10)]
    [InlineData(14, 100, 10)]
    [InlineData(15, 200, 20)]
    public void Rewards_follow_the_band_of_difficulty(int difficulty, int coins, int experience)
    {
        var question = new QuestionData { Difficulty = difficulty };
        Assert.Equal((coins, experience), (SoFtCoin.GetBaseCoin(question), SoFtExperience.GetBaseExp(question)));
    }

    [Fact]
    public void The_balance_is_capped_and_cannot_be_overdrawn_even_by_purchases_made_before_it_is_loaded()
    {
        const int MAX = SoFtCoin.COIN_MAX;
        new SaveCoinData { Coins = MAX - 50 }.SaveToDisk();
        // The load is started but not awaited, so the calls below reach the wallet before it knows
        // its balance. They have to wait for the load and then apply in the order they were made.
        _wallet.Init().Forget();
        // Added to the loaded balance, this amount would overflow an int, so the cap has to hold
        // without wrapping.
        _wallet.UpdateCoinValue(int.MaxValue).Forget();
        var purchases = Task.WhenAll(_wallet.SpendCoins(MAX + 1), _wallet.SpendCoins(MAX), _wallet.SpendCoins(1));

        // The first price exceeds the full balance by one, the second takes exactly all of it, and
        // the third finds nothing left.
        Assert.Equal([false, true, false], _host.Run(purchases));
        Assert.Equal([(MAX - 50, MAX - 50), (MAX - 50, MAX), (MAX, 0)], _updates);
        // The gain is measured from the loaded balance: 0 - (MAX - 50) = 50 - MAX.
        Assert.Equal((0, 50 - MAX), (_host.Run(SaveCoinData.LoadFromDisk()).Coins, _host.Run(_wallet.GetCoinGain())));
    }

    [Fact]
    public void A_game_cancelled_before_the_load_has_nothing_to_spend_and_overwrites_nothing()
    {
        new SaveCoinData { Coins = 500 }.SaveToDisk();
        // Cancelled before Init, so the balance is never loaded. Saving the reward of 50 on top of
        // nothing would replace the 500 coins on disk.
        _data.Gameloop.GameCancellationSource.Cancel();
        _wallet.Init().Forget();
        _host.Run(_wallet.UpdateCoinValue(50));

        Assert.False(_host.Run(_wallet.SpendCoins(1)));
        Assert.Empty(_updates);
        Assert.Equal(500, _host.Run(SaveCoinData.LoadFromDisk()).Coins);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_price_that_cannot_be_saved_is_not_taken()
    {
        new SaveCoinData { Coins = 500 }.SaveToDisk();
        _host.Run(_wallet.Init());
        var file = Directory.GetFiles(_host.Runtime.Platform.Folders.Saves, "coins", SearchOption.AllDirectories).Single();
        // The refusal lasts for this block only. IOException and UnauthorizedAccessException both
        // derive from SystemException, so either way of refusing a write is accepted.
        using (new WriteRefusal(Path.GetDirectoryName(file)!))
            Assert.ThrowsAny<SystemException>(() => _host.Run(_wallet.SpendCoins(100)));
        // The balance in memory must not drop either, or the player would lose 100 coins without
        // getting the purchase.
        Assert.Equal(500, _host.Run(_wallet.GetCoins()));

        // Nor is it paid later, by the writes that the disk refused and takes once it can.
        new SaveChapterHistory().SaveToDisk();
        Assert.Equal(500, _host.Run(SaveCoinData.LoadFromDisk()).Coins);
    }
}
