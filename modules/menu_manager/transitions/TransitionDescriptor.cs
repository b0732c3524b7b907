using Orvane.Engine.Tweens;

namespace Orvane.MenuManager.Transition;

/// <summary>How a fade looks, and whom it tells.</summary>
public record TransitionDescriptor
{
    public delegate void OnTransitionAction();

    /// <summary>Of each half, in seconds. Zero is a cut.</summary>
    public float FadeDuration { get; init; } = 1;

    /// <summary>The seconds between the halves of a full fade.</summary>
    public float FadeDelay { get; init; }

    /// <summary>Its alpha is ignored.</summary>
    public Color FadeColor { get; init; } = Color.Black;

    public Ease EaseMode { get; init; } = Ease.InOutSine;

    /// <summary>The screen has become covered.</summary>
    public OnTransitionAction? OnTransitionStep { get; set; }

    public OnTransitionAction? OnTransitionEnd { get; set; }
    public OnTransitionAction? OnTransitionCancelled { get; set; }
}
