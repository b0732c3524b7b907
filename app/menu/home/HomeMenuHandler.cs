/*
 * Switches the options panel from any of the given buttons, and the footer when other code calls
 * ToggleFooter.
 */
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Menu;

/// <summary>Opens and closes the options.</summary>
public sealed class HomeMenuHandler(
    SceneObject footer, SceneObject options, IReadOnlyList<Button> toggleOptionsButtons) : Component
{
    private readonly SceneObject _footer = footer;
    private readonly SceneObject _options = options;
    private readonly IReadOnlyList<Button> _toggleOptionsButtons = toggleOptionsButtons;

    public void ToggleOptions()
    {
        UiClip.Tap.Play();
        // The state is read from the object itself and not from a flag kept here, so it stays
        // right if something else shows or hides the panel.
        _options.SetActive(!_options.IsActiveSelf);
    }

    public void ToggleFooter() => _footer.SetActive(!_footer.IsActiveSelf);

    protected override void OnStarted()
    {
        foreach (var button in _toggleOptionsButtons)
            button.Clicked += ToggleOptions;
    }
}
