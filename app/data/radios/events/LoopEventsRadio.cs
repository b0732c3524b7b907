namespace Orvane.Tavrenic.Data.Radios;

/// <summary>
/// The life cycle of a game and of its turns. Like every channel it outlives scenes, so whoever joins an event must leave it.
/// </summary>
public sealed class LoopEventsRadio
{
    public delegate void GameplayEvent(GameplayDataRadio gameplayDataRadio);

    public delegate void InitEvent(InitDataRadio initDataRadio);

    /// <param name="timeReading">In seconds, without the time spent in the feedbacks of answers.</param>
    public delegate void GlobalFeedbackClosedEvent(GameplayDataRadio gameplayDataRadio, float timeReading);

    public delegate void AnswerFeedbackOpenedEvent(GameplayDataRadio gameplayDataRadio, string answerId);

    /// <param name="timeReading">In seconds.</param>
    public delegate void AnswerFeedbackClosedEvent(GameplayDataRadio gameplayDataRadio, string answerId, float timeReading);

    /// <param name="modifier">The health that the local player now has.</param>
    /// <param name="timesShown">The purchases of this game, this one included.</param>
    public delegate void HealthBoughtEvent(GameplayDataRadio gameplayDataRadio, int moneySpend, int modifier, int timesShown);

    public InitEvent? GameLaunched;
    public GameplayEvent? GameInitialized;

    /// <summary>The first question is cached.</summary>
    public GameplayEvent? GameStarted;

    /// <summary>The character has said its opening line.</summary>
    public GameplayEvent? GameIntroduced;

    /// <summary>The turn is counted, but its question is not taken yet.</summary>
    public GameplayEvent? TurnStarted;

    /// <summary>Not raised when a player tries again: see <see cref="QuestionEventsRadio.QuestionRetried"/>.</summary>
    public GameplayEvent? TurnEnded;

    public GameplayEvent? GameCancelled;

    /// <summary>The game's cancellation source is already disposed.</summary>
    public GameplayEvent? GameEnded;

    public GameplayEvent? GlobalFeedbackOpened;
    public GlobalFeedbackClosedEvent? GlobalFeedbackClosed;
    public AnswerFeedbackOpenedEvent? AnswerFeedbackOpened;
    public AnswerFeedbackClosedEvent? AnswerFeedbackClosed;
    public HealthBoughtEvent? HealthBought;
}
