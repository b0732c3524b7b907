using Orvane.Tavrenic.Desktop.Startup;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Tavrenic.Desktop.Window;

/// <summary>The one window, hidden until <see cref="Show"/>. It owns SDL: dispose whatever else uses SDL first.</summary>
internal sealed unsafe class GameWindow : ITextInput, IDisposable
{
    public const string TITLE = "Tavrenic";

    private const float PREFERRED_HEIGHT = 960;
    private const float ASPECT = 9f / 16;
    private const int SMALLEST_WIDTH = 270;
    private const int SMALLEST_HEIGHT = 360;
    private const float USUAL_REFRESH_RATE = 60;

    private const SDL_WindowFlags FLAGS =
        SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    /// <summary>Leaves room for the title bar, whose height is not known before the window is shown.</summary>
    private const float SHARE_OF_SCREEN = 0.9f;

    /// <summary>A splash frame that starts nothing takes some 3 ms through OpenGL on the processor, one that starts a logo 7.</summary>
    internal static readonly TimeSpan LightFrame = TimeSpan.FromMilliseconds(5);

    internal const int MOST_HEAVY_FRAMES_BEFORE_A_STEP = 8;

    private readonly SDL_Window* _handle;
    private readonly IRenderer _renderer;
    private readonly Dictionary<CursorShape, nint> _cursors = [];
    private Task? _warmsUpTheRestAfter;
    private int _heavyFramesInARow;

    /// <param name="size">Without one, the largest portrait window that suits the screen.</param>
    /// <param name="isOpenGlWanted">Draws through OpenGL even where it would run on the processor, when it loads.</param>
    public GameWindow((int Width, int Height)? size, bool isOpenGlWanted = false)
    {
        StartVideo();
        var (width, height) = size ?? SizeForScreen();
        OpenGlRenderer.RequestFormat();
        _handle = isOpenGlWanted || DirectRendering.IsOffered()
            ? Create(width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL)
            : null;
        if (_handle != null && OpenGlRenderer.TryCreate(_handle) is { } accelerated)
        {
            _renderer = accelerated;
        }
        else
        {
            SDL_DestroyWindow(_handle);

            // Otherwise SDL would copy the picture to the window through OpenGL, and load it after all.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            _handle = Create(width, height, 0);
            _renderer = _handle != null ? new SoftwareRenderer(_handle) : throw NoDisplay();
        }
        SDL_SetWindowMinimumSize(_handle, Math.Min(width, SMALLEST_WIDTH), Math.Min(height, SMALLEST_HEIGHT));
        KeepOnScreen(width, height);
    }

