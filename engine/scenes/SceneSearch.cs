/*
 * Walks the scene tree lazily, down through a stack or up through parents, and builds the
 * component searches on those walks, so a search for one component stops at its first match.
 */
namespace Orvane.Engine.Scenes;

/// <summary>Ways around the tree. Every search includes the object it starts from.</summary>
public static class SceneSearch
{
    public static IEnumerable<SceneObject> SelfAndDescendants(this SceneObject root)
    {
        Stack<SceneObject> pending = new([root]);
        while (pending.TryPop(out var node))
        {
            // The children are read only once the caller asks for the next object, so changes it
            // makes to them here are still seen.
            yield return node;
            // Pushed last to first, since the stack reverses them: of children A and B, A and all
            // below it come before B.
            for (var i = node.Children.Count - 1; i >= 0; i--)
                pending.Push(node.Children[i]);
        }
    }

    public static IEnumerable<SceneObject> SelfAndAncestors(this SceneObject start)
    {
        for (var node = start; node != null; node = node.Parent)
            yield return node;
    }

    /// <summary>
    /// An inactive object loses only its own components: the walk still goes on to its children,
    /// each tested by its own IsActive.
    /// </summary>
    public static IEnumerable<T> FindAllBelow<T>(this SceneObject root, bool includeInactive = false) =>
        root.SelfAndDescendants().Where(node => includeInactive || node.IsActive).SelectMany(node => node.Components.OfType<T>());

    public static T? FindBelow<T>(this SceneObject root, bool includeInactive = false) where T : class =>
        root.FindAllBelow<T>(includeInactive).FirstOrDefault();

    /// <summary>
    /// Unlike FindBelow, this does not check IsActive on the objects it passes.
    /// </summary>
    public static T? FindAbove<T>(this SceneObject start) where T : class => start.Get<T>() ?? start.Parent?.FindAbove<T>();

    /// <summary>The running components of that type on the object and its ancestors, nearest first.</summary>
    public static IEnumerable<T> RunningAbove<T>(this SceneObject start) =>
        start.SelfAndAncestors().SelectMany(node => node.Components).Where(component => component.IsLive).OfType<T>();

    public static void DestroyChildren(this SceneObject parent)
    {
        foreach (var child in parent.Children)
            child.Destroy();
    }
}
