using System.Diagnostics;
using Orvane.Tavrenic.Desktop.Services;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Orvane.Tavrenic.Desktop.Window;

/// <summary>
/// Runs frames at the screen's pace and draws those that changed something. A game left alone runs fewer frames, and a
/// minimised one none: its clock stands still.
/// </summary>
/// <param name="timed">Told what each frame's update, draw and present took.</param>
/// <param name="still">Called after a frame that drew nothing once nothing has moved for half a second, outside its time.</param>
/// <param name="resting">Called between two frames of a game at rest, where no frame waits for what it does.</param>
internal sealed unsafe class FrameLoop(
    Runtime runtime,
    GameWindow window,
    SdlAudioOutput audio,
    Action<TimeSpan>? timed = null,
    Action? still = null,
    Action? resting = null)
{
    private static readonly TimeSpan QuietBeforeResting = TimeSpan.FromSeconds(2);

    /// <summary>Long enough that nothing is under way, short enough to come between two questions of a game.</summary>
    private static readonly TimeSpan QuietBeforeStill = TimeSpan.FromMilliseconds(500);

    private static readonly TimeSpan RestingInterval = TimeSpan.FromMilliseconds(50);
    private const long NANOSECONDS_A_TICK = 100;

    private readonly InputRelay _input = new(runtime.Stage, window);
    private readonly Stopwatch _sinceFrame = new();
    private readonly Stopwatch _sinceActivity = Stopwatch.StartNew();
    private readonly List<SDL_Event> _heldInput = [];
    private TimeSpan _refreshInterval = window.RefreshInterval;
    private bool _isMinimised;

    private TimeSpan UntilNextFrame =>
        (_sinceActivity.Elapsed < QuietBeforeResting ? _refreshInterval : RestingInterval) - _sinceFrame.Elapsed;

    /// <summary>Has the effect of closing the window. Callable from any thread.</summary>
    public static void PostQuit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Runs every frame but the first, which <see cref="RunFrame"/> runs alone: all of it is play.</summary>
    public void Run()
    {
        using var playing = MainLoopGuard.Enter();
        while (WaitForFrame())
            RunFrame();
    }

    /// <summary>
    /// Handles what the player did since the last frame, then updates, draws and presents: a tap's work belongs to the frame
    /// that shows its outcome, and is timed with it.
    /// </summary>
    public void RunFrame()
    {
        var elapsed = _sinceFrame.Elapsed;
        _sinceFrame.Restart();
        HandlePendingEvents();
        if (runtime.IsQuitRequested || _isMinimised)
            return;
        runtime.Stage.ScreenSize = window.PixelSize;
        runtime.RunFrame(elapsed.TotalSeconds);
        window.Cursor = runtime.Stage.Pointers.Cursor;
        if (runtime.Stage.NeedsDrawing || runtime.Scenes.IsChanging || runtime.Scheduler.Jobs.IsBusy)
            _sinceActivity.Restart();
        var isStill = false;
        if (runtime.Stage.NeedsDrawing && !runtime.Scenes.IsChanging)
        {
            window.Present(runtime.Stage.Draw);
            window.WarmUpMore(_sinceFrame.Elapsed);
        }
        else
        {
            isStill = _sinceActivity.Elapsed >= QuietBeforeStill;
        }
        timed?.Invoke(_sinceFrame.Elapsed);
        audio.Feed();

        // A collection's start stops every thread for a time that grows with the machine's load, 1 ms on a quiet one and 34 on
        // a busy one: it comes once the frame is over, in the wait for the next, where the screen has nothing new to show.
        if (isStill)
            still?.Invoke();
    }

    /// <summary>
    /// Waits for the next frame, which comes sooner when the player does something: the events themselves stay queued for the
    /// frame. False when the game is to quit instead.
    /// </summary>
    private bool WaitForFrame()
    {
        while (!runtime.IsQuitRequested)
        {
            if (_isMinimised)
            {
                // No frame runs while minimised: what comes is handled at once, until the window is back.
                SDL_Event report;
                if (SDL_WaitEvent(&report))
                    Handle(report);
                continue;
            }
            if (_sinceActivity.Elapsed >= QuietBeforeResting)
                resting?.Invoke();
            var wait = UntilNextFrame;
            if (wait <= TimeSpan.Zero)
                return true;
            if (!SDL_WaitEventTimeout(null, Math.Max(1, (int)Math.Ceiling(wait.TotalMilliseconds))))
                continue;

            // Something came: frames resume their full pace from now, and the first of them takes it.
            _sinceActivity.Restart();
            if (UntilNextFrame is { } rest && rest > TimeSpan.Zero)
                SDL_DelayPrecise((ulong)(rest.Ticks * NANOSECONDS_A_TICK));
            return true;
        }
        return false;
    }

    private void HandlePendingEvents()
    {
        if (!runtime.Scenes.IsChanging && _heldInput.Count > 0)
        {
            foreach (var held in _heldInput)
                _input.Relay(held);
            _heldInput.Clear();
        }
        SDL_Event report;
        while (!_isMinimised && SDL_PollEvent(&report))
            Handle(report);
    }

    private void Handle(in SDL_Event report)
    {
        _sinceActivity.Restart();
        switch (report.Type)
        {
            case SDL_EVENT_QUIT:
                runtime.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Expose();
                runtime.Stage.InvalidateDrawing();
                break;
            case SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                _refreshInterval = window.RefreshInterval;
                break;
            // While the scene changes, the screen still shows the old one: a tap must wait for what it is aimed at to show. Text
            // points into memory of SDL's that does not outlive the next poll, and nothing takes it then anyway.
            case not (SDL_EVENT_TEXT_INPUT or SDL_EVENT_TEXT_EDITING) when runtime.Scenes.IsChanging:
                _heldInput.Add(report);
                break;
            default:
                _input.Relay(report);
                break;
        }
    }

    private void SetMinimised(bool isMinimised)
    {
        if (!Change.Apply(ref _isMinimised, isMinimised))
            return;
        _sinceFrame.Restart();
        audio.SetPaused(isMinimised);
        runtime.SetPaused(isMinimised);
    }
}
