using System.Runtime.InteropServices;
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

    /// <summary>
    /// A page of Skia's atlas of glyphs, a texture that the driver holds in the process's own memory where OpenGL runs on the
    /// processor. Skia's own page is 4 MB, taken at the first text drawn, for the few hundred glyphs of the screens; a page that
    /// fills up is followed by another.
    /// </summary>
    private const int GLYPH_ATLAS_BYTES = 1 << 20;

    /// <summary>Any scale but 1 and any move: the transform of a canvas that fits the screens into a window.</summary>
    private const float WARM_UP_SCALE = 0.5f;
    private const float WARM_UP_OFFSET = 3;

    /// <summary>Edges that fall on whole pixels are filled without smoothing, in programs of their own.</summary>
    private static readonly float[] WarmUpOffsets = [WARM_UP_OFFSET, WARM_UP_OFFSET + 0.5f];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private SKSizeI _size;
    private bool _hasDrawnSinceRelease;
    private int _warmedSteps;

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
            name => isX11 && name.StartsWith("egl", StringComparison.Ordinal) ? 0
                : name == ShaderRelease.LINK ? ShaderRelease.Link
                : SDL_GL_GetProcAddress(name));
        if (functions != null
            && GRContext.CreateGl(functions, new GRContextOptions { GlyphCacheTextureMaximumBytes = GLYPH_ATLAS_BYTES }) is { } skia)
            return new OpenGlRenderer(window, context, skia);
        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Present(SKSizeI size, Action<SKCanvas> draw)
    {
        if (Target(size) is not { } surface)
            return;
        draw(surface.Canvas);
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
        _hasDrawnSinceRelease = true;
    }

    /// <summary>
    /// Has the driver compile the programs of the splash's kinds of drawing: where OpenGL runs on the processor, each costs a
    /// frame or more the first time it is drawn, as the splash's first logo would otherwise show. The other kinds wait for
    /// <see cref="WarmUpMore"/>.
    /// </summary>
    public void WarmUp()
    {
        foreach (var group in PaintingSamples.Groups.Take(PaintingSamples.SPLASH_GROUPS))
            WarmUp(group, WarmUpOffsets);
    }

    /// <summary>
    /// The next kinds of drawing that the screens use, at one of the offsets. Each program is some half a megabyte of the
    /// process's own memory where the driver draws on the processor: compiled with the splash's, they all added to the
    /// start's high point, when the maths engine reads its script. A step compiles one or two, a few milliseconds each.
    /// </summary>
    public bool WarmUpMore()
    {
        var group = PaintingSamples.SPLASH_GROUPS + _warmedSteps / WarmUpOffsets.Length;
        if (group >= PaintingSamples.Groups.Count)
            return false;
        WarmUp(PaintingSamples.Groups[group], [WarmUpOffsets[_warmedSteps++ % WarmUpOffsets.Length]]);
        return true;
    }

    /// <summary>
    /// The kinds are drawn into the window's own frame, which the next frame draws over whole before it is shown, and scaled
    /// as a canvas scales the screens: a program is made for one kind of target and one kind of transform, and one made for
    /// another would be kept, at the cost of memory, and never used.
    /// </summary>
    private void WarmUp(Action<SKCanvas> kinds, float[] offsets)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (Target(new SKSizeI(Math.Max(1, width), Math.Max(1, height))) is not { } surface)
            return;
        var canvas = surface.Canvas;
        foreach (var offset in offsets)
        {
            canvas.Save();
            canvas.Translate(offset, offset);
            canvas.Scale(WARM_UP_SCALE);
            kinds(canvas);
            canvas.Restore();
        }
        _skia.Flush(submit: true, synchronous: true);
    }

    /// <summary>
    /// The pictures uploaded for the old scene: where OpenGL runs on the processor they are the process's own memory, beside
    /// the pictures' copies that the game keeps, until they would age out of the cache.
    /// </summary>
    public void ReleaseUnused() => _skia.PurgeUnlockedResources(scratchResourcesOnly: false);

    /// <summary>
    /// The textures that no frame has drawn for that long: pictures gone from the screen, the layers and masks of what it
    /// showed before. Within a scene Skia would keep them until its cache is full, at the cost of the process's own memory
    /// where OpenGL runs on the processor. Only frames drawn since the last release can have left any.
    /// </summary>
    public bool ReleaseIdle(TimeSpan unusedFor)
    {
        if (!_hasDrawnSinceRelease)
            return false;
        _hasDrawnSinceRelease = false;
        _skia.PurgeUnusedResources((long)unusedFor.TotalMilliseconds);
        return true;
    }

    /// <summary>Each frame is drawn and swapped whole.</summary>
    public void Expose()
    {
    }

    /// <summary>The window's frame, drawn through Skia, made anew when the window's size changes.</summary>
    private SKSurface? Target(SKSizeI size)
    {
        if (Change.Apply(ref _size, size) || _surface == null)
        {
            _surface?.Dispose();
            using var target =
                new GRBackendRenderTarget(size.Width, size.Height, 0, STENCIL_BITS, new GRGlFramebufferInfo(0, GL_RGBA8));
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return _surface;
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    /// <summary>
    /// Skia deletes each shader once its program is linked, but a shader still attached to a program is only marked for
    /// deletion: the driver then keeps its source and compiled form for as long as the program lives, in the process's own
    /// memory where OpenGL runs on the processor. Letting go of them once linked frees that; the program needs them no more.
    /// </summary>
    private static class ShaderRelease
    {
        public const string LINK = "glLinkProgram";

        private const int MOST_SHADERS = 8;

        private static readonly delegate* unmanaged<uint, void> LinkProgram =
            (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress(LINK);

        private static readonly delegate* unmanaged<uint, int, int*, uint*, void> GetAttachedShaders =
            (delegate* unmanaged<uint, int, int*, uint*, void>)SDL_GL_GetProcAddress("glGetAttachedShaders");

        private static readonly delegate* unmanaged<uint, uint, void> DetachShader =
            (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glDetachShader");

        /// <summary>In place of the driver's own, which stands where the driver lacks either of the other two.</summary>
        public static nint Link => LinkProgram != null && GetAttachedShaders != null && DetachShader != null
            ? (nint)(delegate* unmanaged<uint, void>)&LinkAndLetGo
            : (nint)LinkProgram;

        [UnmanagedCallersOnly]
        private static void LinkAndLetGo(uint program)
        {
            LinkProgram(program);
            var shaders = stackalloc uint[MOST_SHADERS];
            int count;
            GetAttachedShaders(program, MOST_SHADERS, &count, shaders);
            for (var i = 0; i < count; i++)
                DetachShader(program, shaders[i]);
        }
    }
}
