using Orvane.Engine.Tweens;

namespace Orvane.Tavrenic.Gameplay.Modifiers;

/// <summary>
/// Says what to animate on an object, and how. The tween is the caller's, so one modifier can serve many objects.
/// </summary>
/// <param name="duration">In seconds.</param>
public abstract class BaseSoObjectModifierData<TObj>(float duration, Curve curve)
{
    public float Duration { get; } = duration;

    protected Curve Curve { get; } = curve;

    public abstract void PlayModifierForward(Tween? tween);

    public abstract void StartModifier(Tween? tween);

    public abstract void StopModifier(Tween? tween);

    public abstract void RewindModifier(Tween? tween);

    public abstract Tween? InitializeTween(TObj objectToModify, int loops);
}
