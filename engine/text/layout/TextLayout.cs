using SkiaSharp;

namespace Orvane.Engine.Text;

/// <summary>A text broken into lines. The origin is the top left corner and y grows downwards.</summary>
public sealed class TextLayout
{
    internal TextLayout(RichText text, List<TextLine> lines, float fontSize, LayoutOptions options)
    {
        Text = text;
        FontSize = fontSize;
        Width = lines.Max(line => line.Width);

        var room = float.IsFinite(options.Width) ? options.Width : Width;
        var share = options.Alignment switch { HorizontalAlignment.Left => 0, HorizontalAlignment.Center => 0.5f, _ => 1 };
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i] = lines[i] with { Left = (room - lines[i].Width) * share, Top = Height };
            Height += lines[i].Height;
        }

        Lines = lines;
    }

    public RichText Text { get; }

    /// <summary>The size in use, which is below the one asked for when the text shrank to fit.</summary>
    public float FontSize { get; }

    /// <summary>The width of the widest line.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>Never empty: an empty text has one empty line.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Where each inline box goes, in the order of the text.</summary>
    public IEnumerable<(InlineBox Box, SKRect Bounds)> Boxes
    {
        get
        {
            foreach (var line in Lines)
            {
                foreach (var (cluster, cell) in line.Cells(FontSize))
                {
                    if (cluster.Run.Box is not { } box)
                        continue;
                    var baseline = line.Baseline - cluster.Rise * FontSize;
                    var (top, bottom) = (baseline - box.Ascent * FontSize, baseline + box.Descent * FontSize);
                    yield return (box, cell with { Top = top, Bottom = bottom });
                }
            }
        }
    }

    /// <summary>The index in <see cref="RichText.Links"/> of the link under the point.</summary>
    public int? LinkAt(SKPoint point)
    {
        for (var i = 0; i < Text.Links.Count; i++)
        {
            if (BoundsOf(Text.Links[i].Start, Text.Links[i].Length).Any(bounds => bounds.Contains(point)))
                return i;
        }

        return null;
    }

    /// <summary>One rectangle for each line that shows some of these characters.</summary>
    public IEnumerable<SKRect> BoundsOf(int start, int length) =>
        from line in Lines
        let first = Math.Max(start, line.Start)
        let end = Math.Min(start + length, line.End)
        where first < end
        select new SKRect(EdgeBefore(line, first), line.Top, EdgeBefore(line, end), line.Top + line.Height);

    /// <summary>The upright stroke, without width, that stands before a character.</summary>
    public SKRect CaretAt(int index)
    {
        var line = Lines.FirstOrDefault(line => index < line.End) ?? Lines[^1];
        return SKRect.Create(EdgeBefore(line, index), line.Top, 0, line.Height);
    }

    /// <summary>The caret position nearest to the point.</summary>
    public int IndexAt(SKPoint point)
    {
        var line = Lines.FirstOrDefault(line => point.Y < line.Top + line.Height) ?? Lines[^1];
        foreach (var (cluster, cell) in line.Cells(FontSize))
        {
            if (point.X < cell.MidX || cluster.IsLineBreak)
                return cluster.Index;
        }

        return line.End;
    }

    private float EdgeBefore(TextLine line, int index) =>
        line.Left + line.Clusters.TakeWhile(cluster => cluster.Index < index).Sum(cluster => cluster.Advance) * FontSize;
}
