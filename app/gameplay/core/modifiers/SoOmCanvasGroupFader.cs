/*
 * Supplies the tween that fades a FadeGroup to an alpha; the base class takes the target, the
 * seconds and the curve.
 */
using Orvane.Engine.Tweens;

namespace Orvane.Tavrenic.Gameplay.Modifiers;

public sealed class SoOmCanvasGroupFader(float alpha, float seconds, Curve curve)
    : BaseSoObjectModifierDataExtended<FadeGroup, float>(alpha, seconds, curve)
{
    protected override Tween DoModifier(FadeGroup objectToModify, float amount, float duration) =>
        objectToModify.FadeTo(amount, duration);
}
