namespace Orvane.Engine.Scenes;

/// <summary>Lets a tree be written as one expression. Each step gives back what it was called on.</summary>
public static class SceneBuilding
{
    /// <summary>Puts the component on a new detached object.</summary>
    public static T On<T>(this T component, string name, params IEnumerable<ISceneNode> children) where T : Component =>
        new SceneObject(name, children).Add(component);

    /// <summary>Puts the component on the object of an existing node.</summary>
    public static T On<T>(this T component, ISceneNode host) where T : Component => host.Object.Add(component);

    public static T With<T>(this T node, params IEnumerable<Component> components) where T : ISceneNode
    {
        foreach (var component in components)
            node.Object.Add(component);
        return node;
    }

    public static T Containing<T>(this T node, params IEnumerable<ISceneNode> children) where T : ISceneNode
    {
        foreach (var child in children)
            child.Object.SetParent(node.Object);
        return node;
    }

    public static T Named<T>(this T node, string name) where T : ISceneNode
    {
        node.Object.Name = name;
        return node;
    }

    public static T Inactive<T>(this T node) where T : ISceneNode
    {
        node.Object.SetActive(false);
        return node;
    }

    /// <summary>Names a part in the middle of a tree, for the component that is wired to it afterwards.</summary>
    public static T As<T>(this T node, out T captured) where T : ISceneNode => captured = node;

    public static T Set<T>(this T node, Action<T> configure) where T : ISceneNode
    {
        configure(node);
        return node;
    }
}
