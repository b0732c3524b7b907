using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Tavrenic.Desktop.Window;

/// <summary>
/// Draws on the processor, whatever the window's pixel format. Each frame is recorded once, then played in horizontal bands
/// on several cores. Where Skia can write the window's format, each band then hands the window only the rectangle that
/// changed since the frame before, which the display copies and nothing else.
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
            if (IsWritable(target->format) && target->pitch == _frame.RowBytes)
            {
                PlayInBands(picture, width, height, pixels, holdsLast: _shown != 0);
                foreach (var band in _bands)
                {
                    if (band.Changed is { } rect)
                        _changed[changed++] = rect;
                }
                _shown = pixels;
            }
            else
            {
                PlayInBands(picture, width, height, target: 0, holdsLast: false);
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

    /// <summary>Skia's raster drawing has nothing to compile.</summary>
    public void WarmUp()
    {
    }

    /// <inheritdoc cref="WarmUp"/>
    public bool WarmUpMore() => false;

    /// <summary>It keeps no drawing's resources, only the frame that it shows.</summary>
    public void ReleaseUnused()
    {
    }

    /// <inheritdoc cref="ReleaseUnused"/>
    public bool ReleaseIdle(TimeSpan unusedFor) => false;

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

    /// <summary>
    /// A recorded picture only reads what it holds, so its bands can be played side by side; each then hands its own changes
    /// to the window, so that copying a whole window is shared out as well.
    /// </summary>
    /// <param name="target">The window's pixels, in the frame's format; 0 when the frame is converted after.</param>
    /// <param name="holdsLast">Whether the window's pixels hold the last frame, to tell what changed by.</param>
    private void PlayInBands(SKPicture picture, int width, int height, nint target, bool holdsLast)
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
            _bands[0].Play(picture, target, holdsLast);
        else
            Parallel.ForEach(_bands, band => band.Play(picture, target, holdsLast));
    }

    /// <summary>Rows from top to bottom of the frame, as a surface whose origin is the window's.</summary>
    private sealed class Band(nint pixels, int width, int rowBytes, int top, int bottom)
    {
        /// <summary>Pixels compared at once from a row's end, where a change is looked for backwards.</summary>
        private const int RUN = 64;

        public SKSurface Surface { get; } =
            SKSurface.Create(
                new SKImageInfo(width, bottom - top, SKColorType.Bgra8888, SKAlphaType.Premul), pixels + (nint)top * rowBytes, rowBytes)
            ?? throw new InvalidOperationException($"Skia cannot draw rows {top} to {bottom} of the window.");

        public nint Pixels => pixels;
        public int Width => width;
        public int Bottom => bottom;

        /// <summary>What <see cref="Play"/> last copied to the window, if anything.</summary>
        public SDL_Rect? Changed { get; private set; }

        public void Play(SKPicture picture, nint target, bool holdsLast)
        {
            var canvas = Surface.Canvas;
            canvas.ResetMatrix();
            canvas.Translate(0, -top);
            canvas.DrawPicture(picture);
            canvas.Flush();
            Changed = target == 0 ? null
                : holdsLast ? ChangedRect(target)
                : new SDL_Rect { y = top, w = width, h = bottom - top };
            if (Changed is { } rect)
                CopyTo(target, rect);
        }

        /// <summary>The smallest rectangle that holds every pixel of the band that differs from the window's.</summary>
        private SDL_Rect? ChangedRect(nint target)
        {
            var first = top;
            while (first < bottom && Row(pixels, first).SequenceEqual(Row(target, first)))
                first++;
            if (first == bottom)
                return null;
            var last = bottom - 1;
            while (last > first && Row(pixels, last).SequenceEqual(Row(target, last)))
                last--;
            var (left, right) = (width, 0);
            for (var row = first; row <= last; row++)
            {
                var drawn = Row(pixels, row);
                var shown = Row(target, row);
                left = Math.Min(left, drawn.CommonPrefixLength(shown));
                right = Math.Max(right, width - CommonSuffixLength(drawn, shown));
            }
            return left >= right ? null : new SDL_Rect { x = left, y = first, w = right - left, h = last + 1 - first };
        }

        private void CopyTo(nint target, SDL_Rect rect)
        {
            if (rect.w == width)
            {
                var offset = (nint)rect.y * rowBytes;
                NativeMemory.Copy((void*)(pixels + offset), (void*)(target + offset), (nuint)(rect.h * rowBytes));
                return;
            }
            for (var row = rect.y; row < rect.y + rect.h; row++)
                Row(pixels, row).Slice(rect.x, rect.w).CopyTo(new Span<uint>((void*)(target + (nint)row * rowBytes), width)[rect.x..]);
        }

        private ReadOnlySpan<uint> Row(nint start, int row) => new((void*)(start + (nint)row * rowBytes), width);

        private static int CommonSuffixLength(ReadOnlySpan<uint> drawn, ReadOnlySpan<uint> shown)
        {
            var end = drawn.Length;
            while (end >= RUN && drawn[(end - RUN)..end].SequenceEqual(shown[(end - RUN)..end]))
                end -= RUN;
            while (end > 0 && drawn[end - 1] == shown[end - 1])
                end--;
            return drawn.Length - end;
        }
    }
}
