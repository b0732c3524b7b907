namespace Orvane.Engine.Scenes;

/// <summary>Knows the game's scenes, holds the running one, and takes its components through each frame.</summary>
public sealed class SceneDirector
{
    private readonly List<(string Name, Func<IEnumerable<ISceneNode>> Build)> _catalog = [];
    private readonly List<SceneLoad> _loads = [];
    private readonly List<Component> _scheduled = [];
    private readonly Queue<Component> _unstarted = [];
    private readonly Queue<Action> _atFrameEnd = [];

    /// <summary>Raised once the old scene's objects are destroyed, before the new scene is built.</summary>
    public event Action? Unloaded;

    /// <summary>Raised with the new scene's name once its components are created and enabled, before they start.</summary>
    public event Action<string>? Loaded;

    /// <summary>-1 until a scene is loaded.</summary>
    public int ActiveIndex { get; private set; } = -1;

    public string ActiveName => ActiveIndex < 0 ? "" : _catalog[ActiveIndex].Name;
    public int Count => _catalog.Count;
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Scenes take their build index from the order in which they are registered.</summary>
    public void Register(string name, Func<IEnumerable<ISceneNode>> build) => _catalog.Add((name, build));

    public int IndexOf(string name) => _catalog.FindIndex(scene => scene.Name == name);

    public SceneLoad Load(string name) =>
        IndexOf(name) is >= 0 and var index ? Load(index) : throw new ArgumentException($"There is no scene \"{name}\".");

    /// <summary>Replaces the running scene at the end of the frame. Of several loads due together, the last one wins.</summary>
    public SceneLoad Load(int buildIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(buildIndex, Count);
        var load = new SceneLoad(buildIndex);
        _loads.Add(load);
        return load;
    }

    public IReadOnlyList<T> FindAll<T>(bool includeInactive = false) =>
        [.. RootList.SelectMany(root => root.FindAllBelow<T>(includeInactive))];

    public T? Find<T>(bool includeInactive = false) where T : class =>
        FindAll<T>(includeInactive) is [var first, ..] ? first : null;

    internal void AtFrameEnd(Action action) => _atFrameEnd.Enqueue(action);

    internal void Schedule(Component component)
    {
        if (!component.IsStarted)
            _unstarted.Enqueue(component);
        if (component.IsScheduled)
            return;
        component.IsScheduled = true;
        _scheduled.Add(component);
    }

    internal void StartComponents()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            if (component is { IsLive: true, IsStarted: false })
                component.Start();
        }
    }

    internal void UpdateComponents()
    {
        _scheduled.RemoveAll(static component => !(component.IsScheduled = component.IsLive));
        for (int i = 0, count = _scheduled.Count; i < count; i++)
        {
            if (_scheduled[i] is { IsLive: true, IsStarted: true } component)
                Log.Guard(component, static running => running.OnUpdate());
        }
    }

    /// <summary>Leaves nothing unstarted or half destroyed for the frame to draw.</summary>
    internal void EndFrame()
    {
        Settle();
        _loads.RemoveAll(static load => load.IsCancelled);
        if (_loads.FindLast(static load => !load.IsHeld) is not { } winner)
            return;

        var due = _loads.FindAll(load => !load.IsHeld);
        _loads.RemoveAll(due.Contains);
        Log.Guard(winner.BuildIndex, Replace);
        due.ForEach(load => load.IsDone = true);
        Settle();
    }

    internal void AnnouncePause(bool isPaused)
    {
        foreach (var component in FindAll<Component>())
            Log.Guard(component, active => active.OnPaused(isPaused));
    }

    internal void AnnounceQuit()
    {
        foreach (var component in FindAll<Component>())
            Log.Guard(component, static active => active.OnQuit());
    }

    internal void UnloadEverything() => SceneObject.DestroyTogether(RootList);

    private void Settle()
    {
        do
        {
            StartComponents();
            while (_atFrameEnd.TryDequeue(out var action))
                action();
        }
        while (_unstarted.Count > 0);
    }

    private void Replace(int buildIndex)
    {
        SceneObject.DestroyTogether(RootList.Where(root => !root.IsKept));
        Unloaded?.Invoke();
        ActiveIndex = buildIndex;
        SceneObject.EnterScene([.. _catalog[buildIndex].Build().Select(node => node.Object)]);
        Loaded?.Invoke(ActiveName);
    }
}
