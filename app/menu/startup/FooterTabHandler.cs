namespace Orvane.Tavrenic.Menu;

/// <summary>Shows which place of the footer the player is in.</summary>
public sealed class FooterTabHandler(IReadOnlyList<FooterTabButton> buttons) : Component
{
    private readonly IReadOnlyList<FooterTabButton> _buttons = buttons;

    public void Focus(int id) => _buttons[id].Focus(_buttons);
}
