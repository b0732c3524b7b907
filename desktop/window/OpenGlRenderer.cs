using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Tavrenic.Desktop.Window;

internal sealed unsafe class OpenGlRenderer : IRenderer
{
    private const int CHANNEL_BITS = 8;
    private const int STENCIL_BITS = 8;
    private const uint GL_RGBA8 = 0x8058;
    private const long TEXTURE_CACHE_BYTES = 64 << 20;
    private const int WARM_UP_SIDE = 64;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private SKSizeI _size;

    private OpenGlRenderer(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        _window = window;
        _context = context;
        _skia = skia;
        skia.SetResourceCacheLimit(TEXTURE_CACHE_BYTES);
        SDL_GL_SetSwapInterval(1);
    }

    public string Name => "OpenGL";

    /// <summary>Must come before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, CHANNEL_BITS);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, CHANNEL_BITS);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, CHANNEL_BITS);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, STENCIL_BITS);
    }

    /// <summary>Null when the driver has no OpenGL that Skia can use.</summary>
    public static OpenGlRenderer? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;

        // GLX answers with a stub for any name at all, and Skia would call the EGL ones.
        var isX11 = SDL_GetCurrentVideoDriver() == "x11";
        using var functions = GRGlInterface.Create(
            name => isX11 && name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions != null && GRContext.CreateGl(functions) is { } skia)
            return new OpenGlRenderer(window, context, skia);
        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Present(SKSizeI size, Action<SKCanvas> draw)
    {
        if (Change.Apply(ref _size, size) || _surface == null)
        {
            _surface?.Dispose();
            using var target =
                new GRBackendRenderTarget(size.Width, size.Height, 0, STENCIL_BITS, new GRGlFramebufferInfo(0, GL_RGBA8));
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        if (_surface == null)
            return;
        draw(_surface.Canvas);
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
    }

    /// <summary>
    /// Has the driver compile the programs of the common kinds of drawing, off screen: where OpenGL runs on the processor,
    /// each costs a frame or more the first time it is drawn, as the splash's first logo or the first opening of a screen
    /// would otherwise show.
    /// </summary>
    public void WarmUp()
    {
        using var surface = SKSurface.Create(_skia, budgeted: true, new SKImageInfo(WARM_UP_SIDE, WARM_UP_SIDE, SKColorType.Rgba8888));
        if (surface == null)
            return;
        PaintingSamples.Draw(surface.Canvas);
        _skia.Flush(submit: true, synchronous: true);
    }

    /// <summary>
    /// The pictures uploaded for the old scene: where OpenGL runs on the processor they are the process's own memory, beside
    /// the pictures' copies that the game keeps, until they would age out of the cache.
    /// </summary>
    public void ReleaseUnused() => _skia.PurgeUnlockedResources(scratchResourcesOnly: false);

    /// <summary>Each frame is drawn and swapped whole.</summary>
    public void Expose()
    {
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
