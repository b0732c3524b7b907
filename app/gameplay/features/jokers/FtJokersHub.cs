using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>The jokers' panel, and the button that opens it.</summary>
public sealed class FtJokersHub(
    IReadOnlyList<Button> closeHubBackgrounds, GameplayDataRadio gameplayDataRadio, JokerEventsRadio jokerEventsRadio) : Component
{
    private readonly IReadOnlyList<Button> _closeHubBackgrounds = closeHubBackgrounds;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly JokerEventsRadio _jokerEventsRadio = jokerEventsRadio;

    public required Button OpenHubButton { get; init; }

    /// <summary>Inside the panel, so that each opening enables the jokers and has them check their price.</summary>
    public required SceneObject JokersContainer { get; init; }

    /// <summary>The panel: active means open.</summary>
    public required SceneObject Background { get; init; }

    /// <summary>Opens a closed panel, and closes an open one.</summary>
    public void SetBackgroundActive() => SetOpen(!Background.IsActiveSelf);

    public void DisableHub() => SetOpen(false);

    protected override void OnCreated()
    {
        OpenHubButton.Clicked += SetBackgroundActive;
        foreach (var button in _closeHubBackgrounds)
            button.Clicked += DisableHub;
    }

    private void SetOpen(bool open)
    {
        Background.SetActive(open);
        _jokerEventsRadio.HubOpened?.Invoke(_gameplayDataRadio, open);
    }
}
