/*
 * Holds a popup's fade group and two buttons without adding behaviour: showing, hiding and clicks
 * are left to its user.
 */
namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>A confirmation for a feature to wire.</summary>
public sealed class FtPopup(FadeGroup popupCanvasGroup, Button validateButton, Button cancelButton) : Component
{
    public FadeGroup PopupCanvasGroup { get; } = popupCanvasGroup;
    public Button ValidateButton { get; } = validateButton;
    public Button CancelButton { get; } = cancelButton;
}
