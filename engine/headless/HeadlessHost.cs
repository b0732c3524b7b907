using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Orvane.Engine.Headless;

#pragma warning disable RS0030 // The host is outside the loop: blocking between frames is how it keeps the clock behind the work.

/// <summary>
/// Runs a game without a window, frame by frame, on the calling thread. Use it from synchronous code and hand tasks to
/// <see cref="Run(Task, double)"/>. Its clock never runs ahead of background work, so nothing sleeps and nothing races.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FRAME_SECONDS = 1.0 / 60;

    /// <summary>In game seconds.</summary>
    public const double DEFAULT_PATIENCE = 60;

    private static readonly TimeSpan LongestBackgroundWork = TimeSpan.FromMinutes(2);

    private readonly ConcurrentQueue<LogEntry> _entries = new();
    private readonly ConcurrentQueue<Exception> _logged = new();
    private readonly List<Exception> _expected = [];
    private readonly DirectoryInfo? _temporaryFolder;
    private readonly HeadlessOptions _options;
    private readonly Stopwatch _sinceFrame = new();
    private SKSurface? _surface;
    private bool _isDisposed;
    private bool _wasOverlapped;

    static HeadlessHost()
    {
        // Hosts running side by side each block a pool thread; the work that they wait for must not queue behind them.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 8 * Environment.ProcessorCount), ports);
    }

    public HeadlessHost(HeadlessOptions? options = null)
    {
        _options = options ??= new HeadlessOptions();
        var folders = new DataFolders(
            options.DataFolder ?? (_temporaryFolder = Directory.CreateTempSubdirectory("game-")).FullName);
        Directory.CreateDirectory(folders.Saves);
        var packaged = PackagedFiles.BesideExecutable();
        var platform = options.Platform(new PlatformServices
        {
            Id = options.PlatformId,
            DeviceId = "0123456789abcdef0123456789abcdef",
            Folders = folders,
            PackagedFiles = packaged,
            Settings = Settings.Packaged(packaged),
            Reachability = () => Reachability,
            Opener = new Opener(OpenedAddresses.Add),
        });
        Calendar = options.Calendar ?? new ManualCalendar(TimeProvider.System.GetUtcNow());
        Runtime = new Runtime(platform, new Logger(Keep), Calendar, options.Seed);
        // On the manual clock, a frame's share of delivering is spent only as a test says, never by a pause of the process.
        if (!options.RunsInRealTime)
            Runtime.Scheduler.Jobs.DeliveringTime = new FrameTime(Calendar);
        Player = new Player(this);
        Resize(options.Width, options.Height);
    }

    public Runtime Runtime { get; }
    public Player Player { get; }
    public ManualCalendar Calendar { get; }
    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;
    public List<Uri> OpenedAddresses { get; } = [];
    public IReadOnlyCollection<LogEntry> LogEntries => _entries;

    /// <summary>Whether requests to that address are being held up on purpose right now; the clock runs on past those.</summary>
    public Func<Uri, bool> IsStalled { get; set; } = _ => false;

    /// <summary>Raised after every frame, for tests that watch what a player could glimpse.</summary>
    public event Action? FrameEnded;

    /// <summary>What the last frame took to update, and to draw if the host draws frames.</summary>
    public TimeSpan LastFrameDuration { get; private set; }

    public void Resize(int width, int height)
    {
        Runtime.Stage.ScreenSize = new Vector2(width, height);
        _surface?.Dispose();
        _surface = null;
    }

    /// <summary>Puts a tree on a new canvas of the running scene, and runs a frame.</summary>
    public T Show<T>(T content) where T : ISceneNode
    {
        new Canvas().On("Canvas", content).Object.SetParent(null);
        Step();
        return content;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var seconds = _options.RunsInRealTime ? AwaitFrameTime()
                : _options.RunsBesideBackgroundWork ? GiveWayToBackgroundWork()
                : AwaitBackgroundWork();
            Calendar.Advance(TimeSpan.FromSeconds(seconds));
            var start = Stopwatch.GetTimestamp();
            Runtime.RunFrame(seconds);
            if (_options.DrawsFrames)
                DrawIfChanged();
            LastFrameDuration = Stopwatch.GetElapsedTime(start);
            FrameEnded?.Invoke();
        }
    }

    public void Advance(double seconds) => Step((int)Math.Round(seconds / FRAME_SECONDS));

    /// <summary>Runs frames until the condition holds, none if it already does, and tells whether it came to.</summary>
    public bool TryRunUntil(Func<bool> condition, double patience = DEFAULT_PATIENCE)
    {
        var due = Runtime.Clock.UnscaledTime + patience;
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Runtime.Clock.UnscaledTime >= due)
                return false;
            if (Stopwatch.GetElapsedTime(start) > LongestBackgroundWork)
                throw Failure("Background work never ended. If it is stalled on purpose, say so through IsStalled.");
            _wasOverlapped = false;
            Step();
            if (_wasOverlapped)
                due += FRAME_SECONDS;
        }
        return true;
    }

    public void RunUntil(
        Func<bool> condition,
        double patience = DEFAULT_PATIENCE,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        if (!TryRunUntil(condition, patience))
            throw Failure($"Gave up waiting for {description}.");
    }

    /// <summary>Runs frames until the task ends, and throws what it throws.</summary>
    public void Run(Task task, double patience = DEFAULT_PATIENCE)
    {
        RunUntil(() => task.IsCompleted, patience);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Run(Task, double)"/>
    public T Run<T>(Task<T> task, double patience = DEFAULT_PATIENCE)
    {
        Run((Task)task, patience);
        return task.Result;
    }

    /// <summary>Draws as a window would, only if something changed, and tells whether it did.</summary>
    public bool DrawIfChanged()
    {
        var stage = Runtime.Stage;
        if (_options.Present is { } present)
        {
            if (!stage.NeedsDrawing)
                return false;
            present(stage.Draw);
            return true;
        }
        if (_surface != null && !stage.NeedsDrawing)
            return false;
        _surface ??= SKSurface.Create(
            new SKImageInfo(Math.Max(1, (int)stage.ScreenSize.X), Math.Max(1, (int)stage.ScreenSize.Y)));
        stage.Draw(_surface.Canvas);
        return true;
    }

    public Texture Screenshot()
    {
        if (_options.Present != null)
            throw new InvalidOperationException("This host draws its frames elsewhere, and keeps no picture of them.");
        DrawIfChanged();
        return new Texture(_surface!.Snapshot());
    }

    public void SaveScreenshot(string path)
    {
        var screenshot = Screenshot();
        SafeFile.Write(path, screenshot.EncodePng());
        screenshot.Destroy();
    }

    public bool HasLogged(string fragment) => _entries.Any(entry => entry.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// The exceptions logged since the last call. Any that a test has not taken fails it when the host is disposed.
    /// </summary>
    public IReadOnlyList<Exception> TakeExceptions()
    {
        var fresh = UnexpectedExceptions().ToArray();
        _expected.AddRange(fresh);
        return fresh;
    }

    /// <summary>An error that says what was on screen and what had gone wrong before.</summary>
    public Exception Failure(string message) => new InvalidOperationException(
        $"{message}\nScene \"{Runtime.Scenes.ActiveName}\" shows: {string.Join(" | ", Player.ReadScreen())}\nLast log lines:\n  "
        + string.Join("\n  ", _entries.TakeLast(12).Select(entry => entry.PlainMessage))
        + string.Concat(TakeExceptions().Select(exception => $"\nLogged: {exception}")));

    /// <summary>
    /// Ends the game as a killed process would: no quit callback, no flush. Unless the host runs beside background work,
    /// that work ends first; otherwise the writes not begun are dropped, and only the one under way ends.
    /// </summary>
    public void Kill()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        if (!_options.RunsBesideBackgroundWork)
            AwaitBackgroundWork();
        Runtime.Dispose();
        _surface?.Dispose();
        _temporaryFolder?.Delete(recursive: true);
        if (TakeExceptions() is { Count: > 0 } unexpected)
            throw new AggregateException("The game logged exceptions that were not expected.", unexpected);
    }

    public void Dispose()
    {
        if (!_isDisposed)
            Runtime.Quit();
        Kill();
    }

    private IEnumerable<Exception> UnexpectedExceptions() => _logged.Except(_expected);

    private void Keep(LogEntry entry)
    {
        _entries.Enqueue(entry);
        if (entry.Exception != null)
            _logged.Enqueue(entry.Exception);
        while (_options.KeptLogLines is { } limit && _entries.Count > limit)
            _entries.TryDequeue(out _);
    }

    /// <summary>Gives the seconds since the last frame, once a frame's time has passed.</summary>
    private double AwaitFrameTime()
    {
        var rest = TimeSpan.FromSeconds(FRAME_SECONDS) - _sinceFrame.Elapsed;
        if (_sinceFrame.IsRunning && rest > TimeSpan.Zero)
            Thread.Sleep(rest);
        var seconds = _sinceFrame.IsRunning ? _sinceFrame.Elapsed.TotalSeconds : FRAME_SECONDS;
        _sinceFrame.Restart();
        return seconds;
    }

    /// <summary>Lets the work run a moment, so that frames do not starve it, but never waits for it to end.</summary>
    private double GiveWayToBackgroundWork()
    {
        if (Runtime.Scheduler.Jobs.RunningExcept(IsStalled).ToArray() is { Length: > 0 } running)
        {
            _wasOverlapped = true;
            Task.WaitAny(running, millisecondsTimeout: 1);
        }
        else if (Runtime.Writes.Pending.Count > 0)
        {
            _wasOverlapped = true;
            Thread.Sleep(1);
        }
        return FRAME_SECONDS;
    }

    private double AwaitBackgroundWork()
    {
        var start = Stopwatch.GetTimestamp();
        while (true)
        {
            if (Stopwatch.GetElapsedTime(start) > LongestBackgroundWork)
                throw Failure("Background work never ended. If it is stalled on purpose, say so through IsStalled.");
            if (Runtime.Scheduler.Jobs.RunningExcept(IsStalled).ToArray() is { Length: > 0 } running)
                Task.WaitAny(running, millisecondsTimeout: 2);
            else if (Runtime.Writes.Pending.Count > 0)
                Thread.Sleep(1);
            else
                return FRAME_SECONDS;
        }
    }

    /// <summary>Time that moves with the manual calendar, between frames or when a test moves it.</summary>
    private sealed class FrameTime(ManualCalendar calendar) : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => calendar.GetUtcNow().UtcTicks;
    }
}
