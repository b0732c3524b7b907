using Orvane.LaTex.Data;
using Orvane.LaTex.Display;

namespace Orvane.LaTex.Mathjax;

/// <summary>A pool of ready pages, each lent to one display at a time. A page that is destroyed or dead is replaced.</summary>
/// <param name="nativeQueueCount">Its size where pages are shown in place, which takes one for each visible text.</param>
public sealed class MathjaxControllerQueue(
    Template<MathjaxController>? mathjaxControllerTemplate = null,
    int queueCount = 1,
    int nativeQueueCount = 8,
    LaTexResolutionRules? resolutionRules = null)
{
    private readonly Template<MathjaxController>? _mathjaxControllerTemplate = mathjaxControllerTemplate;
    private readonly int _queueCount = queueCount;
    private readonly int _nativeQueueCount = nativeQueueCount;
    private readonly LaTexResolutionRules _resolutionRules = resolutionRules ?? new();
    private readonly List<MathjaxController> _queue = [];
    private readonly List<MathjaxController> _parentNotReset = [];
    private readonly List<MathjaxController> _detachedControllers = [];
    private bool _initialized;
    private bool _initializing;
    private Filling _filling = new(default);

    /// <summary>The parent of the idle controllers.</summary>
    public Box? Container { get => field.OrNull(); set; }

    private int PlatformSize => MathjaxController.UseNativeRender ? _nativeQueueCount : _queueCount;

    private int AttainableSize => PlatformSize - _filling.Failed;

    /// <summary>A container of the screen's size, just left of the screen, that is kept across scenes.</summary>
    public static async Task<Box> CreateStaticContainer()
    {
        var canvas = new Canvas().On("Mathjax Container Canvas").Object;
        canvas.KeepAcrossScenes();
        var container = SceneObject.Spawn("Mathjax Container", canvas).Box;
        await Wait.NextFrame();
        container.AnchorMin = new Vector2(-1, 0);
        container.AnchorMax = new Vector2(0, 1);
        container.SizeOffset = Vector2.Zero;
        return container;
    }

    /// <summary>
    /// Creates the controllers, once; a later call waits for that. A failure reaches everyone who waits on the pool, and the next
    /// call tries again.
    /// </summary>
    public async Task Initialize(UpdateType updateType, Box? container)
    {
        if (!_initialized)
            await Fill(updateType, container);
        await Wait.While(() => _initializing);
        ThrowIfFailed();
    }

    /// <summary>Borrows the controller that has been idle longest; none if cancelled.</summary>
    public async Task<MathjaxController?> GetAvailableMathjaxController(CancellationToken cancellationToken = default)
    {
        await Wait.Until(() => !_initializing && (HasIdle(1) || cancellationToken.IsCancellationRequested));
        if (cancellationToken.IsCancellationRequested)
        {
            Log.Error("Cancellation requested, send a null mathjax controller");
            return null;
        }

        ThrowIfFailed();
        var controller = _queue[0];
        _queue.RemoveAt(0);
        _detachedControllers.Add(controller);
        return controller;
    }

    /// <summary>Takes a borrowed controller back.</summary>
    /// <param name="resetParent">False leaves it where it is until <see cref="ResetMathjaxParents"/>.</param>
    public void CleanMathjaxController(MathjaxController? webViewController, bool resetParent = true)
    {
        if (!webViewController.Exists())
        {
            Log.Error("Can't clean null MathjaxController");
            return;
        }

        if (resetParent)
            webViewController.MoveUnder(Container);
        else if (!_parentNotReset.Contains(webViewController))
            _parentNotReset.Add(webViewController);

        if (_queue.Contains(webViewController))
        {
            Log.Warning("WebviewController is already in queue.");
            return;
        }

        _queue.Add(webViewController);
        if (!_detachedControllers.Remove(webViewController))
            Log.Warning("Cleaning MathjaxController spawned by another queue.");
    }

    public void CleanAllDetachedControllers()
    {
        foreach (var controller in _detachedControllers.ToArray())
            CleanMathjaxController(controller);
        _detachedControllers.Clear();
        ResetMathjaxParents();
    }

    public void ResetMathjaxParents()
    {
        // One that has been lent again meanwhile belongs under its borrower.
        foreach (var controller in _parentNotReset.Except(_detachedControllers))
            controller.OrNull()?.MoveUnder(Container);
        _parentNotReset.Clear();
    }

    public async Task WaitUntilAllMathjaxControllersAreCleared(CancellationToken cancellationToken = default)
    {
        do
        {
            await Wait.Until(() => HasIdle(AttainableSize), cancellationToken);
            await Wait.NextFrame(cancellationToken);
        }
        while (!HasIdle(AttainableSize));

        ThrowIfFailed();
        ResetMathjaxParents();
    }

    /// <summary>Destroys the idle controllers, so that the pool can be initialised again. Lent ones are left alone.</summary>
    public void Clear()
    {
        foreach (var controller in _queue.Concat(_parentNotReset))
            controller.OrNull()?.Object.Destroy();
        _queue.Clear();
        _parentNotReset.Clear();
        _initialized = _initializing = false;
        _filling = new Filling(default);
    }

    private async Task Fill(UpdateType updateType, Box? container)
    {
        Log.Info("Initializing Mathjax Controller Queue");
        _initialized = _initializing = true;
        var filling = _filling = new Filling(updateType);
        Container = container.OrNull() ?? Container;
        DefaultLaTexDisplay.ResolutionRules = _resolutionRules;
        try
        {
            for (var i = 0; i < PlatformSize && filling == _filling; i++)
            {
                if (i == 0 || MathjaxController.UseNativeRender)
                    await AddController(filling);
                else
                    AddSpareController(filling).Forget();
            }
        }
        catch (Exception exception) when (filling == _filling)
        {
            Fail(exception);
            throw;
        }

        if (filling != _filling)
            return;
        _initializing = false;
        Log.Info("Initialized Mathjax Controller Queue");
    }

    private async Task AddController(Filling filling)
    {
        var template = _mathjaxControllerTemplate ?? throw new InvalidOperationException("The pool has no controller template.");
        var controller = template.Create(Container?.Object);
        filling.Underway++;
        try
        {
            await controller.Initialize(filling.UpdateType);
            if (filling == _filling)
                _queue.Add(controller);
        }
        finally
        {
            filling.Underway--;
            if (!_queue.Contains(controller))
                controller.Object.Destroy();
        }
    }

    // The pool makes do with fewer controllers, as long as it has one.
    private async Task AddSpareController(Filling filling)
    {
        try
        {
            await AddController(filling);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Error($"A MathjaxController could not be initialized: {exception.Message}");
            if (++filling.Failed >= PlatformSize && filling == _filling)
                Fail(exception);
        }
    }

    /// <summary>Also true for a pool that has failed, where there is nothing to wait for.</summary>
    private bool HasIdle(int count)
    {
        ReplaceLostControllers();
        return _queue.Count >= count || _filling.Failure != null;
    }

    private void ReplaceLostControllers()
    {
        foreach (var dead in _queue.Where(controller => controller is { IsDead: true, IsDestroyed: false }))
            dead.Object.Destroy();
        _queue.RemoveAll(controller => controller.IsDead || controller.IsDestroyed);
        _detachedControllers.RemoveAll(controller => controller.IsDestroyed);
        if (!_initialized || _initializing || Container == null)
            return;

        var missing = AttainableSize - _queue.Count - _detachedControllers.Count - _filling.Underway;
        for (var i = 0; i < missing; i++)
            AddSpareController(_filling).Forget();
    }

    private void Fail(Exception exception)
    {
        Clear();
        _filling.Failure = exception;
    }

    private void ThrowIfFailed()
    {
        if (_filling.Failure is { } failure)
            throw new InvalidOperationException("The maths pages could not be initialized.", failure);
    }

    /// <summary>The state of one initialisation. A controller that gets ready after its own was cleared is not let in.</summary>
    private sealed class Filling(UpdateType updateType)
    {
        public UpdateType UpdateType => updateType;
        public int Underway { get; set; }
        public int Failed { get; set; }
        public Exception? Failure { get; set; }
    }
}
