namespace Orvane.Engine.Scenes;

/// <summary>
/// A behaviour on a scene object. No callback runs until the object is active in a scene, so a whole tree can be built and
/// wired first. An exception in a callback is logged and stops nothing else.
/// </summary>
public abstract class Component : ISceneNode
{
    private SceneObject? _object;
    private List<Routine>? _routines;
    private CancellationTokenSource? _lifetime;
    private bool _enabled = true;
    private bool _isCreated;
    private bool _isEnding;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");
    public Box Box => Object.Box;
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the enabled callback to the disabled one.</summary>
    public bool IsLive { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Reconcile();
        }
    }

    /// <summary>Cancelled when the component is destroyed: for tasks that must not outlive their scene.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : (_lifetime ??= new()).Token;

    internal bool IsStarted { get; private set; }
    internal bool IsScheduled { get; set; }

    protected static Runtime Runtime => Runtime.Current;

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void Destroy() => Runtime.Scenes.AtFrameEnd(DestroyNow);

    /// <summary>Runs the body at once, up to its first wait. It is stopped when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(Func<CancellationToken, Task> body)
    {
        var routine = new Routine();
        if (IsDestroyed || !Object.IsActive)
        {
            routine.Stop();
            return routine;
        }
        (_routines ??= []).RemoveAll(known => !known.IsRunning);
        _routines.Add(routine);
        routine.Run(body).Forget();
        return routine;
    }

    public void StopRoutines()
    {
        var routines = _routines;
        _routines = null;
        routines?.ForEach(routine => routine.Stop());
    }

    /// <summary>Once, when the object is first active in a scene, even if the component is not enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update, and after every component of a loading scene is created and enabled.</summary>
    protected virtual void OnStarted() { }

    protected internal virtual void OnUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected internal virtual void OnPaused(bool isPaused) { }

    /// <summary>Runs while every object and singleton is still alive. No frame follows it.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>During layout, when the box has a size that it did not have at the previous layout.</summary>
    protected internal virtual void OnResized() { }

    protected internal virtual void OnParentChanged() { }

    internal void AttachTo(SceneObject owner)
    {
        if (_object != null)
            throw new InvalidOperationException($"{GetType().Name} is already on \"{_object.Name}\".");
        _object = owner;
    }

    /// <summary>
    /// Runs the callbacks that bring the component in line with its object. The state is read afresh at each step, since any
    /// callback may activate, deactivate or destroy anything.
    /// </summary>
    internal void Reconcile()
    {
        if (_object == null)
            return;
        if (!_isCreated && !_isEnding && _object.IsActive)
        {
            _isCreated = true;
            Log.Guard(this, static component => component.OnCreated());
        }
        if (!_object.IsActive)
            StopRoutines();

        var shouldRun = _enabled && !_isEnding && _object.IsActive;
        if (shouldRun == IsLive)
            return;
        IsLive = shouldRun;
        if (this is UiComponent)
            _object.Stage.InvalidateLayout();
        if (shouldRun)
        {
            _object.Scenes.Schedule(this);
            Log.Guard(this, static component => component.OnEnabled());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisabled());
        }
    }

    internal void Start()
    {
        IsStarted = true;
        Log.Guard(this, static component => component.OnStarted());
    }

    internal void DestroyNow()
    {
        if (_isEnding)
            return;
        _isEnding = true;
        Reconcile();
        if (_isCreated)
            Log.Guard(this, static component => component.OnDestroyed());
        IsDestroyed = true;
        StopRoutines();
        _lifetime?.Cancel();
        _object?.Forget(this);
    }
}
