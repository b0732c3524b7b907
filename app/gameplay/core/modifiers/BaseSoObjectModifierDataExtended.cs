using Orvane.Engine.Tweens;

namespace Orvane.Tavrenic.Gameplay.Modifiers;

/// <summary>
/// A modifier by an amount. Its end value is fixed when the tween is built, and its start value when it first plays.
/// </summary>
public abstract class BaseSoObjectModifierDataExtended<TObj, TAmount>(TAmount amount, float duration, Curve curve)
    : BaseSoObjectModifierData<TObj>(duration, curve)
{
    private readonly TAmount _amount = amount;

    public override void PlayModifierForward(Tween? tween) => tween?.Play();

    public override void StartModifier(Tween? tween) => tween?.Restart();

    public override void StopModifier(Tween? tween) => tween?.Pause();

    public override void RewindModifier(Tween? tween) => tween?.PlayBackwards();

    public override Tween? InitializeTween(TObj objectToModify, int loops) =>
        DoModifier(objectToModify, _amount, Duration)?.Eased(Curve).Kept().Looped(loops).Paused();

    protected abstract Tween? DoModifier(TObj objectToModify, TAmount amount, float duration);
}
