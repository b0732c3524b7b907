/*
 * Prepares a game and hands it to GameplayController. With an active playlist, OnStarted raises
 * GameLaunched, which this same object answers by filling the gameplay data, setting up the
 * players, then loading the title, the features and the questions side by side. GameInitialized
 * follows and starts the state loop. A failure on the way goes to the failure handler, sorted by
 * the step that broke.
 */
using Orvane.Engine.Text;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>Starts the scene's game, if there is something to play.</summary>
public sealed class GameplayInitializer(
    InitDataRadio initDataRadio,
    ActivePlaylistRadio activePlaylistRadio,
    GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio) : Component
{
    private readonly InitDataRadio _initDataRadio = initDataRadio;
    private readonly ActivePlaylistRadio _activePlaylistRadio = activePlaylistRadio;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;

    protected override void OnCreated()
    {
        _gameplayDataRadio.References.Initializer = this;
        // Subscribed here because OnStarted raises the event itself.
        _loopEventsRadio.GameLaunched += OnGameLaunched;
    }

    protected override void OnStarted()
    {
        if (_activePlaylistRadio.ActivePlaylist == null)
            Log.Warning("Game could not be launched, active playlist is null");
        else
            _loopEventsRadio.GameLaunched?.Invoke(_initDataRadio);
    }

    protected override void OnDestroyed() => _loopEventsRadio.GameLaunched -= OnGameLaunched;

    private void OnGameLaunched(InitDataRadio _) => Initialize().Forget();

    private async Task Initialize()
    {
        var references = _gameplayDataRadio.References;
        // Kept outside the try so that the catch can see which of the two loads faulted.
        Task? features = null, questions = null;
        try
        {
            Log.Info("Initialization: Gameplay Data");
            var mode = _initDataRadio.References.Mode ?? throw new InvalidOperationException("No game mode was chosen.");
            mode.SetGameplayDataFromInitData(_gameplayDataRadio, _activePlaylistRadio, _initDataRadio);

            Log.Info("Initialization: Players Controller");
            references.PlayersController.InitPlayers();

            Log.Info("Async initialization: Quiz Name, Mode Features, Question Controller");
            var steps = Wait.All(SetQuizName(), features = mode.InitFeatures(), questions = references.QuestionController.Init());
            // Cancelling ends the wait even if a load hangs. The loads are then left to finish
            // unobserved, and GameInitialized is still raised: PlayStateLoop returns at once for a
            // cancelled game.
            await Wait.Until(() => steps.IsCompleted || _gameplayDataRadio.Gameloop.IsCancelled, Lifetime);
            if (_gameplayDataRadio.Gameloop.IsCancelled)
                steps.Forget();
            else
                await steps;

            _loopEventsRadio.GameInitialized?.Invoke(_gameplayDataRadio);
        }
        catch (Exception exception) when (!IsDestroyed)
        {
            // The questions are checked first, so if both loads faulted the player is told of
            // Progress. A missing mode or a failed title alone gives Launch, for which the handler
            // does not offer to start the saves afresh.
            var failure = questions is { IsFaulted: true } ? GameFailure.Progress
                : features is { IsFaulted: true } ? GameFailure.Features
                : GameFailure.Launch;
            references.FailureHandler.Report(failure, exception);
        }
    }

    private async Task SetQuizName()
    {
        var title = _gameplayDataRadio.References.DisplayHandler.TitleLabel;
        var cancellation = _gameplayDataRadio.Gameloop.GameToken;
        title.Text = RichText.Escape(await _activePlaylistRadio.RequiredPlaylist.GetName(cancellation));
        // Clearing the game hides this title, so a name that arrives after the cancellation must
        // not bring it back.
        if (!cancellation.IsCancellationRequested)
            title.Object.SetActive(true);
    }
}
