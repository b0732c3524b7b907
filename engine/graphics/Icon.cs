using System.Text.RegularExpressions;
using SkiaSharp;

namespace Orvane.Engine.Graphics;

/// <summary>
/// A one-colour symbol: the paths of a packaged SVG file on a 256-unit square. Only the outlines are read, which spares the
/// first frame the cost of a full SVG reader. They are rasterised once for each size in pixels that the icon is drawn at, as
/// a mask of coverage alone, which each frame draws in the painter's colour: filled afresh, a smoothed outline cost the
/// processor its coverage every frame, and a GPU a tessellation program at the first, whose compiling held a frame for 60
/// to 90 ms and kept some 4 MB where OpenGL runs on the processor.
/// </summary>
public sealed partial record Icon(string File) : IPicture
{
    private const float SIDE = 256;

    /// <summary>The sizes of one icon that a resize or a scale's tween draws in turn; older ones are drawn again if need be.</summary>
    private const int SIZES_KEPT = 3;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    public Vector2 Size => new(SIDE);

    public void Draw(Painter painter, SKRect area)
    {
        var pixels = Math.Max(1, (int)MathF.Ceiling(MathF.Max(area.Width, area.Height) * painter.PixelsPerUnit));
        painter.Canvas.DrawImage(Runtime.Current.Shared<Outlines>().Mask(File, pixels), area, Smooth, painter.Paint(painter.Color));
    }

    [GeneratedRegex(@"\sd=""([^""]+)""")]
    private static partial Regex PathData();

    /// <summary>Main loop only.</summary>
    private sealed class Outlines
    {
        private readonly Dictionary<string, SKPath[]> _byFile = [];
        private readonly Dictionary<string, List<SKImage>> _masks = [];

        public SKPath[] Of(string file)
        {
            if (_byFile.TryGetValue(file, out var known))
                return known;
            var svg = Runtime.Current.Platform.PackagedFiles.ReadText(file);
            return _byFile[file] = [.. PathData().Matches(svg).Select(path => SKPath.ParseSvgPathData(path.Groups[1].Value))];
        }

        public SKImage Mask(string file, int pixels)
        {
            if (!_masks.TryGetValue(file, out var masks))
                _masks[file] = masks = [];
            if (masks.Find(mask => mask.Width == pixels) is { } known)
                return known;
            if (masks.Count == SIZES_KEPT)
            {
                masks[0].Dispose();
                masks.RemoveAt(0);
            }
            var outlines = Of(file);
            using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels, SKColorType.Alpha8, SKAlphaType.Premul));
            using (var coverage = new SKPaint { IsAntialias = true })
            {
                surface.Canvas.Scale(pixels / SIDE);
                foreach (var outline in outlines)
                    surface.Canvas.DrawPath(outline, coverage);
            }
            var mask = surface.Snapshot();
            masks.Add(mask);
            return mask;
        }
    }
}
