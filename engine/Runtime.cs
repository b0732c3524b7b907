namespace Orvane.Engine;

/// <summary>
/// One running game. All class-wide state lives here rather than in static fields, so a game can be restarted within a
/// process and several can run side by side.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>How long the quit waits for the writes asked before it: a window that closes should not linger.</summary>
    public static readonly TimeSpan QUIT_PATIENCE = TimeSpan.FromSeconds(2);

    private static readonly AsyncLocal<Runtime?> Ambient = new();

    private readonly Dictionary<Type, object> _shared = [];
    private readonly List<IFrameSystem> _systems = [];
    private readonly Stack<IDisposable> _owned = [];
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private bool _isPaused;
    private bool _hasBegunQuitting;
    private bool _hasRunFrame;

    /// <summary>Makes the calling thread the main loop, and this runtime current for it and for the work it starts.</summary>
    public Runtime(PlatformServices platform, Logger logger, TimeProvider calendar, int? seed = null)
    {
        Ambient.Value = this;
        Platform = platform;
        Logger = logger;
        Clock = new Clock(calendar);
        Random = new Random(seed ?? Guid.NewGuid().GetHashCode());
        Preferences = new Preferences(platform.Folders.PreferencesFile);
        Scheduler = new Scheduler(Clock);
        Writes = new GameWrites(logger);
        SynchronizationContext.SetSynchronizationContext(Scheduler.Context);
    }

    public static Runtime Current => Ambient.Value ?? throw new InvalidOperationException("No game is running here.");

    internal static Runtime? CurrentOrNull => Ambient.Value;

    public PlatformServices Platform { get; }
    public Logger Logger { get; }
    public Clock Clock { get; }
    public Random Random { get; }
    public Preferences Preferences { get; }
    public Scheduler Scheduler { get; }
    public GameWrites Writes { get; }
    public SceneDirector Scenes { get; } = new();
    public AssetLibrary Assets { get; } = new();
    public Stage Stage { get; } = new();
    public Settings Settings => Platform.Settings;

    /// <summary>
    /// Ends once the host has compiled, off the main loop, the code of what runs behind the first scene's opening, the
    /// checks and the maths pages: started before, each compiles its own in a frame of the opening, several milliseconds
    /// of it. Over at once where nothing is readied that way.
    /// </summary>
    public Task StartReadying { get; set; } = Task.CompletedTask;

    /// <summary>The host quits at the end of the frame in which this is set.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Set once the components' quit callbacks have run: from then on singletons refuse to create themselves.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>
    /// This game's one <typeparamref name="T"/>, created on first use; for the main loop only. It is ticked every frame if it
    /// is an <see cref="IFrameSystem"/>, and disposed with the runtime if it is disposable.
    /// </summary>
    public T Shared<T>() where T : class, new()
    {
        if (_shared.TryGetValue(typeof(T), out var known))
            return (T)known;

        var created = new T();
        _shared.Add(typeof(T), created);
        if (created is IFrameSystem system)
            _systems.Add(system);
        if (created is IDisposable disposable)
            _owned.Push(disposable);
        return created;
    }

    /// <summary>Every frame but the first is play: see <see cref="MainLoopGuard"/>.</summary>
    public void RunFrame(double elapsedSeconds)
    {
        using var playing = _hasRunFrame ? MainLoopGuard.Enter() : default;
        _hasRunFrame = true;
        Clock.Advance(elapsedSeconds);
        Scenes.StartComponents();
        Scheduler.Tick();
        Scenes.StartComponents();
        Scenes.UpdateComponents();
        for (var i = 0; i < _systems.Count; i++)
            Log.Guard(_systems[i], static system => system.Tick());
        Scheduler.RunPosted();
        Scenes.EndFrame();
        Stage.EndFrame();
    }

    public void SetPaused(bool isPaused)
    {
        if (_isPaused == isPaused)
            return;
        _isPaused = isPaused;
        Scenes.AnnouncePause(isPaused);

        // Off the main loop, which the window's return would otherwise wait for; the quit's own flush waits for this one.
        if (isPaused)
            Background.Run(Preferences.Flush).Forget();
    }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>The orderly end of a game. Disposing without it is what a killed process looks like.</summary>
    /// <remarks>It ends once every write asked before it is on the disk, or after <see cref="QUIT_PATIENCE"/>.</remarks>
    public void Quit()
    {
        if (_hasBegunQuitting)
            return;
        _hasBegunQuitting = true;
        Scenes.AnnounceQuit();
        IsQuitting = true;
        Scenes.UnloadEverything();
        Preferences.Flush();
        Writes.WaitForAll(QUIT_PATIENCE);
    }

    /// <summary>Whatever was asked and is not written by then is dropped, as a killed game drops it.</summary>
    public void Dispose()
    {
        Scheduler.Stop();
        Writes.Abandon();
        while (_owned.TryPop(out var owned))
            Log.Guard(owned, static disposable => disposable.Dispose());
        if (Ambient.Value != this)
            return;
        Ambient.Value = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }
}