    public string RendererName => _renderer.Name;

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_handle, &width, &height);
            return Vector2.Max(Vector2.One, new Vector2(width, height));
        }
    }

    public TimeSpan RefreshInterval
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_handle));
            return TimeSpan.FromSeconds(1 / Math.Max(USUAL_REFRESH_RATE, mode == null ? 0 : mode->refresh_rate));
        }
    }

    public CursorShape Cursor
    {
        get;
        set
        {
            if (Change.ApplyEnum(ref field, value))
                SDL_SetCursor((SDL_Cursor*)SystemCursor(value));
        }
    }

    /// <summary>Pixels per unit of the system's window coordinates: above 1 on some high-density screens.</summary>
    private float Density => SDL_GetWindowPixelDensity(_handle);

    /// <summary>From the system's window coordinates to the stage's: pixels, y growing upwards.</summary>
    public Vector2 ToStage(float x, float y) => new(x * Density, PixelSize.Y - y * Density);

    /// <summary>Uses up the icon.</summary>
    public void Show(Texture icon, Action<SKCanvas> draw)
    {
        fixed (byte* pixels = icon.ReadPixels())
        {
            var surface =
                SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * sizeof(uint));
            SDL_SetWindowIcon(_handle, surface);
            SDL_DestroySurface(surface);
        }
        icon.Destroy();
        SDL_ShowWindow(_handle);
        Present(draw);
    }

    public void Hide() => SDL_HideWindow(_handle);

    /// <inheritdoc cref="IRenderer.Expose"/>
    public void Expose() => _renderer.Expose();

    /// <inheritdoc cref="IRenderer.WarmUp"/>
    public void WarmUp() => _renderer.WarmUp();

    /// <summary>
    /// Once that ends, readies the rest of the drawing's first uses, a step after each frame that leaves room for one, rather
    /// than before the first (see <see cref="WarmUpMore"/>).
    /// </summary>
    public void WarmUpTheRestAfter(Task due) => _warmsUpTheRestAfter = due;

    /// <summary>
    /// After a frame, once the rest of the warm-up is due: the next step of it (see <see cref="IRenderer.WarmUpMore"/>), if
    /// the frame's own work so far was light. Where OpenGL runs on the processor a step takes some 10 ms, and a step after a
    /// frame that had already taken several, such as one that started a logo, held that frame for over 20. Where no frame
    /// is light, a step comes after a few frames all the same, so that the warm-up still ends within seconds.
    /// </summary>
    public void WarmUpMore(TimeSpan frameSoFar)
    {
        if (_warmsUpTheRestAfter is not { IsCompleted: true })
            return;
        if (frameSoFar > LightFrame && ++_heavyFramesInARow < MOST_HEAVY_FRAMES_BEFORE_A_STEP)
            return;
        _heavyFramesInARow = 0;
        if (!_renderer.WarmUpMore())
            _warmsUpTheRestAfter = null;
    }

    /// <inheritdoc cref="IRenderer.ReleaseUnused"/>
    public void ReleaseUnused() => _renderer.ReleaseUnused();

    /// <inheritdoc cref="IRenderer.ReleaseIdle"/>
    public bool ReleaseIdle(TimeSpan unusedFor) => _renderer.ReleaseIdle(unusedFor);

    /// <summary>A message in a window of its own, with or without the game's. Returns once the player has closed it.</summary>
    public static void Tell(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);

    public void Present(Action<SKCanvas> draw)
    {
        _renderer.Present(new SKSizeI((int)PixelSize.X, (int)PixelSize.Y), draw);
    }

    void ITextInput.Begin(Rect area)
    {
        var (corner, size) = (new Vector2(area.X, PixelSize.Y - area.Max.Y) / Density, area.Size / Density);
        var rect = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(_handle, &rect, 0);
        if (!SDL_TextInputActive(_handle))
            SDL_StartTextInput(_handle);
    }

    void ITextInput.End() => SDL_StopTextInput(_handle);

    public void Dispose()
    {
        _renderer.Dispose();
        SDL_DestroyWindow(_handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(TITLE, typeof(GameWindow).Assembly.GetName().Version?.ToString(), "com.orvane.tavrenic");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With XInput2, under a window manager that looks at clicks first, a very brief click arrives twice and would unselect
        // the answer that it selects. Without it, X11 still reports a finger, as the mouse.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Merely trying Wayland where there is none makes its library print an error.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw NoDisplay();

        // Finding no display, SDL settles for a driver that shows nothing: the game would run where nobody could quit it.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new LaunchException(LaunchFailure.NoDisplay, "cannot open a window: there is no display");
    }

    private static (int, int) SizeForScreen()
    {
        var display = SDL_GetPrimaryDisplay();
        var height = PREFERRED_HEIGHT * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            height = Math.Min(height, SHARE_OF_SCREEN * Math.Min(usable.h, usable.w / ASPECT));
        return ((int)(height * ASPECT), (int)height);
    }

    private static SDL_Window* Create(int width, int height, SDL_WindowFlags flags) =>
        SDL_CreateWindow(TITLE, width, height, flags | FLAGS);

    /// <summary>
    /// Centres the window on its screen, but never above or left of the usable area: a window larger than the screen, asked for
    /// by its size, would otherwise be centred past the top edge where no window manager moves it back, its title bar and top
    /// rows out of reach.
    /// </summary>
    private void KeepOnScreen(int width, int height)
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_handle), &usable))
            return;
        SDL_SetWindowPosition(_handle, usable.x + Math.Max(0, (usable.w - width) / 2), usable.y + Math.Max(0, (usable.h - height) / 2));
    }

    private static LaunchException NoDisplay() =>
        new(LaunchFailure.NoDisplay, $"cannot open a window, there is no usable display: {SDL_GetError()}");

    private nint SystemCursor(CursorShape shape)
    {
        if (_cursors.TryGetValue(shape, out var known))
            return known;
        return _cursors[shape] = (nint)SDL_CreateSystemCursor(shape switch
        {
            CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
            CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
            _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        });
    }
}
