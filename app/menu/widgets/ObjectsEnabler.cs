namespace Orvane.Tavrenic.Menu;

/// <summary>Switches together what must step aside for another screen. It all comes back whenever this is enabled.</summary>
public sealed class ObjectsEnabler(
    IReadOnlyList<SceneObject> objectsToDisableWhenOpening, IReadOnlyList<FadeGroup> canvasGroupsToDisableWhenOpening) : Component
{
    private readonly IReadOnlyList<SceneObject> _objectsToDisableWhenOpening = objectsToDisableWhenOpening;
    private readonly IReadOnlyList<FadeGroup> _canvasGroupsToDisableWhenOpening = canvasGroupsToDisableWhenOpening;

    public void EnableReferencedObjects(bool enable)
    {
        foreach (var target in _objectsToDisableWhenOpening)
            target.SetActive(enable);
        foreach (var group in _canvasGroupsToDisableWhenOpening)
            group.Interactable = enable;
    }

    protected override void OnEnabled() => EnableReferencedObjects(true);
}
