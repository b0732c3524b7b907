using static Orvane.Tavrenic.Data.Radios.LoopEventsRadio;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>The steps of a question. "Introduced" means that the character has spoken and the display may go on.</summary>
public sealed class QuestionEventsRadio
{
    public GameplayEvent? QuestionsCached;

    /// <summary>There is a new current question, not yet on screen.</summary>
    public GameplayEvent? QuestionUpdated;

    /// <summary>Raised in place of <see cref="LoopEventsRadio.TurnEnded"/> when a player tries again.</summary>
    public GameplayEvent? QuestionRetried;

    public GameplayEvent? QuestionIntroduced;
    public GameplayEvent? QuestionDisplayed;
    public GameplayEvent? FeedbackIntroduced;
    public GameplayEvent? FeedbackDisplayed;
}
