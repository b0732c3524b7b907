namespace Orvane.Tavrenic.Authoring.Account;

/// <summary>
/// Sits on both buttons of the consent popup. The decline button is the lesser choice beside the accept button, and looks
/// like the main action when it is the only one, as in the guest's notice. The popup shows or hides its buttons before it
/// shows itself, so each button's enabling sees the other one's final state.
/// </summary>
internal sealed class LoneChoiceLook(Button accept, Button decline) : Component
{
    protected override void OnEnabled() => Restyle();

    protected override void OnDisabled() => Restyle();

    private void Restyle()
    {
        if (accept.Object.IsActiveSelf)
            decline.Recolored(Palette.ActionSoft, Palette.Action);
        else
            decline.Recolored(Palette.Action, Palette.Light);
    }
}
