/*
 * Passes each call on to the lists of modifiers, in the order in which the constructor received
 * them, or to the one list at a given index. Enabling initializes every list and then, if
 * LaunchOnEnable is set, starts it; disabling stops them all, however they were started.
 */
namespace Orvane.Tavrenic.Gameplay.Modifiers;

/// <summary>
/// Drives several lists of modifiers together. Their tweens are built when it is first enabled, and pause while it is not.
/// </summary>
public sealed class ModifierController(params IEnumerable<BaseObjectModifierDataList> modifiers) : Component
{
    public bool LaunchOnEnable { get; init; }
    /// <summary>
    /// The sequence is copied, so later changes to the caller's collection do not show here, but
    /// the lists in it are shared.
    /// </summary>
    public List<BaseObjectModifierDataList> Modifiers { get; } = [.. modifiers];

    public void StartAllModifiers() => Modifiers.ForEach(list => list.StartModifiers());

    public void PlayAllModifiersForward() => Modifiers.ForEach(list => list.PlayModifiersForward());

    public void StopAllModifiers() => Modifiers.ForEach(list => list.StopModifiers());

    public void RewindAllModifiers() => Modifiers.ForEach(list => list.RewindModifiers());

    /// <summary>
    /// The index is the list's position in Modifiers; one out of range throws.
    /// </summary>
    public void StartModifier(int index) => Modifiers[index].StartModifiers();

    public void StopModifier(int index) => Modifiers[index].StopModifiers();

    public void RewindModifier(int index) => Modifiers[index].RewindModifiers();

    protected override void OnEnabled()
    {
        foreach (var list in Modifiers)
        {
            // Runs at each enabling, so it has to bear repetition; ObjectModifierDataWithLoops
            // does, as it builds a tween only while it has none.
            list.Initialize();
            if (LaunchOnEnable)
                list.StartModifiers();
        }
    }

    protected override void OnDisabled() => StopAllModifiers();
}
