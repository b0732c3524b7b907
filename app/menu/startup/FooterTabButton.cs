/*
 * Shows a footer button as selected or not by swapping its icon and switching its focus mark. The
 * overload that takes a list uses the simple one on each button in turn.
 */
namespace Orvane.Tavrenic.Menu;

public sealed class FooterTabButton(
    SceneObject focusedImage, Image iconImage, IPicture selectedSprite, IPicture notSelectedSprite) : Component
{
    private readonly SceneObject _focusedImage = focusedImage;
    private readonly Image _iconImage = iconImage;
    private readonly IPicture _selectedSprite = selectedSprite;
    private readonly IPicture _notSelectedSprite = notSelectedSprite;

    public void Focus(bool focus)
    {
        _iconImage.Picture = focus ? _selectedSprite : _notSelectedSprite;
        _focusedImage.SetActive(focus);
    }

    /// <summary>Takes the focus from all of the buttons.</summary>
    public void Focus(IEnumerable<FooterTabButton> buttons)
    {
        foreach (var button in buttons)
            button.Focus(false);
        // Comes last, because FooterTabHandler passes a list that holds this button too.
        Focus(true);
    }
}
