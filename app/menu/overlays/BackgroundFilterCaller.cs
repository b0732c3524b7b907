using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>Asks for its tint of the background each time it is enabled.</summary>
public sealed class BackgroundFilterCaller(MenuEventsRadio menuEventsRadio, Color targetColor = default) : Component
{
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private readonly Color _targetColor = targetColor;

    protected override void OnEnabled() => _menuEventsRadio.BackgroundFilterRequested?.Invoke(_targetColor);
}
