/*
 * Puts a skip button in the header, which lasts from Init until the game ends or is cancelled. A
 * click raises GameCancelled for the listeners and then cancels the game's token source.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.UI;

namespace Orvane.Tavrenic.Gameplay.Tutorial.Feature;

/// <summary>A button of the header that skips the tutorial, without asking for a confirmation.</summary>
public sealed class SoFtTutorialCanceller(
    LoopEventsRadio loopEventsRadio, GameplayDataRadio gameplayDataRadio, Template<FtButton> cancelButtonTemplate) : BaseSoFeature
{
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly Template<FtButton> _cancelButtonTemplate = cancelButtonTemplate;
    private FtButton? _cancelButton;

    public override Task Init()
    {
        // A button that already exists is reused. The click handler is attached only on creation,
        // so starting the feature again does not make one click cancel twice.
        _cancelButton = _cancelButton.OrNull() ?? _cancelButtonTemplate
            .Create(_gameplayDataRadio.References.DisplayHandler.HeaderContainer)
            .Set(created => created.Button.Clicked += CancelTutorial);
        _cancelButton.Object.SetActive(true);
        _loopEventsRadio.GameEnded += HideButton;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        _loopEventsRadio.GameEnded -= HideButton;
        return Task.CompletedTask;
    }

    public override void Cancel(GameplayDataRadio gameplayDataRadio) => HideButton(gameplayDataRadio);

    private void CancelTutorial()
    {
        Log.Info("Game Cancelled");
        // The event goes out before the token is cancelled, so listeners such as the end screen,
        // which notes the cancellation in a flag, have run before anything waiting on the token is
        // released.
        _loopEventsRadio.GameCancelled?.Invoke(_gameplayDataRadio);
        _gameplayDataRadio.Gameloop.GameCancellationSource.Cancel();
    }

    private void HideButton(GameplayDataRadio _) => _cancelButton?.Object.SetActive(false);
}
