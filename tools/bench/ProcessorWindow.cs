using Orvane.Tavrenic.Desktop.Window;
using Orvane.Tavrenic.Tools.Harness;
using SkiaSharp;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// A real window on a virtual display of its own, which lends no graphics card: the game's window code draws it on the
/// processor, into the window's surface, as it does for players without a driver.
/// </summary>
internal sealed class ProcessorWindow : IDisposable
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

    public void Dispose()
    {
        _window.Dispose();
        _display.Dispose();
    }

    /// <summary>
    /// A display for the windows that this process opens from now on, on which they draw on the processor, or with that
    /// OpenGL library.
    /// </summary>
    public static VirtualDisplay OpenDisplay(int width, int height, string? openGlLibrary = null)
    {
        var display = new VirtualDisplay(width, height);
        try
        {
            WindowPaths.UseInThisProcess(display, openGlLibrary);
            return display;
        }
        catch
        {
            display.Dispose();
            throw;
        }
    }
}
