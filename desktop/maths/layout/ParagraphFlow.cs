using Orvane.Engine.Text;
using Orvane.Tavrenic.Authoring;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>One paragraph, ready to be wrapped at any size. Only a formula too long for a line is broken.</summary>
internal sealed class ParagraphFlow
{
    // In em. Shrinking reads better than "x = 1" over "+ y", in a formula as in code.
    private const float SHORTEST_BREAKABLE_FORMULA = 8;

    // In em, for the " ?" that cannot be parted from the formula before it.
    private const float PUNCTUATION_ROOM = 0.8f;
    private const int BALANCING_STEPS = 6;
    private const float SCRIPT_SCALE = 0.7f;
    private const int LONGEST_SHOWN_SOURCE = 400;
    private const char NO_BREAK_SPACE = '\u00A0';

    // In em, between two columns of a table.
    private const float CELL_GAP = 1.2f;

    private readonly MathsPageLook _look;
    private readonly List<Item> _items = [];

    // Where each cell after the first begins among the items, at its gap.
    private readonly List<int> _cellGaps = [];

    // Keyed by the number of broken formulas, which tells which they are: the widest.
    private readonly Dictionary<int, ShapedText> _shapes = [];

    public ParagraphFlow(Paragraph paragraph, IReadOnlyList<Formula> formulas, FormulaPainter painter, MathsPageLook look)
    {
        _look = look;
        ListDepth = paragraph.ListDepth;
        KeepsLines = paragraph.KeepsLines;
        Table = paragraph.Table;
        Marker = paragraph.Marker is { } marker ? Shape([new TextRun(marker)]) : null;
        foreach (var inline in paragraph.Content)
        {
            if (inline is Words { Style.Monospace: true } code && !code.Text.Contains('\n'))
                _items.Add(ItemOf(code));
            else if (inline is Words words)
                _items.Add(new Item(new TextRun(words.Text, words.Style)));
            else if (inline is CellGap gap)
            {
                _cellGaps.Add(_items.Count);
                _items.Add(new Item(new TextRun(new InlineBox(CELL_GAP, 0, 0), gap.Style)));
            }
            else if (inline is Kern kern)
                _items.Add(new Item(new TextRun(new InlineBox(kern.Width, 0, 0), kern.Style)));
            else if (inline is FormulaSlot slot)
                _items.AddRange(ItemsOf(formulas[slot.Index], slot.Style, painter));
        }
    }

    public int ListDepth { get; }

    /// <summary>Whether its lines share a left edge, as those of a list do.</summary>
    public bool KeepsLines { get; }

    public ShapedText? Marker { get; }

    /// <inheritdoc cref="Paragraph.Table"/>
    public int? Table { get; }

    /// <summary>For a row of a table, the width of each of its cells on one line, in em.</summary>
    public IReadOnlyList<float> CellWidths()
    {
        var starts = _cellGaps.Prepend(-1).Append(_items.Count).ToList();
        return [.. starts.Zip(starts.Skip(1), (gap, next) => Shape(_items.Skip(gap + 1).Take(next - gap - 1).Select(item => item.Whole))
            .Layout(new LayoutOptions(1) { Wrap = false }).Width)];
    }

    /// <summary>Widens the gaps between a row's cells so that each cell starts where its column does.</summary>
    /// <param name="columns">The widest cell of each column of the table, in em.</param>
    public void AlignCells(IReadOnlyList<float> columns)
    {
        var cells = CellWidths();
        foreach (var (index, gap) in _cellGaps.Index())
            _items[gap] = new Item(new TextRun(new InlineBox(columns[index] - cells[index] + CELL_GAP, 0, 0), _items[gap].Whole.Style));
        _shapes.Clear();
    }

    public TextLayout Wrap(float fontSize, float width) => ShapeFor(width / fontSize).Layout(Options(fontSize, width));

    /// <summary>The same number of lines, evened out if they are centred, so that no last word is left alone.</summary>
    public TextLayout WrapEvenly(float fontSize, float width)
    {
        var shape = ShapeFor(width / fontSize);
        var best = shape.Layout(Options(fontSize, width));
        if (ListDepth > 0 || KeepsLines || Table is not null || best.Lines.Count == 1)
            return best;

        var (lineCount, narrow) = (best.Lines.Count, 0f);
        for (var step = 0; step < BALANCING_STEPS; step++)
        {
            var middle = (narrow + width) / 2;
            var layout = shape.Layout(Options(fontSize, middle));
            if (layout.Lines.Count <= lineCount && layout.Width <= middle && !CutsWord(layout))
                (best, width) = (layout, middle);
            else
                narrow = middle;
        }

        return best;
    }

