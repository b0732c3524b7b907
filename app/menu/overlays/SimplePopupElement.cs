/*
 * Shows two texts set by its caller, and cancels the popup when its button is clicked.
 */
using Orvane.MenuManager.Popup;

namespace Orvane.Tavrenic.Menu;

/// <summary>A title, a message and the button that dismisses them.</summary>
public sealed class SimplePopupElement(Label titleLabel, Label descriptionLabel, Button button) : PopupElement
{
    private readonly Label _titleLabel = titleLabel;
    private readonly Label _descriptionLabel = descriptionLabel;
    private readonly Button _button = button;

    /// <summary>
    /// Takes the description before the title; both are strings, so swapped arguments would still
    /// compile.
    /// </summary>
    public void SetLabels(string description, string title) => (_descriptionLabel.Text, _titleLabel.Text) = (description, title);

    protected override void OnStarted()
    {
        _button.Clicked += Cancel;
        Box.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
