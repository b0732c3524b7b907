using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Orvane.Tavrenic.Desktop.Window;

/// <summary>
/// Whether OpenGL would draw on a graphics card. Where it would not, it is a rasteriser on the processor that costs a hundred
/// megabytes and draws no faster than Skia does on its own.
/// </summary>
internal static partial class DirectRendering
{
    private const string X11_LIBRARY = "libX11.so.6";

    /// <summary>How an X server lends a card to OpenGL: through the kernel's drivers, or through NVIDIA's own.</summary>
    private static readonly string[] CardExtensions = ["DRI3", "DRI2", "NV-GLX"];

    /// <summary>
    /// False only on an X server that lends no card, such as a virtual one. A library named on purpose is trusted, and so is
    /// any other kind of display, which cannot be asked as cheaply.
    /// </summary>
    public static bool IsOffered()
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || SDL_GetHint(SDL_HINT_OPENGL_LIBRARY) != null)
            return true;
        var display = XOpenDisplay(0);
        if (display == 0)
            return true;
        try
        {
            return CardExtensions.Any(name => XQueryExtension(display, name, out _, out _, out _) != 0);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport(X11_LIBRARY)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11_LIBRARY, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11_LIBRARY)]
    private static partial int XCloseDisplay(nint display);
}
