using System.Runtime.InteropServices;
using Orvane.Tavrenic.Desktop.Window;
using Orvane.Tavrenic.Tools.Harness;
using SkiaSharp;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// A real window on a virtual display of its own, which lends no graphics card: the game's window code draws it on the
/// processor, into the window's surface, as it does for players without a driver.
/// </summary>
internal sealed partial class ProcessorWindow : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly GameWindow _window;

    public ProcessorWindow(int width, int height)
    {
        _display = OpenDisplay(width, height);
        _window = new GameWindow((width, height));
        if (_window.RendererName != SoftwareRenderer.NAME)
            throw new InvalidOperationException($"The window draws with {_window.RendererName}, not {SoftwareRenderer.NAME}.");
        _window.Show(Texture.FromPixels(1, 1, [0, 0, 0, byte.MaxValue]), canvas => canvas.Clear(SKColors.Black));
    }

    public void Present(Action<SKCanvas> draw) => _window.Present(draw);

    /// <summary>A display for the windows that this process opens from now on, on which they draw on the processor.</summary>
    public static VirtualDisplay OpenDisplay(int width, int height)
    {
        var display = new VirtualDisplay(width, height);

        // SDL and X read the display's name from the C library's environment, which .NET's own does not write to.
        if (setenv("DISPLAY", display.Name, overwrite: 1) == 0 && unsetenv("SDL_OPENGL_LIBRARY") == 0)
            return display;
        display.Dispose();
        throw new InvalidOperationException("The virtual display could not be named to SDL.");
    }

    public void Dispose()
    {
        _window.Dispose();
        _display.Dispose();
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
