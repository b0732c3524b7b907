using Orvane.Engine.Text;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>Shows each alert in a popup. Alerts quote the names of units and playlists, so they are never markup.</summary>
public sealed class MenuAlertHandler(MenuEventsRadio menuEvents, SimplePopupCaller simplePopupCaller) : Component
{
    private readonly MenuEventsRadio _menuEvents = menuEvents;
    private readonly SimplePopupCaller _simplePopupCaller = simplePopupCaller;

    protected override void OnCreated() => _menuEvents.AlertTriggered += OnAlertTriggered;

    protected override void OnDestroyed() => _menuEvents.AlertTriggered -= OnAlertTriggered;

    private void OnAlertTriggered(string title, string message)
    {
        if (!_simplePopupCaller.CallPopup(RichText.Escape(message), RichText.Escape(title)))
            Log.Warning($"Popup missing for alert : {title} - {message}");
    }
}
