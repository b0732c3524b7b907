/*
 * Places the getter's single object under a given parent with this setter's own position, scale
 * and rotation. Setters on the same getter share that object, so the latest Show wins and Hide
 * hides it whoever showed it.
 */
namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Where and how to show a getter's object.</summary>
/// <param name="rotation">In degrees, anticlockwise.</param>
public sealed class ObjectSetter(
    SoFtObjectGetter getter, Vector2 localPosition = default, Vector2? localScale = null, float rotation = 0)
{
    private readonly SoFtObjectGetter _getter = getter;
    private readonly Vector2 _localPosition = localPosition;
    /// <summary>
    /// Null stands for full size, because a default Vector2 would be a scale of zero.
    /// </summary>
    private readonly Vector2 _localScale = localScale ?? Vector2.One;
    private readonly float _rotation = rotation;

    public void Show(SceneObject parent, Action<Box>? callback = null)
    {
        var box = _getter.Get ?? throw new InvalidOperationException("The object's getter is not among the mode's features.");
        box.Object.SetActive(true);
        box.Object.SetParent(parent);
        (box.Scale, box.LocalPosition, box.Rotation) = (_localScale, _localPosition, _rotation);
        callback?.Invoke(box);
    }

    public void Hide() => _getter.Get?.Object.SetActive(false);
}
