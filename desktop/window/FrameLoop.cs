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
internal sealed unsafe class FrameLoop(Runtime runtime, GameWindow window, SdlAudioOutput audio, Action<TimeSpan>? timed = null)
{
    private static readonly TimeSpan QuietBeforeResting = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan RestingInterval = TimeSpan.FromMilliseconds(50);

    private readonly InputRelay _input = new(runtime.Stage, window);
    private readonly Stopwatch _sinceFrame = new();
    private readonly Stopwatch _sinceActivity = Stopwatch.StartNew();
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

    public void Run()
    {
        while (HandleEventsUntilFrame())
            RunFrame();
    }

    public void RunFrame()
    {
        var elapsed = _sinceFrame.Elapsed;
        _sinceFrame.Restart();
        runtime.Stage.ScreenSize = window.PixelSize;
        runtime.RunFrame(elapsed.TotalSeconds);
        window.Cursor = runtime.Stage.Pointers.Cursor;
        if (runtime.Stage.NeedsDrawing || runtime.Scheduler.Jobs.Running.Any())
            _sinceActivity.Restart();
        if (runtime.Stage.NeedsDrawing)
            window.Present(runtime.Stage.Draw);
        timed?.Invoke(_sinceFrame.Elapsed);
        audio.Feed();
    }

    /// <summary>False when the game is to quit instead.</summary>
    private bool HandleEventsUntilFrame()
    {
        SDL_Event report;
        while (!runtime.IsQuitRequested)
        {
            var milliseconds = _isMinimised ? -1 : Math.Max(0, (int)UntilNextFrame.TotalMilliseconds);
            if (SDL_WaitEventTimeout(&report, milliseconds))
                Handle(report);
            else if (!_isMinimised)
                return true;
        }
        return false;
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
