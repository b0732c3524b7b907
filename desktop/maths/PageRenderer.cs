using Orvane.Tavrenic.Authoring;
using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>Turns a text into a picture, away from the main thread. Any number of pages and games may share one.</summary>
public sealed class PageRenderer(Typesetter typesetter, MathsPageLook look)
{
    private readonly FormulaPainter _painter = new(look);

    public MathsPageLook Look => look;

    public Task Load() => typesetter.Load();

    /// <param name="resolution">Pixels for each reference unit.</param>
    /// <param name="fontSize">None for the largest that fits.</param>
    public async Task<Rendering> Render(string text, SKSizeI pixels, float resolution, int? fontSize)
    {
        var source = PageSource.Read(text);
        var formulas = await typesetter.Typeset([.. source.Segments.Where(segment => segment.IsMaths)]).ConfigureAwait(false);
        var paragraphs = source.Paragraphs;
        var flows = paragraphs.Select(paragraph => new ParagraphFlow(paragraph, formulas, _painter, look)).ToList();
        AlignColumns(flows);
        var layout = new PageLayout(flows, _painter, look);

        var page = SKRect.Create(pixels.Width / resolution, pixels.Height / resolution);
        var padding = Math.Min(look.Padding, Math.Min(page.Width, page.Height) / 4);
        var room = SKRect.Inflate(page, -padding, -padding);
        var size = fontSize ?? layout.FittingSize(room.Size, look.MinFontSize, look.MaxFontSize);
        if (paragraphs is [])
            return new Rendering(null, size, 0, formulas);

        var picture = Texture.Render(pixels.Width, pixels.Height, canvas =>
        {
            canvas.Scale(resolution);
            layout.Draw(canvas, room, size);
        });
        return new Rendering(picture, size, layout.Height(size, room.Width) + 2 * padding, formulas);
    }

    // The cells of a table's rows line up in columns, each as wide as its widest cell.
    private static void AlignColumns(List<ParagraphFlow> flows)
    {
        foreach (var table in flows.Where(flow => flow.Table is not null).GroupBy(flow => flow.Table))
        {
            var rows = table.Select(row => (Row: row, Cells: row.CellWidths())).ToList();
            var columns = Enumerable.Range(0, rows.Max(row => row.Cells.Count))
                .Select(column => rows.Where(row => column < row.Cells.Count).Max(row => row.Cells[column])).ToList();
            foreach (var (row, _) in rows)
                row.AlignCells(columns);
        }
    }
}

/// <param name="Picture">None when the text is empty. The caller owns it.</param>
/// <param name="FontSize">As imposed or chosen; a text that does not fit at that size was drawn smaller.</param>
/// <param name="Height">What the text needs at that size, in reference units.</param>
public sealed record Rendering(Texture? Picture, int FontSize, float Height, IReadOnlyList<Formula> Formulas);
