/*
 * Ties each game mode button to its mode and starts the game when one is pressed. LaunchGameMode
 * needs an active playlist; it announces the launch, stores the mode in the init data and loads
 * the gameplay scene, in that order. The buttons are disabled while the loading context is busy,
 * so a game is not started by a tap before its chapters are ready.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.GameModes;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Menu;

/// <summary>Starts a game on the active playlist, in the mode of whichever button is pressed.</summary>
public sealed class GameplayLauncher(
    IReadOnlyList<GameplayLauncher.GameModeButton> gameModeButtons, LoadingContextRadio ueLoadingContext,
    MenuEventsRadio menuEventsRadio, ActivePlaylistRadio activePlaylistRadio, InitDataRadio initDataRadio) : Component
{
    private readonly IReadOnlyList<GameplayLauncher.GameModeButton> _gameModeButtons = gameModeButtons;
    private readonly LoadingContextRadio _ueLoadingContext = ueLoadingContext;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private readonly ActivePlaylistRadio _activePlaylistRadio = activePlaylistRadio;
    private readonly InitDataRadio _initDataRadio = initDataRadio;

    public void LaunchGameMode(BaseSoMode mode)
    {
        if (_activePlaylistRadio.ActivePlaylist == null)
        {
            Log.Error($"Can't launch Game Mode {mode.ModeId}, no active playlist.");
            return;
        }

        // Announced before the scene changes, because HistoryHandler lives in the menu and reads
        // the active playlist when it hears this.
        Log.Guard(mode, launched => _menuEventsRadio.LaunchingGameMode?.Invoke(launched));
        // Stored before the load is requested, so that the mode is in place when the gameplay
        // scene starts.
        _initDataRadio.References.Mode = mode;
        Runtime.Scenes.Load(SceneNames.GAMEPLAY);
    }

    public void SetButtonsInteractable(bool interactable)
    {
        foreach (var entry in _gameModeButtons)
            entry.LaunchGameModeButton.Interactable = interactable;
    }

    protected override void OnStarted()
    {
        _ueLoadingContext.ProcessingTasks += OnLoadingUe;
        foreach (var (button, mode) in _gameModeButtons)
        {
            // The loop variables are new on each turn, so each handler keeps its own mode.
            button.Clicked += () =>
            {
                UiClip.Tap.Play();
                LaunchGameMode(mode);
            };
        }
    }

    protected override void OnDestroyed() => _ueLoadingContext.ProcessingTasks -= OnLoadingUe;

    private void OnLoadingUe(bool loading) => SetButtonsInteractable(!loading);

    public readonly record struct GameModeButton(Button LaunchGameModeButton, BaseSoMode Mode);
}
