/*
 * Drives a game from GameInitialized to GameEnded. RunGame plays the mode's start state, and each
 * state then names its successor until one names none, after which EndGame raises the closing
 * event. An exception from a state goes to the failure handler instead, which cancels the game.
 * The object registers itself in the shared references, through which other code can reach the
 * methods that start the game, end a turn or wait for a phase.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.GameplayStates;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>Plays the mode's states one after the other, and ends the turns and the game.</summary>
public sealed class GameplayController(
    GameplayDataRadio gameplayDataRadio, LoopEventsRadio loopEventsRadio, QuestionEventsRadio questionEventsRadio) : Component
{
    /// <summary>The shortest that a correction lasts, in milliseconds.</summary>
    public const int CORRECTION_DELAY = 1500;

    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;

    private GameplayDataRadio.ReferencesData References => _gameplayDataRadio.References;
    private GameplayDataRadio.GameloopData Gameloop => _gameplayDataRadio.Gameloop;

    public async Task PlayStateLoop(BaseSoState state)
    {
        Log.Info("PlayStateLoop - Game " + (Gameloop.IsCancelled ? "Canceled" : "Running"));
        // Cancellation is looked at here only, before the first state. Later the loop stops when a
        // state names no successor or throws, so the states themselves must react to a cancelled
        // game.
        if (Gameloop.IsCancelled)
            return;

        while (true)
        {
            Log.Info("Turn Start");
            await state.DoState(_gameplayDataRadio);
            Log.Info("Turn End");
            if (!state.TryGetNextState(_gameplayDataRadio, out var next))
                return;
            state = next;
        }
    }

    public async Task StartGame()
    {
        Log.Info("Cache first question");
        await References.QuestionController.CacheFirstQuestion();
        _loopEventsRadio.GameStarted?.Invoke(_gameplayDataRadio);
    }

    /// <summary>
    /// Ends the turn, or asks the question again if a player has a try left. A game cancelled meanwhile does neither.
    /// </summary>
    public async Task EndTurn()
    {
        // The wait comes before the check because the game may be cancelled while the preloading
        // finishes.
        await References.QuestionDisplayController.WaitUntilPreLoadingFinished(displayLoadingIndicator: true);
        if (Gameloop.IsCancelled)
            return;

        // A retry does not raise TurnEnded, so whatever hangs on that event, such as the closing
        // of the zoom window, does not happen between two tries.
        if (_gameplayDataRadio.Players.ShouldRetry)
            _questionEventsRadio.QuestionRetried?.Invoke(_gameplayDataRadio);
        else
            _loopEventsRadio.TurnEnded?.Invoke(_gameplayDataRadio);
    }

    public async Task EndGame()
    {
        Log.Info("Game is ending");
        await References.QuestionDisplayController.WaitUntilPreLoadingFinished(displayLoadingIndicator: false);
        // A disposed source throws on Cancel, so it is given up only once the preloading has ended
        // and just before GameEnded, on which GameplayCleaner starts to wait for its trigger.
        Gameloop.GameCancellationSource.Dispose();
        _loopEventsRadio.GameEnded?.Invoke(_gameplayDataRadio);
    }

    public Task WaitUntilTurnEnd() =>
        References.PlayersController.WaitUntilAllPlayersAnswered(Gameloop.GameCancellationSource, haveAnswered: false);

    /// <summary>
    /// The slower of the two decides: feedback loaded in 400 ms still leaves 1500 ms of correction,
    /// and feedback that takes 2000 ms stretches it to 2000.
    /// </summary>
    public Task WaitUntilCorrectionFinished() => Task.WhenAll(
        Wait.Milliseconds(CORRECTION_DELAY, Lifetime), References.QuestionDisplayController.WaitUntilFeedbacksLoadingFinished());

    /// <summary>
    /// Waits as long as the flag equals the argument: true waits for a running game to stop, false
    /// for one to start.
    /// </summary>
    public Task WaitWhileGameIsRunning(bool isGameRunning) => Wait.While(() => Gameloop.IsGameRunning == isGameRunning, Lifetime);

    protected override void OnCreated()
    {
        References.Controller = this;
        _loopEventsRadio.GameInitialized += OnGameInitialized;
    }

    protected override void OnDestroyed() => _loopEventsRadio.GameInitialized -= OnGameInitialized;

    private void OnGameInitialized(GameplayDataRadio _) => RunGame().Forget();

    private async Task RunGame()
    {
        Gameloop.IsGameRunning = true;
        try
        {
            await PlayStateLoop(References.Mode.StateStartGame);

            // A failure stops the loop by cancelling it, and has its own way out in place of the end screen.
            if (!References.FailureHandler.HasFailed)
                EndGame().Forget();
        }
        catch (Exception exception) when (!IsDestroyed)
        {
            References.FailureHandler.Report(GameFailure.Turn, exception);
        }
        finally
        {
            // Reached on failure too, so nobody waits forever for the game to stop. As EndGame is
            // not awaited, the flag can drop before GameEnded is raised.
            Gameloop.IsGameRunning = false;
        }
    }
}
