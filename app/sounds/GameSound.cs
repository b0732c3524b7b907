/*
 * Listens to the player and loop radios from start to destruction and plays a UI clip for each
 * event. Game starts and turn ends share one clip, while answers and scores choose theirs from the
 * event or the game's state.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Sounds;

/// <summary>Turns the events of a game into sounds.</summary>
public sealed class GameSound(PlayerEventsRadio playerEventsRadio, LoopEventsRadio loopEventsRadio) : Component
{
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;

    protected override void OnStarted()
    {
        _playerEventsRadio.PlayerScoreUpdated += OnPlayerScoreUpdated;
        _playerEventsRadio.LocalAnswerSelected += OnPlayerClickAnswer;
        _loopEventsRadio.GameStarted += OnGameStarted;
        _loopEventsRadio.TurnEnded += OnTurnEnded;
    }

    /// <summary>
    /// Mirrors OnStarted: a handler left on a radio would keep sounding after this component is
    /// destroyed.
    /// </summary>
    protected override void OnDestroyed()
    {
        _playerEventsRadio.PlayerScoreUpdated -= OnPlayerScoreUpdated;
        _playerEventsRadio.LocalAnswerSelected -= OnPlayerClickAnswer;
        _loopEventsRadio.GameStarted -= OnGameStarted;
        _loopEventsRadio.TurnEnded -= OnTurnEnded;
    }

    private void OnGameStarted(GameplayDataRadio game) => UiClip.Step.Play();

    private void OnTurnEnded(GameplayDataRadio game) => UiClip.Step.Play();

    private void OnPlayerClickAnswer(
        GameplayDataRadio game, int playerId, string[] answerIds, string selectedAnswerId, bool select) =>
        (select ? UiClip.Tap : UiClip.Step).Play();

    private void OnPlayerScoreUpdated(GameplayDataRadio game, int playerId, int currentQuantity, int modifier)
    {
        // Updates about other players stay silent. The clip follows the local player's IsCorrect,
        // not the sign or size of the modifier.
        if (playerId == game.Players.LocalPlayerId)
            (game.Players.Local.IsCorrect ? UiClip.RightAnswer : UiClip.WrongAnswer).Play();
    }
}
