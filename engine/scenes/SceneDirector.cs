namespace Orvane.Engine.Scenes;

/// <summary>Knows the game's scenes, holds the running one, and takes its components through each frame.</summary>
public sealed class SceneDirector
{
    /// <summary>Long enough for what is readied at a start, short enough that a readying that stalls is not waited for long.</summary>
    private const int MOST_FRAMES_AWAITING_READINESS = 30;

    private readonly List<(string Name, Func<IEnumerable<ISceneNode>> Build)> _catalog = [];
    private readonly List<SceneLoad> _loads = [];
    private readonly List<Component> _scheduled = [];
    private readonly Queue<Component> _unstarted = [];
    private readonly Queue<Action> _atFrameEnd = [];
    private readonly List<Task> _readying = [];
    private ChangeStep _step;
    private int _framesAwaitingReadiness;
    private (int BuildIndex, List<SceneLoad> Loads) _pending;

    /// <summary>Raised once the old scene's objects are destroyed, before the new scene is built.</summary>
    public event Action? Unloaded;

    /// <summary>Raised with the new scene's name once its components are created and enabled, before they start.</summary>
    public event Action<string>? Loaded;

    /// <summary>
    /// When set, a change from one scene to another takes four frame ends rather than one, so that no frame pays for the whole
    /// of it: the old scene is destroyed at the end of the first frame, the new one is built and entered at the end of the
    /// second (later if it waits for a readying, <see cref="BuildAfter"/>), its components start at the beginning of the
    /// third, and the fourth is the first to show it. Meanwhile <see cref="IsChanging"/> is set, and the host shows the old
    /// scene's last picture. The first scene comes in one frame.
    /// </summary>
    public bool SpreadsChanges { get; set; }

    /// <summary>
    /// A spread change is under way: the scene stands half built or half started, and nothing is to be drawn or tapped.
    /// </summary>
    public bool IsChanging => _step != ChangeStep.None;

    /// <summary>
    /// Has a spread change build its scene only once this work is over, or after some frames if it is not: work that readies,
    /// off the main loop, what the scenes will first use, which would cost the frame that builds them more while it runs.
    /// </summary>
    public void BuildAfter(Task readying) => _readying.Add(readying);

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
        var due = _loads.FindAll(static load => !load.IsHeld);
        _loads.RemoveAll(due.Contains);
        if (!SpreadsChanges || (ActiveIndex < 0 && _step == ChangeStep.None))
        {
            if (due is [.., var winner])
                Finish(winner.BuildIndex, due);
            return;
        }

        if (due is [.., var next])
        {
            // A load that comes due before the last one has been built replaces it, and what it would have destroyed is gone.
            if (_step != ChangeStep.Build)
                Log.Guard(this, static director => director.Unload());
            _pending = (next.BuildIndex, _step == ChangeStep.Build ? [.. _pending.Loads, .. due] : due);
            _step = ChangeStep.Build;
            return;
        }
        switch (_step)
        {
            case ChangeStep.Build:
                _readying.RemoveAll(static readying => readying.IsCompleted);
                if (_readying.Count > 0 && ++_framesAwaitingReadiness < MOST_FRAMES_AWAITING_READINESS)
                    break;
                _readying.Clear();
                _framesAwaitingReadiness = 0;
                // Its components start at the beginning of the next frame, before anything else runs.
                Log.Guard(_pending.BuildIndex, Enter);
                _pending.Loads.ForEach(static load => load.IsDone = true);
                _pending = default;
                _step = ChangeStep.Start;
                break;
            case ChangeStep.Start:
                _step = ChangeStep.Show;
                break;
            case ChangeStep.Show:
                _step = ChangeStep.None;
                break;
        }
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

    private void Finish(int buildIndex, List<SceneLoad> due)
    {
        Log.Guard(buildIndex, index =>
        {
            Unload();
            Enter(index);
        });
        due.ForEach(static load => load.IsDone = true);
        Settle();
    }

    private void Unload()
    {
        SceneObject.DestroyTogether(RootList.Where(root => !root.IsKept));
        Unloaded?.Invoke();
    }

    private void Enter(int buildIndex)
    {
        ActiveIndex = buildIndex;
        SceneObject.EnterScene([.. _catalog[buildIndex].Build().Select(node => node.Object)]);
        Loaded?.Invoke(ActiveName);
    }

    private enum ChangeStep
    {
        None,
        /// <summary>The old scene is gone; the new one is built at the end of this frame, unless a readying holds it.</summary>
        Build,
        /// <summary>The new scene's components start at the beginning of this frame.</summary>
        Start,
        /// <summary>The new scene stands whole; the next frame is the first to show it.</summary>
        Show,
    }
}
