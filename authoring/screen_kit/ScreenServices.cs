/*
 * Registers the settings of fades and scene changes, then creates the objects that serve every
 * scene: safe area, fades, popups and the save notice. Install does all of it in one call and
 * marks each object to be kept across scenes, so that a scene need not build its own. The loading
 * screen is only handed over as a template here.
 */
using Orvane.MenuManager.Transition;
using Orvane.Tavrenic.Menu;
using Orvane.UIResponsiveKit;

namespace Orvane.Tavrenic.Authoring.ScreenKit;

/// <summary>What every scene can count on: the safe area, popups, fades and the loading screen.</summary>
public static class ScreenServices
{
    private const float FADE_SECONDS = 0.25f;

    /// <summary>Long enough for the loading screen not to be a mere flash.</summary>
    private const float LOADING_SECONDS = 0.4f;

    public static void Install(Runtime runtime)
    {
        // Both registrations pass a factory, so a descriptor is made when its factory runs. They
        // share one duration and one colour, which keeps plain fades and scene changes alike.
        runtime.Assets.Register(TransitionManager.DEFAULT_DESCRIPTOR_ADDRESS, () => new TransitionDescriptor
        {
            FadeDuration = FADE_SECONDS,
            FadeColor = Palette.BackdropBottom,
        });
        runtime.Assets.Register(SceneTransition.DEFAULT_DESCRIPTOR_ADDRESS, () => new SceneTransitionDescriptor
        {
            FadeDuration = FADE_SECONDS,
            FadeColor = Palette.BackdropBottom,
            LoadingMinimumDelay = LOADING_SECONDS,
            LoadingScreenTemplate = new Template("Loading screen", LoadingScreen),
        });

        new SafeAreaManager().On("Safe area").Object.KeepAcrossScenes();
        new TransitionManager { ReferenceResolution = Canvas.Portrait, CanvasSortingOrder = Layers.TRANSITION }
            .On("Transitions").Object.KeepAcrossScenes();
        Popups.Manager().Object.KeepAcrossScenes();
        // The notice is given this caller to open its popups, and both sit on the same object, so
        // they are kept across scenes together.
        var popups = new SimplePopupCaller();
        new SaveRefusalNotice(
                popups,
                ScreenKitStrings.SavesRefusedTitle,
                ScreenKitStrings.SavesRefused,
                ScreenKitStrings.SavesRelaidTitle,
                ScreenKitStrings.SavesRelaid)
            .On("Save refusal notice").With(popups).Object.KeepAcrossScenes();
    }

    private static SceneObject LoadingScreen() =>
        Column(Gap.LARGE, Spinner(), Heading(ScreenKitStrings.Loading).Colored(Palette.LightSecondary).Centered())
            .Aligned(Align.Center, Align.Stretch);
}
