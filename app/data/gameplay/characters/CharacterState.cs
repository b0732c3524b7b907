namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>A character's pose.</summary>
public enum CharacterState
{
    Idle,
    Win,
    Lose,
}
