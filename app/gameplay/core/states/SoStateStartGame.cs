/*
 * Opens the loop in three steps: it starts the game, waits for the introduction to be announced,
 * then waits for the question display to finish preloading. The announcement arrives through an
 * event handler that only sets a flag, which the wait polls.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.GameplayStates;

/// <summary>Lasts until the character has greeted the player and the first question is ready to be shown.</summary>
public sealed class SoStateStartGame(LoopEventsRadio loopEventsRadio) : BaseSoState
{
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private bool _gameStarted;

    public override async Task DoState(GameplayDataRadio gameplayDataRadio)
    {
        Log.Info("Game Started!");
        var controller = gameplayDataRadio.References.Controller;
        // Cleared and subscribed before StartGame, so that a flag left by an earlier game cannot
        // end the wait, and an introduction announced during the start is not missed.
        _gameStarted = false;
        _loopEventsRadio.GameIntroduced += SetGameStarted;
        try
        {
            await controller.StartGame();
            await Wait.Until(() => _gameStarted || gameplayDataRadio.Gameloop.IsCancelled, controller.Lifetime);
        }
        finally
        {
            _loopEventsRadio.GameIntroduced -= SetGameStarted;
        }

        await gameplayDataRadio.References.QuestionDisplayController.WaitUntilPreLoadingFinished(displayLoadingIndicator: true);
    }

    protected override bool _TryGetNextState(GameplayDataRadio gameplayDataRadio, [NotNullWhen(true)] out BaseSoState? nextState)
    {
        // No test for cancellation is needed, as TryGetNextState makes it before calling this.
        nextState = gameplayDataRadio.References.Mode.StateTurn;
        return true;
    }

    private void SetGameStarted(GameplayDataRadio _) => _gameStarted = true;
}
