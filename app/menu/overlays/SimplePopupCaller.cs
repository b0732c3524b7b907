/*
 * Fills the popup registered under one id and shows it, with a result that tells whether there was
 * one to show.
 */
using Orvane.MenuManager.Popup;

namespace Orvane.Tavrenic.Menu;

public sealed class SimplePopupCaller(string popupId = SimplePopupCaller.DEFAULT_POPUP_ID) : Component
{
    public const string DEFAULT_POPUP_ID = "SimplePopup";

    private readonly string _popupId = popupId;

    /// <summary>False when no popup is registered under its id.</summary>
    public bool CallPopup(string description, string title)
    {
        // A missing manager counts as a missing popup: both give false.
        if (PopupManager.Instance is not { } manager || !manager.TryGetPopupPool<SimplePopupElement>(_popupId, out var popup))
            return false;

        popup.SetLabels(description, title);
        manager.Show(popup);
        return true;
    }
}
