using System.Text.RegularExpressions;
using SkiaSharp;

namespace Orvane.Engine.Graphics;

/// <summary>
/// A one-colour symbol: the paths of a packaged SVG file on a 256-unit square. Only the outlines are read, which spares the
/// first frame the cost of a full SVG reader.
/// </summary>
public sealed partial record Icon(string File) : IPicture
{
    private const float SIDE = 256;

    public Vector2 Size => new(SIDE);

    public void Draw(Painter painter, SKRect area)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(area.Location);
        canvas.Scale(area.Width / SIDE, area.Height / SIDE);
        foreach (var outline in Runtime.Current.Shared<Outlines>().Of(File))
            canvas.DrawPath(outline, painter.Paint(painter.Color));
        canvas.Restore();
    }

    [GeneratedRegex(@"\sd=""([^""]+)""")]
    private static partial Regex PathData();

    private sealed class Outlines
    {
        private readonly Dictionary<string, SKPath[]> _byFile = [];

        public SKPath[] Of(string file)
        {
            if (_byFile.TryGetValue(file, out var known))
                return known;
            var svg = Runtime.Current.Platform.PackagedFiles.ReadText(file);
            return _byFile[file] = [.. PathData().Matches(svg).Select(path => SKPath.ParseSvgPathData(path.Groups[1].Value))];
        }
    }
}
