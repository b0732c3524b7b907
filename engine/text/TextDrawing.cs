/*
 * Turns a laid-out text into positioned shapes once, so that each draw only shifts and colours
 * them. The constructor walks the lines, lets Decorate collect the rectangles behind and across
 * the text, and gathers glyphs that BuildBlob then packs by colour. Positions are relative to the
 * layout's origin, and a null colour means "use the one given to Draw". Draw recolours one shared
 * paint for every shape, so two threads must not draw the same instance at once.
 */
using SkiaSharp;

namespace Orvane.Engine.Text;

/// <summary>A layout made ready to draw again and again: one glyph blob for each colour. Inline boxes are left blank.</summary>
public sealed class TextDrawing : IDisposable
{
    /// <summary>
    /// Fractions of the font size, measured downwards from the baseline. At size 20 an underline
    /// spans 2.2 to 3.4 below it, a strikethrough 6 to 4.8 above it.
    /// </summary>
    private const float RULE_THICKNESS = 0.06f;
    private const float UNDERLINE_DROP = 0.11f;
    private const float STRIKETHROUGH_DROP = -0.3f;
    private const float MARK_RADIUS = 0.14f;

    private readonly List<(SKRect Bounds, SKColor? Color)> _marks = [];
    private readonly List<(SKRect Bounds, SKColor? Color)> _rules = [];
    private readonly List<(SKTextBlob Blob, SKColor? Color)> _blobs = [];
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly float _size;

    /// <param name="characterColors">Colours by character index, which win over those of the markup.</param>
    public TextDrawing(TextLayout layout, IReadOnlyDictionary<int, SKColor>? characterColors = null)
    {
        _size = layout.FontSize;
        var glyphs = new List<PlacedGlyph>();
        foreach (var line in layout.Lines)
        {
            // Spaces that end a line are dropped, lest marks and underlines run on past the last
            // word: of seven clusters ending in two spaces, five stay.
            var shown = line.Clusters.Count - line.Clusters.Reverse().TakeWhile(cluster => cluster.IsSpace).Count();
            foreach (var (cluster, cell) in line.Cells(_size).Take(shown))
            {
                var color = characterColors?.TryGetValue(cluster.Index, out var own) == true ? own : cluster.Run.Style.Color;
                // Y grows downwards, so a positive rise is subtracted. Decorate gets this raised
                // baseline too, which keeps rules with their text.
                var pen = new SKPoint(cell.Left, line.Baseline - cluster.Rise * _size);
                Decorate(cluster.Run.Style, cell, pen.Y, color);
                glyphs.AddRange(cluster.Glyphs.Select(glyph => new PlacedGlyph(
                    glyph.Id, pen + new SKPoint(glyph.Offset.X * _size, glyph.Offset.Y * _size), cluster, color)));
            }
        }

        foreach (var group in glyphs.GroupBy(glyph => glyph.Color))
        {
            if (BuildBlob(group) is { } blob)
                _blobs.Add((blob, group.Key));
        }
    }

    /// <param name="color">For the characters that have none of their own. Its alpha fades all of them.</param>
    public void Draw(SKCanvas canvas, SKPoint origin, SKColor color)
    {
        // Marks go first to lie behind the glyphs, rules last to lie over them.
        foreach (var (bounds, own) in _marks)
            canvas.DrawRoundRect(Moved(bounds), MARK_RADIUS * _size, MARK_RADIUS * _size, Paint(own));
        foreach (var (blob, own) in _blobs)
            canvas.DrawText(blob, origin.X, origin.Y, Paint(own));
        foreach (var (bounds, own) in _rules)
            canvas.DrawRect(Moved(bounds), Paint(own));

        SKRect Moved(SKRect bounds) => SKRect.Create(bounds.Location + origin, bounds.Size);

        SKPaint Paint(SKColor? own)
        {
            // Alphas multiply: 128 under a fade of 128 gives 128 * 128 / 255 = 64.
            _paint.Color = own?.WithAlpha((byte)(own.Value.Alpha * color.Alpha / byte.MaxValue)) ?? color;
            return _paint;
        }
    }

    public void Dispose()
    {
        _blobs.ForEach(entry => entry.Blob.Dispose());
        _paint.Dispose();
    }

    // Rectangles that merely touched would show a seam where they meet.
    private static void Extend(List<(SKRect Bounds, SKColor? Color)> strips, SKRect bounds, SKColor? color)
    {
        // Edges are compared exactly, so only a strip ending just where this one starts grows:
        // 0–10 followed by 10–18 becomes 0–18.
        var index = strips.FindLastIndex(strip =>
            strip.Color == color && strip.Bounds.Top == bounds.Top && strip.Bounds.Right == bounds.Left);
        if (index >= 0)
            strips[index] = (bounds with { Left = strips[index].Bounds.Left }, color);
        else
            strips.Add((bounds, color));
    }

    private void Decorate(TextStyle style, SKRect cell, float baseline, SKColor? color)
    {
        if (style.Mark is { } mark)
            Extend(_marks, cell, mark);
        if (style.Underline)
            Extend(_rules, Rule(UNDERLINE_DROP), color);
        if (style.Strikethrough)
            Extend(_rules, Rule(STRIKETHROUGH_DROP), color);

        SKRect Rule(float drop) =>
            cell with { Top = baseline + drop * _size, Bottom = baseline + (drop + RULE_THICKNESS) * _size };
    }

    private SKTextBlob? BuildBlob(IEnumerable<PlacedGlyph> glyphs)
    {
        using var builder = new SKTextBlobBuilder();
        // A run has a single font, hence the grouping by face and scale. Each glyph carries its
        // own position, so leaving reading order moves nothing.
        foreach (var run in glyphs.GroupBy(glyph => (glyph.Cluster.Face, glyph.Cluster.Scale)))
        {
            using var font = run.Key.Face.CreateFont(run.Key.Scale * _size);
            builder.AddPositionedRun([.. run.Select(glyph => glyph.Id)], font, [.. run.Select(glyph => glyph.Position)]);
        }

        return builder.Build();
    }

    private readonly record struct PlacedGlyph(ushort Id, SKPoint Position, Cluster Cluster, SKColor? Color);
}
