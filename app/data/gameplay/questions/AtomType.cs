namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>Which piece of a question or of an answer.</summary>
public enum AtomType
{
    Initial,
    GlobalFeedback,
    GoodFeedback,
    MediumFeedback,
    BadFeedback,
}
