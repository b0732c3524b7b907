using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Window;

/// <summary>A way to get a Skia drawing into the window.</summary>
internal interface IRenderer : IDisposable
{
    string Name { get; }

    /// <summary>The size is the window's, in pixels.</summary>
    void Present(SKSizeI size, Action<SKCanvas> draw);

    /// <summary>The display has lost what it showed of the window, which the next frame must bring back whole.</summary>
    void Expose();

    /// <summary>Readies, before the first frames, what the splash's first drawing of each kind would otherwise cost them.</summary>
    void WarmUp();

    /// <summary>
    /// After a frame, once the start's high point is past: readies the next few kinds of drawing that the screens under the
    /// splash use, as <see cref="WarmUp"/> does. False once there is nothing left to ready.
    /// </summary>
    bool WarmUpMore();

    /// <summary>Gives up what it keeps for drawings that may not come back, such as those of a scene just left.</summary>
    void ReleaseUnused();

    /// <summary>
    /// Once the game is still: gives up what no frame has drawn for that long. Tells whether it may have freed any memory, which
    /// the C allocator then holds.
    /// </summary>
    bool ReleaseIdle(TimeSpan unusedFor);
}
