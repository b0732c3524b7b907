/*
 * Passes one command to a whole set of modifiers on the same object, in list order. Initialize
 * comes first, as it gives each entry the object; the other calls hand the entry's own tween to
 * its modifier.
 */
namespace Orvane.Tavrenic.Gameplay.Modifiers;

/// <summary>The modifiers of one object, played together.</summary>
public abstract class BaseObjectModifierDataList : Component
{
    public abstract void Initialize();

    public abstract void StartModifiers();

    public abstract void PlayModifiersForward();

    public abstract void StopModifiers();

    public abstract void RewindModifiers();
}

public class BaseObjectModifierDataListExtended<T>(T objectToModify, IEnumerable<ObjectModifierDataWithLoops<T>> modifiers)
    : BaseObjectModifierDataList
{
    public T ObjectToModify { get; } = objectToModify;
    /// <summary>
    /// A copy, so later changes to the sequence passed in do not reach this list.
    /// </summary>
    public List<ObjectModifierDataWithLoops<T>> Modifiers { get; } = [.. modifiers];

    public override void Initialize() => Modifiers.ForEach(entry => entry.Initialize(ObjectToModify));

    /// <summary>
    /// With modifiers built on BaseSoObjectModifierDataExtended this restarts the tween from its
    /// beginning, whereas PlayModifiersForward goes on from where it was paused.
    /// </summary>
    public override void StartModifiers() => Modifiers.ForEach(entry => entry.Modifier.StartModifier(entry.Tween));

    public override void PlayModifiersForward() => Modifiers.ForEach(entry => entry.Modifier.PlayModifierForward(entry.Tween));

    public override void StopModifiers() => Modifiers.ForEach(entry => entry.Modifier.StopModifier(entry.Tween));

    /// <summary>
    /// For those same modifiers this plays the tween backwards rather than jumping to the start.
    /// </summary>
    public override void RewindModifiers() => Modifiers.ForEach(entry => entry.Modifier.RewindModifier(entry.Tween));
}

public sealed class OmCanvasGroup(FadeGroup objectToModify, params IEnumerable<ObjectModifierDataWithLoops<FadeGroup>> modifiers)
    : BaseObjectModifierDataListExtended<FadeGroup>(objectToModify, modifiers);

public sealed class OmRectTransform(Box objectToModify, params IEnumerable<ObjectModifierDataWithLoops<Box>> modifiers)
    : BaseObjectModifierDataListExtended<Box>(objectToModify, modifiers);
