using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>The level that the adaptive choice of questions has reached.</summary>
public sealed class DifficultyData()
{
    public DifficultyData(SaveDifficultyData saveData) : this() => Difficulty = saveData.Difficulty;

    public float Difficulty { get; set; } = 1;
}
