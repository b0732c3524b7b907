using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>
/// Clears the question host and the features, but only once the end screen, which reads their state, asks for it.
/// </summary>
public sealed class GameplayCleaner(GameplayDataRadio gameplayDataRadio, LoopEventsRadio loopEventsRadio) : Component
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private bool _cleanGameModeFeaturesTrigger;

    /// <summary>Completes once the game has ended and is cleared.</summary>
    public Task CleanGameModeFeatures()
    {
        _cleanGameModeFeaturesTrigger = true;
        return Wait.While(() => _cleanGameModeFeaturesTrigger, Lifetime);
    }

    /// <summary>Never fails: what cannot be cleared is logged, and must not keep the player from leaving.</summary>
    internal async Task Clear()
    {
        var references = _gameplayDataRadio.References;
        Log.Info("Clear Features");
        try
        {
            await Task.WhenAll(references.QuestionController.Clear(), references.Mode.ClearFeatures());
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        references.DisplayHandler.TitleLabel.Object.SetActive(false);
    }

    protected override void OnCreated() => _gameplayDataRadio.References.Cleaner = this;

    protected override void OnStarted() => _loopEventsRadio.GameEnded += CleanGameplay;

    protected override void OnDestroyed() => _loopEventsRadio.GameEnded -= CleanGameplay;

    private void CleanGameplay(GameplayDataRadio _) => ClearWhenAsked().Forget();

    private async Task ClearWhenAsked()
    {
        Log.Info("Wait for Clear Features Trigger");
        await Wait.Until(() => _cleanGameModeFeaturesTrigger, Lifetime);
        await Clear();
        _cleanGameModeFeaturesTrigger = false;
    }
}
