using Orvane.Engine.Localization;
using Orvane.SaveTools;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>
/// Stops a game that cannot go on, tells the player why and leads back to the menu. It touches no save, unless the player,
/// stopped by saves that do not read, chooses to set them aside and start those afresh.
/// </summary>
/// <param name="afreshButton">Shown for a failure of the saves alone.</param>
public sealed class GameplayFailureHandler(
    GameplayDataRadio gameplayDataRadio,
    SceneObject popup,
    LocalizedLabel message,
    Button menuButton,
    Button afreshButton,
    Func<GameFailure, LocalizedString> explain) : Component
{
    private readonly Button _afreshButton = afreshButton;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly SceneObject _popup = popup;
    private readonly LocalizedLabel _message = message;
    private readonly Button _menuButton = menuButton;
    private readonly Func<GameFailure, LocalizedString> _explain = explain;

    public bool HasFailed { get; private set; }

    public void Report(GameFailure failure, Exception exception)
    {
        DataFailure.Report(exception);
        if (HasFailed)
            return;

        HasFailed = true;
        _message.Text = _explain(failure);
        _afreshButton.Object.SetActive(failure is GameFailure.Progress or GameFailure.Features);
        _popup.SetActive(true);
        _gameplayDataRadio.Gameloop.GameCancellationSource.Cancel();
    }

    protected override void OnCreated()
    {
        _gameplayDataRadio.References.FailureHandler = this;
        _menuButton.Clicked += () => Leave().Forget();
        _afreshButton.Clicked += () =>
        {
            FileUtils.SetAsideUnreadable();
            Leave().Forget();
        };
    }

    // Clearing waits for the player, so that the loads which were under way beside the failed one have ended.
    private async Task Leave()
    {
        _menuButton.Interactable = false;
        await _gameplayDataRadio.References.Cleaner.Clear();
        FtEndGame.GoToMenu(_gameplayDataRadio);
    }
}
