using Orvane.MenuManager.Splash;

namespace Orvane.Tavrenic.Authoring.ScreenKit;

/// <summary>The maker's logo, then the game's. They start by themselves, load no scene, and a tap skips each.</summary>
public static class SplashLogos
{
    public static readonly Drawing MakerMark = Drawing.Packaged("logos/orvane.svg");

    /// <summary>
    /// The maker's name, drawn rather than typeset, so that the first logo draws pictures alone. The first text drawn through
    /// OpenGL costs its program and a page of glyphs, some 2 MB of the process's own memory where the driver draws on the
    /// processor, and the first logo shows through the start's high point, when the maths engine reads its script.
    /// </summary>
    public static readonly Drawing MakerName = Drawing.Packaged("logos/orvane-name.svg");

    public static readonly Drawing GameMark = Drawing.Packaged("logos/tavrenic.svg");

    private const float FADE_SECONDS = 0.25f;
    private const float MAKER_SECONDS = 0.9f;
    private const float GAME_SECONDS = 1.2f;

    /// <summary>
    /// All but the last step of full opacity, which no eye tells from it: shown whole, the logos then draw through the same
    /// program as while they fade, where a picture drawn opaque takes one of its own. On OpenGL each program is some half a
    /// megabyte of the process's own memory where the driver draws on the processor, held through the start's high point.
    /// </summary>
    private const float SHOWN_OPACITY = 254f / 255;

    /// <summary>The width of the word in the logos' bold type of 96; the height keeps the drawing's shape.</summary>
    private const float NAME_WIDTH = 390;
    private const float NAME_SHAPE = 100f / 520;

    public static SplashScreenManager Manager() => new SplashScreenManager
    {
        ReferenceResolution = Canvas.Portrait,
        CanvasSortingOrder = Layers.SPLASH,
        BackgroundColor = Palette.BackdropTop,
        BackgroundFadeDuration = FADE_SECONDS,
        StartDelay = 0,
        AfterSlpashesDelay = 0,
        AllowSkipLogos = true,
        LaunchSplashesAtStart = true,
        Splashes = [Splash("Orvane", MakerLogo, MAKER_SECONDS), Splash("Tavrenic", GameLogo, GAME_SECONDS)],
    }.On("Splash screens");

    private static SplashScreenManager.Splash Splash(string name, Func<SceneObject> logo, float seconds) =>
        new(new Template(name, () => Group(name, Poster(logo()))))
        {
            StartScale = 0.94f,
            Delay = FADE_SECONDS,
            FadeDuration = FADE_SECONDS,
            FadeOutDelay = seconds,
            ScaleDuration = seconds + FADE_SECONDS,
        };

    /// <summary>The manager scales this whole sheet to fit the window.</summary>
    private static SceneObject Poster(SceneObject column)
    {
        var poster = column.Aligned(Align.Center, Align.Center).Size(Canvas.Portrait.X, Canvas.Portrait.Y).At(Spot.Center);
        poster.Add(new FadeGroup { Alpha = SHOWN_OPACITY });
        return poster;
    }

    private static SceneObject MakerLogo() =>
        Column(Gap.MEDIUM, Picture(MakerMark).Size(360), Picture(MakerName).Size(NAME_WIDTH, NAME_WIDTH * NAME_SHAPE));

    public static SceneObject GameLogo() => Column(Gap.TINY,
        Picture(GameMark).Size(520),
        Words(ScreenKitStrings.GameName, 150, Palette.Light, bold: true),
        Heading(ScreenKitStrings.Motto).Colored(Palette.Gold)).Aligned(Align.Center, Align.Center);
}
