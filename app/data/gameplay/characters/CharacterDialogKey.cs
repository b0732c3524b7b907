namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>The moment of a dialog line. Characters file their lines under these names.</summary>
public enum CharacterDialogKey
{
    Idle,
    Start,
    Win,
    Lose,
    Almost,
    Nothing,
    Wait,
    Hint,
    EndWin,
    EndLose,
}
