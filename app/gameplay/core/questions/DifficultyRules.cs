using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>The arithmetic of the player's level. Its precisions and roundings are part of the rules.</summary>
public static class DifficultyRules
{
    public const int DIFFICULTY_MIN = 1;
    public const int DIFFICULTY_MAX = 10;
    public const float SHIFT_MIN = 0.05f;
    public const float SHIFT_MAX = 1;

    private const float HARDER_DEVIATION = 1.5f;
    private const float EASIER_DEVIATION_PER_LEVEL = 0.5f;
    private const float FURTHEST_HARDER_DRAW = 3;

    /// <summary>
    /// Draws a difficulty around the level. The nearer the level is to the next one, the likelier a harder draw.
    /// </summary>
    public static int GetDifficulty(float currentDifficulty, DifficultyIncreaseMode increaseChoice)
    {
        var level = currentDifficulty;
        var isHarder = Runtime.Current.Random.Next(1, 101) >= HarderThreshold(level, increaseChoice);
        var deviation = isHarder ? HARDER_DEVIATION : (level - 1) * EASIER_DEVIATION_PER_LEVEL;
        var draw = ProbabilityDistribution.SimulateNormalDistribution(level, deviation)[0];

        if (isHarder ? draw < level : draw > level)
            draw = level + (level - draw);
        if (isHarder && increaseChoice != DifficultyIncreaseMode.BoostIncreaseChances)
            draw = Math.Min(draw, level + FURTHEST_HARDER_DRAW);
        return ClampDifficulty((int)Math.Round((double)draw));
    }

    /// <summary>The least roll of a hundred-sided die that makes a harder draw.</summary>
    public static int HarderThreshold(float level, DifficultyIncreaseMode increaseChoice)
    {
        var hundredths = MathF.Round(level % 1 * 100);
        var threshold = 50 - (int)(((double)(hundredths / 100) - 0.5) * 50);
        return increaseChoice switch
        {
            DifficultyIncreaseMode.BoostIncreaseChances => threshold / 2,
            DifficultyIncreaseMode.BoostDecreaseChances => threshold * 2,
            _ => threshold,
        };
    }

    /// <summary>
    /// The level after an answer: the further the question is from it, and the fewer remain, the longer the step.
    /// </summary>
    /// <param name="leftAlike">How many questions of the same difficulty remain to be chosen.</param>
    /// <param name="leftInAll">How many of any difficulty do.</param>
    public static float ShiftDifficulty(float level, bool answerCorrect, int questionDifficulty, int leftAlike, int leftInAll)
    {
        var shift = answerCorrect
            ? level < questionDifficulty ? Step(leftAlike) : Math.Max(Step(leftInAll), SHIFT_MIN)
            : level > questionDifficulty ? -Step(leftAlike) : 0;
        return ClampDifficulty(level + shift);

        float Step(int left) => left == 0 ? SHIFT_MAX : Math.Min(2 * Math.Abs(level - questionDifficulty) / left, SHIFT_MAX);
    }

    private static int ClampDifficulty(int difficulty) => Math.Clamp(difficulty, DIFFICULTY_MIN, DIFFICULTY_MAX);

    private static float ClampDifficulty(float difficulty) => Math.Clamp(difficulty, DIFFICULTY_MIN, DIFFICULTY_MAX);
}
