using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Tavrenic.Desktop.Window;

/// <summary>Draws on the processor and copies the result to the window, whatever its pixel format. It works everywhere.</summary>
internal sealed unsafe class SoftwareRenderer(SDL_Window* window) : IRenderer
{
    private SKBitmap _picture = new();

    public string Name => "the window surface";

    public void Present(SKSizeI size, Action<SKCanvas> draw)
    {
        var target = SDL_GetWindowSurface(window);
        if (target == null)
            return;
        if (_picture.Width != target->w || _picture.Height != target->h)
        {
            _picture.Dispose();
            _picture = new SKBitmap(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        }
        using (var canvas = new SKCanvas(_picture))
            draw(canvas);
        SDL_ConvertPixels(
            target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _picture.GetPixels(), _picture.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => _picture.Dispose();
}
