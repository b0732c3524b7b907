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

    public void Draw(Painter painter, SKRect area) =>
        Load().Raster(RasterWidth(area.Width * painter.PixelsPerUnit)).Draw(painter, area);

    /// <summary>
    /// Reads and rasterises, off the main loop and in one job, what drawing the picture needs at the width in pixels that its
    /// size gives, so that the first frame to show it there draws it at once, and the same. The width is reckoned off the main
    /// loop too, from the size alone. A drawing that does not read is left for its first draw to report.
    /// </summary>
    public async Task Prepare(Func<Vector2, float> pixelWidthOf)
    {
        var loaded = Load();
        Texture raster;
        try
        {
            raster = await Background.Run(() => loaded.Render(RasterWidth(pixelWidthOf(loaded.Size))));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            return;
        }
        loaded.Keep(raster);
    }

    /// <summary>
    /// Starts reading the picture off the main loop, unless it is read already, so that the frame that first draws it only
    /// rasterises it: reading a large drawing takes tens of milliseconds. A drawing that does not read is left for its first
    /// draw to report.
    /// </summary>
    public void ReadAhead()
    {
        var loaded = Load();
        if (!loaded.IsRead)
            Background.Run(loaded.Read).Forget();
    }

    private static int RasterWidth(float pixelWidth) => Math.Max((int)MathF.Ceiling(pixelWidth / WIDTH_STEP), 1) * WIDTH_STEP;

    private Loaded Load() => Runtime.Current.Shared<Cache>().GetValue(this, _ => new Loaded(svg));

    private sealed class Cache
    {
        private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Drawing, Loaded> _loaded = [];

        public Loaded GetValue(Drawing drawing, Func<Drawing, Loaded> load) => _loaded.GetOrAdd(drawing, load);
    }

    /// <summary>Read at its first use, on whichever thread comes first; its rasters are kept by the main loop alone.</summary>
    private sealed class Loaded(Func<string> svg)
    {
        private readonly Lazy<SKPicture> _picture =
            new(() => new SKSvg().FromSvg(svg()) ?? throw new InvalidDataException("The drawing is not SVG."));
        private readonly List<Texture> _rasters = [];

        public Vector2 Size => new(_picture.Value.CullRect.Width, _picture.Value.CullRect.Height);

        public bool IsRead => _picture.IsValueCreated;

        /// <summary>A failure stays with the picture, for whichever use comes next to meet it.</summary>
        public void Read()
        {
            try
            {
                _ = _picture.Value;
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
            }
        }

        public Texture Raster(int width) => _rasters.Find(raster => raster.Width == width) ?? Keep(Render(width));

        /// <summary>The raster of a width already kept stays, and the newcomer is destroyed.</summary>
        public Texture Keep(Texture raster)
        {
            if (_rasters.Find(known => known.Width == raster.Width) is { } known)
            {
                raster.Destroy();
                return known;
            }
            if (_rasters.Count == SIZES_KEPT)
            {
                _rasters[0].Destroy();
                _rasters.RemoveAt(0);
            }

            _rasters.Add(raster);
            return raster;
        }

        public Texture Render(int width)
        {
            var size = Size;
            var height = Math.Max(1, (int)MathF.Round(width * size.Y / size.X));
            return Texture.Render(width, height, canvas =>
            {
                canvas.Scale(width / size.X, height / size.Y);
                canvas.DrawPicture(_picture.Value);
            });
        }
    }
}
