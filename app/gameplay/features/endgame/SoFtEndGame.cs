/*
 * Prepares the end screen when the game is set up and shows it when GameEnded is raised. Init
 * creates the screen inactive, or keeps the one it has, and subscribes; Clear unsubscribes but
 * leaves the screen for a later Init.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Shows the mode's end screen once the game has ended, also when it was cancelled.</summary>
public sealed class SoFtEndGame(
    Template<FtEndGame> endGameTemplate, LoopEventsRadio loopEventsRadio, GameplayDataRadio gameplayDataRadio)
    : BaseSoFeature
{
    private readonly Template<FtEndGame> _endGameTemplate = endGameTemplate;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private FtEndGame? _endGameScreen;

    public override Task Init()
    {
        // A kept screen skips InstantiateEndScreen, so Initialize does not run on it again and add
        // its button listeners a second time.
        _endGameScreen = _endGameScreen.OrNull() ?? InstantiateEndScreen();
        _loopEventsRadio.GameEnded += ShowScreen;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        _loopEventsRadio.GameEnded -= ShowScreen;
        return Task.CompletedTask;
    }

    private FtEndGame InstantiateEndScreen()
    {
        var screen = _endGameTemplate.Create(_gameplayDataRadio.References.DisplayHandler.BelowTitleContainer);
        screen.Initialize(_gameplayDataRadio);
        return screen.Inactive();
    }

    private void ShowScreen(GameplayDataRadio _) => _endGameScreen?.Show().Forget();
}
