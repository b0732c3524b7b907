using Orvane.Engine.Text;
using Orvane.Tavrenic.Authoring;
using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>A typeset text, which can be measured and drawn at any size.</summary>
internal sealed class PageLayout(IReadOnlyList<ParagraphFlow> paragraphs, FormulaPainter painter, MathsPageLook look)
{
    private const int DEEPEST_INDENT = 4;
    private const int SHRINKING_STEPS = 12;
    private const float SMALLEST_DRAWN_SIZE = 1e-6f;
    private const float TOLERANCE = 0.1f;

    /// <summary>The largest whole size at which the text fits with no word cut, else the minimum.</summary>
    public int FittingSize(SKSize room, int minimum, int maximum)
    {
        // A formula that breaks at one size and not at the next defeats a bisection.
        var size = maximum;
        while (size > minimum && !Fits(size, room, mayCutWords: false))
            size--;
        return size;
    }

    public float Height(float fontSize, float width) => Height(Wrap(fontSize, width), fontSize);

    /// <summary>Centres the text in the room, smaller than asked if it would not fit.</summary>
    public void Draw(SKCanvas canvas, SKRect room, float fontSize)
    {
        var size = Fits(fontSize, room.Size, mayCutWords: true) ? fontSize : ShrunkSize(fontSize, room.Size);
        var layouts = paragraphs.Select(paragraph => paragraph.WrapEvenly(size, room.Width - Indent(paragraph, size))).ToList();
        if (Height(layouts, size) > room.Height)
            layouts = Wrap(size, room.Width);
        var blocks = paragraphs.Zip(layouts, (paragraph, layout) => (Paragraph: paragraph, Layout: layout)).ToList();

        // List items share a left edge; it is the list as a whole that is centred.
        var listWidth = blocks.Where(block => block.Paragraph.ListDepth > 0)
            .Select(block => Indent(block.Paragraph, size) + block.Layout.Width).DefaultIfEmpty().Max();

        // So do the rows of a table, each table centred as a whole.
        var tableWidths = blocks.Where(block => block.Paragraph.Table is not null).GroupBy(block => block.Paragraph.Table!.Value)
            .ToDictionary(table => table.Key, table => table.Max(block => block.Layout.Width));
        var top = room.MidY - Height(layouts, size) / 2;
        foreach (var (paragraph, layout) in blocks)
        {
            var left = paragraph.Table is { } table && paragraph.ListDepth == 0 ? room.MidX - tableWidths[table] / 2
                : paragraph.ListDepth > 0 ? room.MidX - listWidth / 2 + Indent(paragraph, size)
                : paragraph.KeepsLines ? room.MidX - layout.Width / 2
                : room.MidX - layout.Lines[0].Left - layout.Lines[0].Width / 2;
            Draw(canvas, layout, new SKPoint(left, top));
            if (paragraph.Marker?.Layout(new LayoutOptions(size)) is { } marker)
            {
                var rise = layout.Lines[0].Baseline - marker.Lines[0].Baseline;
                Draw(canvas, marker, new SKPoint(left - look.MarkerGap * size - marker.Width, top + rise));
            }

            top += layout.Height + look.ParagraphGap * size;
        }
    }

    private void Draw(SKCanvas canvas, TextLayout layout, SKPoint origin)
    {
        using var words = new TextDrawing(layout);
        words.Draw(canvas, origin, look.Ink);
        foreach (var (box, bounds) in layout.Boxes)
            (box as FormulaBox)?.Draw(canvas, origin + bounds.Location, layout.FontSize, painter);
    }

    // Bisects the ratio rather than the difference: the size that fits may be many times smaller.
    private float ShrunkSize(float tooLarge, SKSize room)
    {
        var fitting = SMALLEST_DRAWN_SIZE;
        for (var step = 0; step < SHRINKING_STEPS; step++)
        {
            var middle = MathF.Sqrt(fitting * tooLarge);
            (fitting, tooLarge) = Fits(middle, room, mayCutWords: true) ? (middle, tooLarge) : (fitting, middle);
        }

        return fitting;
    }

    private bool Fits(float fontSize, SKSize room, bool mayCutWords)
    {
        var layouts = Wrap(fontSize, room.Width);
        return Height(layouts, fontSize) <= room.Height + TOLERANCE
            && paragraphs.Zip(layouts).All(block => Indent(block.First, fontSize) + block.Second.Width <= room.Width + TOLERANCE)
            && (mayCutWords || !layouts.Any(ParagraphFlow.CutsWord));
    }

    private List<TextLayout> Wrap(float fontSize, float width) =>
        [.. paragraphs.Select(paragraph => paragraph.Wrap(fontSize, width - Indent(paragraph, fontSize)))];

    private float Height(List<TextLayout> layouts, float fontSize) =>
        layouts.Sum(layout => layout.Height) + Math.Max(0, layouts.Count - 1) * look.ParagraphGap * fontSize;

    private float Indent(ParagraphFlow paragraph, float fontSize) =>
        Math.Min(paragraph.ListDepth, DEEPEST_INDENT) * look.ListIndent * fontSize;
}
