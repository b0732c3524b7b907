using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Tavrenic.Desktop.Window;

/// <summary>
/// Draws on the processor, whatever the window's pixel format. Each frame is recorded once, then played in horizontal bands
/// on several cores. Where Skia can write the window's format, each band then hands the window only the rows that changed
/// since the frame before, which the display copies and nothing else.
/// </summary>
internal sealed unsafe class SoftwareRenderer(SDL_Window* window) : IRenderer
{
    public const string NAME = "the window surface";

    /// <summary>
    /// About what one core fills in a millisecond with the game's backdrop and cards: below it, handing a band to another core
    /// costs more than it saves.
    /// </summary>
    private const int PIXELS_A_BAND = 256 * 1024;

    /// <summary>Leaves cores to the audio, the maths pages and whatever else runs beside the game.</summary>
    private static readonly int MostBands = Math.Max(1, Environment.ProcessorCount - 1);

    private readonly SKPictureRecorder _recorder = new();
    private SKBitmap _frame = new();
    private Band[] _bands = [];
    private SDL_Rect[] _changed = [];

    /// <summary>The window's pixels, when they hold the last frame as it was drawn.</summary>
    private nint _shown;

    public string Name => NAME;

    public void Present(SKSizeI size, Action<SKCanvas> draw)
    {
        var target = SDL_GetWindowSurface(window);
        if (target == null || target->w <= 0 || target->h <= 0)
            return;
        var (width, height) = (target->w, target->h);
        if (_frame.Width != width || _frame.Height != height)
        {
            _frame.Dispose();
            _frame = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _shown = 0;
        }
        using var picture = Record(width, height, draw);
        var mustLock = SDL_MUSTLOCK(target);
        if (mustLock && !SDL_LockSurface(target))
            return;
        var changed = 0;
        try
        {
            var pixels = (nint)target->pixels;
            if (pixels != _shown)
                _shown = 0;
            var isWritable = IsWritable(target->format) && target->pitch == _frame.RowBytes;
            PlayInBands(picture, width, height, isWritable ? _shown : 0);
            if (isWritable)
            {
                foreach (var band in _bands)
                {
                    if (band.Changed is not { } rows)
                        continue;
                    var offset = (nint)rows.Top * _frame.RowBytes;
                    var length = (nuint)((rows.Bottom - rows.Top) * _frame.RowBytes);
                    NativeMemory.Copy((void*)(_frame.GetPixels() + offset), (void*)(pixels + offset), length);
                    _changed[changed++] = new SDL_Rect { y = rows.Top, w = width, h = rows.Bottom - rows.Top };
                }
                _shown = pixels;
            }
            else
            {
                SDL_ConvertPixels(
                    width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _frame.GetPixels(), _frame.RowBytes,
                    target->format, target->pixels, target->pitch);
                _changed[changed++] = new SDL_Rect { w = width, h = height };
            }
        }
        finally
        {
            if (mustLock)
                SDL_UnlockSurface(target);
        }
        if (changed > 0)
        {
            fixed (SDL_Rect* rects = _changed)
                SDL_UpdateWindowSurfaceRects(window, rects, changed);
        }
    }

    /// <summary>What the display shows of the window is lost: the next frame is handed over whole.</summary>
    public void Expose() => _shown = 0;

    public void Dispose()
    {
        foreach (var band in _bands)
            band.Surface.Dispose();
        _frame.Dispose();
        _recorder.Dispose();
    }

    /// <summary>
    /// Those whose bytes run blue, green, red, then alpha or nothing: Skia's own order for 32-bit pixels on a little-endian
    /// processor. An opaque frame leaves the unused byte full, which the display ignores.
    /// </summary>
    private static bool IsWritable(SDL_PixelFormat format) => BitConverter.IsLittleEndian
        && format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    /// <summary>The scene's drawing runs once, on this thread, which the game's objects belong to.</summary>
    private SKPicture Record(int width, int height, Action<SKCanvas> draw)
    {
        var canvas = _recorder.BeginRecording(SKRect.Create(width, height));
        draw(canvas);
        return _recorder.EndRecording();
    }

    /// <summary>A recorded picture only reads what it holds, so its bands can be played side by side.</summary>
    /// <param name="shown">The last frame, to tell each band's changed rows by; 0 when every row counts as changed.</param>
    private void PlayInBands(SKPicture picture, int width, int height, nint shown)
    {
        var count = Math.Clamp(width * height / PIXELS_A_BAND, 1, Math.Min(MostBands, height));
        var pixels = _frame.GetPixels();
        if (_bands.Length != count || _bands[0].Pixels != pixels || _bands[0].Width != width || _bands[^1].Bottom != height)
        {
            foreach (var band in _bands)
                band.Surface.Dispose();
            _bands = [.. Enumerable.Range(0, count).Select(index =>
                new Band(pixels, width, _frame.RowBytes, height * index / count, height * (index + 1) / count))];
            _changed = new SDL_Rect[count];
        }
        if (count == 1)
            _bands[0].Play(picture, shown);
        else
            Parallel.ForEach(_bands, band => band.Play(picture, shown));
    }

    /// <summary>Rows from top to bottom of the frame, as a surface whose origin is the window's.</summary>
    private sealed class Band(nint pixels, int width, int rowBytes, int top, int bottom)
    {
        public SKSurface Surface { get; } =
            SKSurface.Create(
                new SKImageInfo(width, bottom - top, SKColorType.Bgra8888, SKAlphaType.Premul), pixels + (nint)top * rowBytes, rowBytes)
            ?? throw new InvalidOperationException($"Skia cannot draw rows {top} to {bottom} of the window.");

        public nint Pixels => pixels;
        public int Width => width;
        public int Bottom => bottom;

        /// <summary>The rows that differ from the last frame, after <see cref="Play"/>.</summary>
        public (int Top, int Bottom)? Changed { get; private set; }

        public void Play(SKPicture picture, nint shown)
        {
            var canvas = Surface.Canvas;
            canvas.ResetMatrix();
            canvas.Translate(0, -top);
            canvas.DrawPicture(picture);
            canvas.Flush();
            Changed = shown == 0 ? (top, bottom) : ChangedRows(shown);
        }

        private (int, int)? ChangedRows(nint shown)
        {
            var first = top;
            while (first < bottom && IsSame(first, shown))
                first++;
            if (first == bottom)
                return null;
            var last = bottom - 1;
            while (last > first && IsSame(last, shown))
                last--;
            return (first, last + 1);
        }

        private bool IsSame(int row, nint shown)
        {
            var offset = (nint)row * rowBytes;
            var length = width * sizeof(uint);
            return new ReadOnlySpan<byte>((void*)(pixels + offset), length).SequenceEqual(new ReadOnlySpan<byte>((void*)(shown + offset), length));
        }
    }
}
