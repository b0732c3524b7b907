using Orvane.UIResponsiveKit;

namespace Orvane.MenuManager.Splash;

public sealed partial class SplashScreenManager
{
    /// <summary>
    /// One logo and its timing, in seconds. The template's first child has a size, and is scaled to fit the screen.
    /// </summary>
    public sealed record Splash(Template ObjectTemplate)
    {
        public float StartScale { get; init; } = 0.9f;
        public float EndScale { get; init; } = 1;

        /// <summary>From the moment when the previous logo starts to fade out.</summary>
        public float Delay { get; init; } = 0.5f;

        public float FadeDuration { get; init; } = 0.6f;
        public float ScaleDuration { get; init; } = 3.5f;

        /// <summary>From the start of its fade-in to the start of its fade-out.</summary>
        public float FadeOutDelay { get; init; } = 2.6f;

        /// <summary>The parent must be inactive: the spy looks for its listeners as soon as it is enabled.</summary>
        internal Logo Initialize(SceneObject parent)
        {
            var copy = ObjectTemplate.Create(parent).With(new RectTransformSpy());
            copy.SetActive(true);
            copy.Box.FillParent();
            copy.Children[0].Add(new ScaleFitToParent());
            return new Logo(this, copy.Add(new FadeGroup { Alpha = 0 }), copy.Box);
        }
    }

    internal sealed record Logo(Splash Splash, FadeGroup CanvasGrp, Box Rect);

    /// <summary>A tap between these two times of the logo sequence jumps to the second.</summary>
    private readonly record struct SkipLogoStep(float StartSkip, float EndSkip);
}
