/*
 * Turns its box with a single endless tween, created at the start, then paused and resumed as the
 * component is disabled and enabled.
 */
using Orvane.Engine.Tweens;

namespace Orvane.Tavrenic.Menu;

/// <summary>Spins its box for as long as it is enabled.</summary>
public sealed class UIRotator(float secondsPerRotation = 1, bool counterClockRotation = false) : Component
{
    private const float FULL_TURN = 360;

    private readonly float _secondsPerRotation = secondsPerRotation;
    private readonly bool _counterClockRotation = counterClockRotation;
    private Tween? _rotateTween;

    protected override void OnStarted() => _rotateTween = Box
        .RotateTo(_counterClockRotation ? FULL_TURN : -FULL_TURN, _secondsPerRotation)
        .Eased(Ease.Linear).Looped(Tween.ENDLESS).OnUnscaledTime();

    /// <summary>
    /// The tween is null until OnStarted has run, so an earlier enabling does nothing here.
    /// </summary>
    protected override void OnEnabled() => _rotateTween?.Play();

    protected override void OnDisabled() => _rotateTween?.Pause();
}
