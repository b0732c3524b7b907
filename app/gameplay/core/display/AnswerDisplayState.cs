namespace Orvane.Tavrenic.Gameplay.LaTex;

public enum AnswerDisplayState
{
    NotSelected,
    Selected,

    /// <summary>Right, and chosen.</summary>
    True,

    /// <summary>Wrong, and chosen.</summary>
    False,

    /// <summary>Right, and left out.</summary>
    Missing,

    /// <summary>Wrong, and left out.</summary>
    Discard,
}
