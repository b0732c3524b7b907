/*
 * Plays the chosen clip whenever the button on the same object is clicked, and throws at the start
 * if there is no button.
 */
namespace Orvane.Tavrenic.Sounds;

/// <summary>Gives a sound to the button of its object.</summary>
public sealed class ButtonSound(UiClip clipToPlay = UiClip.Tap) : Component
{
    private readonly UiClip _clipToPlay = clipToPlay;

    public void OnBackButtonClick() => _clipToPlay.Play();

    protected override void OnStarted()
    {
        var button = Object.Get<Button>() ?? throw new InvalidOperationException($"\"{Object.Path}\" has no button to sound.");
        button.Clicked += OnBackButtonClick;
    }
}
