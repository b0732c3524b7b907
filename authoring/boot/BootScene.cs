using Orvane.Portal;
using Orvane.Tavrenic.Authoring.Account;
using Orvane.Tavrenic.Authoring.Analytics;
using Orvane.Tavrenic.Authoring.Characters;
using Orvane.Tavrenic.Authoring.ScreenKit;
using Orvane.Tavrenic.Authoring.Sounds;
using Orvane.Tavrenic.Authoring.WebView;
using Orvane.Tavrenic.Boot;
using Orvane.Tavrenic.Menu;

namespace Orvane.Tavrenic.Authoring.Boot;

/// <summary>The first scene, never loaded again. It also brings everything that is kept across scenes.</summary>
public static class BootScene
{
    /// <summary>The portal manager comes first: those after it subscribe to it as they are created.</summary>
    public static IEnumerable<ISceneNode> Build()
    {
        var portal = PortalManager.FromSettings(Avatars.Anonymous);
        var consent = ConsentPopup.Build();
        var saveCheck = new SaveConverterHandler();
        return
        [
            portal.On("Portal", LoginScreen.Build(portal)),
            consent,
            AnalyticsServices.Build(portal, consent),
            WebViewPanel.Build(),
            UpdatePanel.Build(),
            SplashLogos.Manager().Set(logos => logos.OnSplashesEnd += LaterScenes.StartReadying),
            SoundAssets.Spawner(),
            MathsTemplates.Initializer(Radios.Current),
            WaitingScreen(portal),
            new BootHandler(consent, saveCheck).On("Boot").With(saveCheck),
            Resetter(Radios.Current),
        ];
    }

    private static ScriptableResetter Resetter(Radios radios) => new ScriptableResetter(
        reset: true, [radios.OpenedTab, radios.ChapterSelection, radios.OpenedContest, radios.OpenedPlaylist]).On("Resetter");

    /// <summary>What the logos uncover while the checks or an automatic sign-in are still running.</summary>
    private static Canvas WaitingScreen(PortalManager portal)
    {
        var spinner = Spinner().At(Spot.Bottom, 0, 2 * Metrics.BUTTON_HEIGHT);
        portal.OnRequestConnection += _ => Hide();
        portal.OnFailConnection += (_, _) => Hide();
        portal.OnUserStatusChanged += _ => Hide();
        return new Canvas(Layers.SCENE).On("Waiting", Screen(SplashLogos.GameLogo(), spinner));

        void Hide() => spinner.OrNull()?.SetActive(false);
    }
}