    /// <summary>Whether a line ends inside a word, or inside code anywhere but at one of its spaces, as in "i+" over "+)".</summary>
    public static bool CutsWord(TextLayout layout)
    {
        var text = layout.Text.Plain;
        return layout.Lines.SkipLast(1).Any(line => line.End > 0 && line.End < text.Length
            && (IsInsideWord(text[line.End - 1], text[line.End]) || (text[line.End - 1] is not (' ' or '\n') && IsCode(line.End - 1))));

        bool IsCode(int index)
        {
            foreach (var run in layout.Text.Runs)
            {
                if (index < run.Text.Length)
                    return run.Style.Monospace;
                index -= run.Text.Length;
            }

            return false;
        }

        static bool IsInsideWord(char before, char after) =>
            char.IsLetterOrDigit(before) || (!IsBreak(before) && char.IsLetterOrDigit(after));

        static bool IsBreak(char character) => char.IsWhiteSpace(character) || character is '-' or '–' or '—';
    }

    private LayoutOptions Options(float fontSize, float width) => new(fontSize, width)
    {
        Alignment = ListDepth > 0 || KeepsLines || Table is not null ? HorizontalAlignment.Left : HorizontalAlignment.Center,
    };

    // Code on one line keeps to it, unless it is too long for a line of its own.
    private Item ItemOf(Words code)
    {
        var whole = new TextRun(code.Text.Replace(' ', NO_BREAK_SPACE), code.Style);
        var width = Shape([whole]).Layout(new LayoutOptions(1) { Wrap = false }).Width;
        return new Item(whole, [new TextRun(code.Text, code.Style)], width);
    }

    private IEnumerable<Item> ItemsOf(Formula formula, TextStyle style, FormulaPainter painter)
    {
        if (formula.Error is not null)
        {
            var source = formula.Source.ReplaceLineEndings(" ").Trim();
            var shown = source.Length > LONGEST_SHOWN_SOURCE ? source[..LONGEST_SHOWN_SOURCE] + "…" : source;
            yield return new Item(new TextRun(shown, style with { Color = _look.Warning }));
            yield break;
        }

        var scale = _look.MathsScale * (style.Script == TextScript.Normal ? 1 : SCRIPT_SCALE) * (style.Scale ?? 1);
        for (var start = 0; start < formula.Pieces.Count;)
        {
            var line = formula.Pieces.Skip(start).TakeWhile((piece, index) => index == 0 || !piece.StartsLine).ToList();
            if (start > 0)
                yield return new Item(new TextRun("\n"));
            var whole = Run(line);
            yield return new Item(whole, line.Count > 1 ? line.Select(piece => Run([piece])) : null, whole.Box?.Width ?? 0);
            start += line.Count;
        }

        TextRun Run(IEnumerable<FormulaPiece> pieces) => new(FormulaBox.Of(pieces, painter, scale), style);
    }

    private ShapedText ShapeFor(float lineWidth)
    {
        var broken = _items.Count(item => item.BreaksIn(lineWidth));
        if (!_shapes.TryGetValue(broken, out var shape))
            _shapes[broken] = shape = Shape(_items.SelectMany(item => item.RunsIn(lineWidth)));
        return shape;
    }

    private ShapedText Shape(IEnumerable<TextRun> runs) => new(_look.Fonts, new RichText([.. runs]));

    /// <summary>Words, or a line of a formula or of code with the parts that it can be broken into.</summary>
    /// <param name="Width">In em, when there are parts.</param>
    private sealed record Item(TextRun Whole, IEnumerable<TextRun>? Parts = null, float Width = 0)
    {
        public bool BreaksIn(float lineWidth) =>
            Parts is not null && Width > Math.Max(lineWidth - PUNCTUATION_ROOM, SHORTEST_BREAKABLE_FORMULA);

        public IEnumerable<TextRun> RunsIn(float lineWidth) => Parts is not null && BreaksIn(lineWidth) ? Parts : [Whole];
    }
}
