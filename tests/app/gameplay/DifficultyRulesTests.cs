/*
 * Pins down the arithmetic of the adaptive difficulty, apart from any game. The tests cover the
 * odds of a harder draw, the spread of the draws, the change of level after an answer, and the
 * order in which a pool gives out its questions.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Gameplay.Controllers;

namespace Orvane.Tests.App.Gameplay;

public sealed class DifficultyRulesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The threshold falls as the level nears the next whole number: 75 at 3, 50 halfway, 26 just
    /// below 4. A lower threshold makes a harder draw more likely.
    /// </summary>
    [Theory]
    [InlineData(3f, 75)]
    [InlineData(3.1f, 69)]
    [InlineData(3.25f, 62)]
    [InlineData(3.3f, 59)]
    [InlineData(3.5f, 50)]
    [InlineData(3.7f, 41)]
    [InlineData(3.75f, 38)]
    [InlineData(3.99f, 26)]
    public void The_fraction_of_the_level_sets_the_odds_of_a_harder_draw(float level, int threshold) =>
        Assert.Equal(threshold, DifficultyRules.HarderThreshold(level, DifficultyIncreaseMode.Random));

    // A harder draw rounds above the level about 74 times in 100, hence 26 % and 64 % of that.
    [Theory]
    [InlineData(5f, DifficultyIncreaseMode.Random, 1, 8, 0.19)]
    [InlineData(5f, DifficultyIncreaseMode.BoostIncreaseChances, 1, 10, 0.47)]
    [InlineData(5f, DifficultyIncreaseMode.BoostDecreaseChances, 1, 5, 0)]
    [InlineData(1f, DifficultyIncreaseMode.Random, 1, 4, 0.19)]
    [InlineData(10f, DifficultyIncreaseMode.Random, 1, 10, 0)]
    public void Draws_spread_around_the_level(float level, DifficultyIncreaseMode mode, int least, int most, double shareAbove)
    {
        // With this many draws, the rarest difficulties turn up, so the extremes can be compared
        // exactly. The shares vary by about 0.004 at most from chance, well within the tolerance.
        var draws = Enumerable.Range(0, 20_000).Select(_ => DifficultyRules.GetDifficulty(level, mode)).ToArray();
        Assert.Equal((least, most), (draws.Min(), draws.Max()));
        Assert.Equal(shareAbove, draws.Average(draw => draw > level ? 1 : 0), tolerance: 0.015);
    }

    /// <summary>
    /// At level 4, a right answer adds 0.5 with 4 alike of 40 and a full 1 with none, but only 0.05
    /// with 8 of 100. A wrong one costs nothing on a question of 5, and 0.25 on one of 3. The level
    /// stays within 1 and 10, so 1.2 drops no lower than 1.
    /// </summary>
    [Theory]
    [InlineData(4, true, 5, 4, 40, 4.5f)]
    [InlineData(4, true, 9, 2, 40, 5)]
    [InlineData(4, true, 5, 0, 40, 5)]
    [InlineData(4, true, 3, 8, 20, 4.1f)]
    [InlineData(4, true, 3, 8, 100, 4.05f)]
    [InlineData(4, false, 5, 8, 40, 4)]
    [InlineData(4, false, 3, 8, 40, 3.75f)]
    [InlineData(10, true, 10, 0, 0, 10)]
    [InlineData(1.2f, false, 1, 0, 5, 1)]
    public void An_answer_shifts_the_level(float level, bool isRight, int difficulty, int alike, int inAll, float expected) =>
        Assert.Equal(expected, DifficultyRules.ShiftDifficulty(level, isRight, difficulty, alike, inAll), tolerance: 1e-5f);

    /// <summary>
    /// With target 6, both 4 and 8 are two away, and the harder one goes first. With target 1, 12
    /// comes before 0, so distance is not the only rule. A plain subtraction would overflow on
    /// int.MinValue, which must come last.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 4, 8, 8 }, new[] { 8, 8, 4 })]
    [InlineData(1, new[] { 0, 13, 12, -5, int.MinValue }, new[] { 12, 0, -5, 13, int.MinValue })]
    public void A_pool_gives_the_nearest_difficulty_and_unusual_ones_last(int target, int[] held, int[] order)
    {
        var pool = new QuestionPool();
        foreach (var difficulty in held)
            pool.Add(new QuestionData { Difficulty = difficulty });

        // Each call removes the question it returns, so one call per question empties the pool,
        // and the next gives null.
        Assert.Equal(order, held.Select(_ => pool.TakeNearest(target)!.Difficulty));
        Assert.Null(pool.TakeNearest(target));
    }
}
