using Orvane.Engine.Tweens;

namespace Orvane.Tavrenic.Gameplay.Modifiers;

/// <summary>A modifier in a list, with the tween that it has built for the list's object.</summary>
public sealed class ObjectModifierDataWithLoops<T>(BaseSoObjectModifierData<T> modifier, int loops = Tween.ENDLESS)
{
    public int Loops { get; } = loops;
    public BaseSoObjectModifierData<T> Modifier { get; } = modifier;
    public Tween? Tween { get; private set; }

    public void Initialize(T obj) => Tween ??= Modifier.InitializeTween(obj, Loops);
}
