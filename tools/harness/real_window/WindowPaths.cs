using System.Runtime.InteropServices;
using Orvane.Tavrenic.Desktop.Window;
using SkiaSharp;

namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>
/// One frame as it reaches the screen through each of the game's ways of drawing: in a window of this process, on the
/// processor into the window's surface, then through OpenGL, which a virtual display gets from Mesa.
/// </summary>
public static partial class WindowPaths
{
    private static readonly TimeSpan Settling = TimeSpan.FromMilliseconds(100);

    /// <summary>The display fits the window exactly, which it then fills from its corner whatever places windows.</summary>
    public static (Texture Processor, Texture OpenGl) Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var display = new VirtualDisplay(width, height);
        UseInThisProcess(display);
        return (Capture(display, width, height, draw, isOpenGlWanted: false, "the window surface"),
            Capture(display, width, height, draw, isOpenGlWanted: true, "OpenGL"));
    }

    /// <summary>
    /// Frames drawn in turn on the processor into one window, as a running game hands them over, and the screen as it shows
    /// after each.
    /// </summary>
    public static Texture[] PresentInTurn(int width, int height, IEnumerable<Action<SKCanvas>> frames)
    {
        using var display = new VirtualDisplay(width, height, showsPointer: false);
        UseInThisProcess(display);
        using var window = new GameWindow((width, height));
        if (window.RendererName != SoftwareRenderer.NAME)
            throw new InvalidOperationException($"The window draws with {window.RendererName}, not {SoftwareRenderer.NAME}.");
        var area = SKRectI.Create(width, height);
        var shown = new List<Texture>();
        foreach (var (index, draw) in frames.Index())
        {
            if (index == 0)
                window.Show(Texture.FromPixels(1, 1, [0, 0, 0, byte.MaxValue]), draw);
            else
                window.Present(draw);
            shown.Add(Settled(display, area, SoftwareRenderer.NAME));
        }
        return [.. shown];
    }

    /// <summary>
    /// SDL and X read the display's name from the C library's environment, which .NET's own does not write to. A window then
    /// draws on the processor, unless it is given an OpenGL library.
    /// </summary>
    public static void UseInThisProcess(VirtualDisplay display, string? openGlLibrary = null)
    {
        var library = openGlLibrary == null ? unsetenv("SDL_OPENGL_LIBRARY") : setenv("SDL_OPENGL_LIBRARY", openGlLibrary, overwrite: 1);
        if (setenv("DISPLAY", display.Name, overwrite: 1) != 0 || library != 0)
            throw new InvalidOperationException("The virtual display could not be named to SDL.");
    }

    /// <summary>Drawn until two pictures of the screen in a row agree: the display takes a moment to show a new window.</summary>
    private static Texture Capture(
        VirtualDisplay display, int width, int height, Action<SKCanvas> draw, bool isOpenGlWanted, string renderer)
    {
        using var window = new GameWindow((width, height), isOpenGlWanted);
        if (window.RendererName != renderer)
            throw new InvalidOperationException($"The window draws with {window.RendererName}, not {renderer}.");
        window.Show(Texture.FromPixels(1, 1, [0, 0, 0, byte.MaxValue]), draw);
        return Settled(display, SKRectI.Create(width, height), renderer, () =>
        {
            window.Expose();
            window.Present(draw);
        });
    }

    /// <summary>The area once two pictures of it in a row agree, each taken after <paramref name="redraw"/>, if any.</summary>
    public static Texture Settled(VirtualDisplay display, SKRectI area, string renderer, Action? redraw = null)
    {
        Texture? last = null;
        for (var attempt = 0; ; attempt++)
        {
            Thread.Sleep(Settling);
            if (redraw != null)
            {
                redraw();
                Thread.Sleep(Settling);
            }
            var picture = display.Capture(area);
            if (last != null && picture.PeekPixels().SequenceEqual(last.PeekPixels()))
            {
                last.Destroy();
                return picture;
            }
            last?.Destroy();
            last = picture;
            if (attempt * 2 * Settling > RealTime.Patience)
                throw new InvalidOperationException($"The screen never settled on what {renderer} drew.");
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
