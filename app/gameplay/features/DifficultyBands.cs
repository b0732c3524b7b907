namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>The three bands of difficulty by which a right answer is rewarded, in coins and in experience alike.</summary>
internal static class DifficultyBands
{
    /// <summary>The highest difficulty of the low band.</summary>
    public const int DIFFICULTY_THRESHOLD_LOW = 7;

    /// <summary>The lowest difficulty of the high band.</summary>
    public const int DIFFICULTY_THRESHOLD_HIGH = 15;

    public static int Reward(int difficulty, int low, int mid, int high) => difficulty switch
    {
        <= DIFFICULTY_THRESHOLD_LOW => low,
        < DIFFICULTY_THRESHOLD_HIGH => mid,
        _ => high,
    };
}
