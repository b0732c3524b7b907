namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>Which way the draw of a question's difficulty leans.</summary>
public enum DifficultyIncreaseMode
{
    Random,
    BoostIncreaseChances,
    BoostDecreaseChances,
}
