/*
 * Announces what players choose and answer, and how their score and life change. Within a turn,
 * PlayerAnswered comes before LocalPlayerAnswered, and AllPlayersAnswered comes ahead of the
 * correction.
 */
namespace Orvane.Tavrenic.Data.Radios;

public sealed class PlayerEventsRadio
{
    /// <param name="answerIds">The whole selection, after the toggle.</param>
    public delegate void AnswerSelectedEvent(
        GameplayDataRadio gameplayDataRadio, int playerId, string[] answerIds, string selectedAnswerId, bool select);

    public delegate void PlayerAnsweredEvent(GameplayDataRadio gameplayDataRadio, int playerId, string[] answerIds);

    /// <summary>
    /// Shared by score and life. The three numbers are all int, so passing them in the wrong order
    /// still compiles.
    /// </summary>
    public delegate void PlayerVariableEvent(
        GameplayDataRadio gameplayDataRadio, int playerId, int currentQuantity, int modifier);

    public AnswerSelectedEvent? LocalAnswerSelected;
    public PlayerAnsweredEvent? PlayerAnswered;

    /// <summary>Follows <see cref="PlayerAnswered"/>.</summary>
    public PlayerAnsweredEvent? LocalPlayerAnswered;

    /// <summary>Comes before the correction.</summary>
    public LoopEventsRadio.GameplayEvent? AllPlayersAnswered;

    public PlayerVariableEvent? PlayerScoreUpdated;
    public PlayerVariableEvent? PlayerLifeUpdated;
}
