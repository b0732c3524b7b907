/*
 * Gives the target the colour of each BackgroundFilterRequested, which BackgroundFilterCaller
 * raises when it is enabled. The latest request wins.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>Tints the menu's background as it was last asked to.</summary>
public sealed class BackgroundFilterHandler(Visual target, MenuEventsRadio menuEventsRadio) : Component
{
    private readonly Visual _target = target;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;

    /// <summary>
    /// Held from creation to destruction, so a request still applies while this component is
    /// disabled.
    /// </summary>
    protected override void OnCreated() => _menuEventsRadio.BackgroundFilterRequested += BackgroundFilterRequested;

    protected override void OnDestroyed() => _menuEventsRadio.BackgroundFilterRequested -= BackgroundFilterRequested;

    private void BackgroundFilterRequested(Color color) => _target.Color = color;
}
