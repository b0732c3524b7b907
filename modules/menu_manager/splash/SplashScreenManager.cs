/*
 * Plays start-up logos and scene fades on one overlay, built together with its three sequences
 * when Parts is first read. SplashScreens and ChangeScene cover the screen, start a held load if
 * there is a scene to load, and play a sequence that finishes in End. End lifts the hold, and the
 * scene's arrival runs OnActiveSceneChanged, which makes the overlay opaque and fades it away.
 * Without a load, End starts that last fade itself.
 */
using Orvane.Engine.Tweens;
using Orvane.MenuManager.Tools;

namespace Orvane.MenuManager.Splash;

/// <summary>Shows the start-up logos on an overlay, which then also covers the next scene change. Times are in seconds.</summary>
public sealed partial class SplashScreenManager : Singleton<SplashScreenManager>
{
    private readonly List<SkipLogoStep> _skipLogoSteps = [];
    private bool _isSplashRequested;
    private SceneLoad? _async;

    /// <summary>Raised after the last logo, and at the end of the fade of <see cref="ChangeScene"/>.</summary>
    public event Action? OnSplashesEnd;

    public Vector2 ReferenceResolution { get; init; } = Overlay.DefaultResolution;
    public int CanvasSortingOrder { get; init; } = Overlay.DEFAULT_SORTING_ORDER;
    public float BackgroundFadeDuration { get; init; } = 0.5f;
    public string SceneToLoadAfterSplashes { get; init; } = "";
    public float StartDelay { get; init; } = 0.2f;
    public Color BackgroundColor { get; init; } = Color.White;
    public float BackgroundColorChangeDuration { get; init; } = 0.1f;
    public float AfterSlpashesDelay { get; init; } = 1;
    public IReadOnlyList<Splash> Splashes { get; init; } = [];
    public bool AllowSkipLogos { get; init; }
    public bool LaunchSplashesAtStart { get; init; }

    private Presentation Parts => field ??= Initialize();

    /// <summary>Plays the logos, while that scene (or else the authored one, if any) loads behind them.</summary>
    public void SplashScreens(string sceneToLoadAfter = "")
    {
        Parts.Overlay.Show(Color.Black);
        // Splash.Initialize sets no scale, and a replay would find the logos at their end scale,
        // so both values are set before playing.
        foreach (var logo in Parts.Logos)
            (logo.CanvasGrp.Alpha, logo.Rect.Scale) = (0, new Vector2(logo.Splash.StartScale));

        var scene = sceneToLoadAfter.Length > 0 ? sceneToLoadAfter : SceneToLoadAfterSplashes;
        if (scene.Length > 0)
            _async = HeldLoad.Start(scene);
        _isSplashRequested = true;
        Parts.SplashSeq.Play();
    }

    /// <summary>Fades to black, changes scene, and uncovers the new one.</summary>
    public void ChangeScene(string sceneName)
    {
        _async = HeldLoad.Start(sceneName);
        // A scene that does not exist gives no load: the flag stays down, and End uncovers the
        // present scene again.
        _isSplashRequested = _async != null;
        Parts.Overlay.Show(Color.Clear);
        Parts.FadeOutSeq.Play();
    }

    protected override void OnStarted()
    {
        if (LaunchSplashesAtStart)
            SplashScreens();
    }

    protected override void OnDestroyed() => Runtime.Scenes.Loaded -= OnActiveSceneChanged;

    private Presentation Initialize()
    {
        Runtime.Scenes.Loaded += OnActiveSceneChanged;
        var overlay = new Overlay("Canvas - Container", Object, CanvasSortingOrder, ReferenceResolution);
        var background = overlay.Background;
        if (AllowSkipLogos)
            new Button().On(background).Clicked += SkipLogo;

        // The overlay is still inactive here, as Splash.Initialize requires of its parent, so the
        // logos must be made before anything shows it.
        Logo[] logos = [.. Splashes.Select(splash => splash.Initialize(background.Object))];
        return new Presentation(overlay, logos,
            SplashSeq: new(BuildLogoSequence(background, logos).WhenCompleted(End)),
            FadeOutSeq: new(new TweenSequence().Then(background.FadeTo(1, BackgroundFadeDuration)).WhenCompleted(End)),
            FadeInSeq: new(new TweenSequence().Then(background.FadeTo(0, BackgroundFadeDuration)).WhenCompleted(overlay.Hide)));
    }

    /// <summary>
    /// Each logo's turn starts when the previous one begins to fade out, so neighbours can overlap.
    /// With the default timings, the first fades in at 0.7 (0.2 + 0.5), out from 3.3, and is gone
    /// at 3.9; the second fades in at 3.8, out from 6.4, and is gone at 7.0. Their skip windows are
    /// 0.2 to 3.9 and 3.3 to 7.0.
    /// </summary>
    private TweenSequence BuildLogoSequence(Panel background, Logo[] logos)
    {
        var sequence = new TweenSequence().At(StartDelay, background.RecolorTo(BackgroundColor, BackgroundColorChangeDuration));
        var turn = StartDelay;
        foreach (var (splash, group, rect) in logos)
        {
            var fadeIn = turn + splash.Delay;
            var fadeOut = fadeIn + splash.FadeOutDelay;
            sequence
                .At(fadeIn, group.FadeTo(1, splash.FadeDuration))
                .At(fadeIn, rect.ScaleTo(splash.EndScale, splash.ScaleDuration).Eased(Ease.Linear))
                .At(fadeOut, group.FadeTo(0, splash.FadeDuration));
            if (AllowSkipLogos)
                _skipLogoSteps.Add(new SkipLogoStep(turn, fadeOut + splash.FadeDuration));
            turn = fadeOut;
        }
        return sequence.ThenWait(AfterSlpashesDelay);
    }

    private void SkipLogo()
    {
        var sequence = Parts.SplashSeq.Sequence;
        // Where two windows overlap the earlier logo wins: with the default timings, a tap at 3.5
        // jumps to 3.9, not to 7.0. A tap before the start delay matches none and gives -1.
        var window = _skipLogoSteps.FindIndex(step => step.StartSkip <= sequence.Elapsed && sequence.Elapsed <= step.EndSkip);
        if (sequence.IsPlaying && window >= 0)
            sequence.JumpTo(_skipLogoSteps[window].EndSkip);
    }

    private void End()
    {
        OnSplashesEnd?.Invoke();
        if (_async != null)
            _async.IsHeld = false;
        else
            Parts.FadeInSeq.Play();
    }

    private void OnActiveSceneChanged(string sceneName)
    {
        // One request covers one scene change. After splashes without a scene, the flag stays up
        // for whichever load comes next.
        if (!_isSplashRequested)
            return;
        _isSplashRequested = false;
        Parts.Overlay.Show(Parts.Overlay.Background.Color.WithAlpha(1));
        Parts.FadeInSeq.Play();
    }

    private sealed record Presentation(
        Overlay Overlay, Logo[] Logos, ReusableSequence SplashSeq, ReusableSequence FadeOutSeq, ReusableSequence FadeInSeq);
}
