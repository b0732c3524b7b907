using SkiaSharp;
using Svg.Skia;

namespace Orvane.Engine.Graphics;

/// <summary>A full-colour SVG picture, rasterised for the size at which it is shown.</summary>
public sealed class Drawing(Func<string> svg) : IPicture
{
    /// <summary>Widths are rounded up to this, so that resizing the window does not rasterise at every pixel.</summary>
    private const int WIDTH_STEP = 16;

    private const int SIZES_KEPT = 3;

    public Vector2 Size => Load().Size;

    public static Drawing Packaged(string file) => new(() => Runtime.Current.Platform.PackagedFiles.ReadText(file));

    /// <summary>A new texture of that width, which belongs to the caller.</summary>
    public Texture ToTexture(int width) => Load().Render(width);

    public void Draw(Painter painter, SKRect area)
    {
        var steps = (int)MathF.Ceiling(area.Width * painter.PixelsPerUnit / WIDTH_STEP);
        Load().Raster(Math.Max(steps, 1) * WIDTH_STEP).Draw(painter, area);
    }

    private Loaded Load() => Runtime.Current.Shared<Cache>().GetValue(this, _ => new Loaded(svg()));

    private sealed class Cache
    {
        private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Drawing, Loaded> _loaded = [];

        public Loaded GetValue(Drawing drawing, Func<Drawing, Loaded> load) => _loaded.GetOrAdd(drawing, load);
    }

    private sealed class Loaded(string svg)
    {
        private readonly SKPicture _picture =
            new SKSvg().FromSvg(svg) ?? throw new InvalidDataException("The drawing is not SVG.");
        private readonly List<Texture> _rasters = [];

        public Vector2 Size => new(_picture.CullRect.Width, _picture.CullRect.Height);

        public Texture Raster(int width)
        {
            if (_rasters.Find(raster => raster.Width == width) is { } known)
                return known;
            if (_rasters.Count == SIZES_KEPT)
            {
                _rasters[0].Destroy();
                _rasters.RemoveAt(0);
            }

            _rasters.Add(Render(width));
            return _rasters[^1];
        }

        public Texture Render(int width)
        {
            var height = Math.Max(1, (int)MathF.Round(width * Size.Y / Size.X));
            return Texture.Render(width, height, canvas =>
            {
                canvas.Scale(width / Size.X, height / Size.Y);
                canvas.DrawPicture(_picture);
            });
        }
    }
}
