namespace Orvane.Engine.Scenes;

/// <summary>
/// A named node of the scene tree, with a rectangle and components. A new one is detached and inert until it is put under an
/// object of the scene, or made a root with <c>SetParent(null)</c>.
/// </summary>
public sealed class SceneObject : ISceneNode
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _isRoot;
    private bool _isEnding;

    public SceneObject(string name, params IEnumerable<ISceneNode> children)
    {
        Name = name;
        Box = new Box(this);
        foreach (var child in children)
            child.Object.SetParent(this);
    }

    public string Name { get; set; }
    public Box Box { get; }
    public SceneObject? Parent { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>In drawing order: a later sibling covers an earlier one, and is hit before it.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own switch, whatever its ancestors' are.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>In a scene, and switched on together with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Box.InvalidateLayout();
        }
    }

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    internal bool IsKept { get; private set; }
    internal SceneDirector Scenes { get; } = Runtime.Current.Scenes;
    internal Stage Stage { get; } = Runtime.Current.Stage;

    SceneObject ISceneNode.Object => this;

    /// <summary>A new empty object in the running scene, at its root unless a parent is given.</summary>
    public static SceneObject Spawn(string name, SceneObject? parent = null)
    {
        var spawned = new SceneObject(name);
        spawned.SetParent(parent);
        return spawned;
    }

    public T Add<T>(T component) where T : Component
    {
        ThrowIfEnding();
        component.AttachTo(this);
        _components.Add(component);
        component.Reconcile();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Does nothing to a destroyed object, so that late continuations and tear-downs need no check.</summary>
    public void SetActive(bool isActive)
    {
        if (IsActiveSelf == isActive)
            return;
        IsActiveSelf = isActive;
        Refresh([this]);
    }

    /// <summary>Becomes the parent's last child, keeping its anchors and offsets; null means the root of the scene.</summary>
    public void SetParent(SceneObject? parent)
    {
        ThrowIfEnding();
        parent?.ThrowIfEnding();
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot be put inside itself.");
        if (parent == Parent && (parent != null || _isRoot))
            return;

        Unlink();
        Link(parent);
        Refresh([this]);
        if (!IsActive)
            return;
        foreach (var component in _components.ToArray())
            Log.Guard(component, static moved => moved.OnParentChanged());
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes the object a root that scene loads leave alone.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        IsKept = true;
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys the object and its descendants at the end of the frame; until then they go on existing.</summary>
    public void Destroy() => Scenes.AtFrameEnd(DestroyNow);

    public void DestroyNow() => DestroyTogether([this]);

    public override string ToString() => Path;

    /// <summary>All are active before any callback runs, so that each can find the others.</summary>
    internal static void EnterScene(IReadOnlyList<SceneObject> roots)
    {
        foreach (var root in roots)
            root.Link(null);
        Refresh(roots);
    }

    /// <summary>Everything is disabled before anything is destroyed, so that disabled callbacks find their peers alive.</summary>
    internal static void DestroyTogether(IEnumerable<SceneObject> roots)
    {
        var ending = roots.Where(root => !root._isEnding).ToArray();
        foreach (var root in ending)
            root.IsActiveSelf = false;
        Refresh(ending);

        var doomed = ending.SelectMany(root => root.SelfAndDescendants()).Where(node => !node._isEnding).ToArray();
        foreach (var node in doomed)
            node._isEnding = true;
        foreach (var component in doomed.SelectMany(node => node._components).ToArray())
            component.DestroyNow();
        foreach (var node in doomed)
        {
            node.IsDestroyed = true;
            node.IsActive = false;
            node.Unlink();
        }
    }

    internal void Forget(Component component) => _components.Remove(component);

    private static void Refresh(IReadOnlyList<SceneObject> roots)
    {
        List<Component> affected = [];
        foreach (var root in roots)
            root.SpreadActivity(affected);
        foreach (var component in affected)
            component.Reconcile();
    }

    private void SpreadActivity(List<Component> affected)
    {
        var isActive = IsActiveSelf && !_isEnding && (Parent?.IsActive ?? _isRoot);
        if (isActive == IsActive)
            return;
        IsActive = isActive;
        Stage.InvalidateLayout();
        affected.AddRange(_components);
        foreach (var child in _children)
            child.SpreadActivity(affected);
    }

    private void Link(SceneObject? parent)
    {
        Parent = parent;
        _isRoot = parent == null;
        (parent?._children ?? Scenes.RootList).Add(this);
    }

    private void Unlink()
    {
        Box.InvalidateLayout();
        Parent?._children.Remove(this);
        if (_isRoot)
            Scenes.RootList.Remove(this);
        Parent = null;
        _isRoot = false;
        IsKept = false;
    }

    private void ThrowIfEnding()
    {
        if (_isEnding)
            throw new ObjectDisposedException(Name, "The scene object has been destroyed.");
    }
}
