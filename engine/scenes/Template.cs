namespace Orvane.Engine.Scenes;

/// <summary>A recipe for a subtree. Each use builds a fresh one, active or not as the recipe leaves it.</summary>
public class Template(string name, Func<ISceneNode> build)
{
    /// <summary>Given to the root of every copy.</summary>
    public string Name => name;

    /// <summary>
    /// Builds a copy under the parent, or at the root of the scene. An active copy is created and enabled at once.
    /// </summary>
    public SceneObject Create(SceneObject? parent = null) => Place(parent).Object;

    private protected ISceneNode Build() => build().Named(name);

    private protected ISceneNode Place(SceneObject? parent)
    {
        var built = Build();
        built.Object.SetParent(parent);
        return built;
    }
}

/// <summary>A template known by the component on its root.</summary>
public sealed class Template<T>(string name, Func<T> build) : Template(name, build) where T : Component
{
    /// <inheritdoc cref="Template.Create"/>
    public new T Create(SceneObject? parent = null) => (T)Place(parent);

    /// <summary>For a copy that knows its own place: it is asked while still detached, before any callback has run.</summary>
    public T CreateUnder(Func<T, SceneObject> parentOf)
    {
        var built = (T)Build();
        built.Object.SetParent(parentOf(built));
        return built;
    }
}
