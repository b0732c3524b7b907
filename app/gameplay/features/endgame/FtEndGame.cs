using Orvane.Tavrenic.Data.Radios;
using Orvane.UIResponsiveKit;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>The screen that closes a game, and the way back to the menu.</summary>
public class FtEndGame(FadeGroup container, Button menuButton) : Component
{
    private readonly FadeGroup _container = container;
    private readonly Button _menuButton = menuButton;

    /// <summary>Runs only while the screen does.</summary>
    public ScaleFitToParent? ScaleFitToParent { get; init; }

    public static void GoToMenu(GameplayDataRadio gameplayDataRadio) => LeaveFor(SceneNames.MENU, gameplayDataRadio);

    public virtual void Initialize(GameplayDataRadio gameplayDataRadio) =>
        AddListener(gameplayDataRadio, _menuButton, () => GoToMenu(gameplayDataRadio));

    public virtual Task Show()
    {
        Object.SetActive(true);
        _container.Interactable = true;
        return Task.CompletedTask;
    }

    protected static void LeaveFor(string scene, GameplayDataRadio gameplayDataRadio)
    {
        gameplayDataRadio.References.QuestionDisplayController.DetachAllMathjaxControllers();
        Runtime.Scenes.Load(scene);
    }

    /// <summary>Makes the button a way out: it freezes the screen and has the game cleared before it calls back.</summary>
    protected void AddListener(GameplayDataRadio gameplayDataRadio, Button button, Action callback)
    {
        button.Clicked += () => Leave().Forget();

        async Task Leave()
        {
            _container.Interactable = false;
            await gameplayDataRadio.References.Cleaner.CleanGameModeFeatures();
            Object.SetActive(false);
            callback();
        }
    }

    protected override void OnEnabled() => ScaleFitToParent?.Enabled = true;

    protected override void OnDisabled() => ScaleFitToParent?.Enabled = false;
}
