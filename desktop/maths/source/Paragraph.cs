using Orvane.Engine.Text;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>A block of a text. Blocks are stacked with a gap between them.</summary>
/// <param name="ListDepth">0 outside lists.</param>
/// <param name="Marker">The bullet or number that hangs before the first block of a list item.</param>
/// <param name="KeepsLines">Whether its lines start where the author indented them, so that they share a left edge.</param>
/// <param name="Table">For a row of a table, the rank of that table in the text: its rows' cells line up in columns.</param>
public sealed record Paragraph(
    IReadOnlyList<Inline> Content, int ListDepth = 0, string? Marker = null, bool KeepsLines = false, int? Table = null);

public abstract record Inline(TextStyle Style);

public sealed record Words(string Text, TextStyle Style) : Inline(Style);

/// <param name="Index">Its rank among the formulas of the text.</param>
public sealed record FormulaSlot(int Index, TextStyle Style) : Inline(Style);

/// <summary>Where a cell of a table's row ends and the next begins, which the columns of the table make as wide as they need.</summary>
public sealed record CellGap(TextStyle Style) : Inline(Style);

/// <summary>A fixed space, which no line breaks at.</summary>
/// <param name="Width">In em; a negative one draws its neighbours closer.</param>
public sealed record Kern(float Width, TextStyle Style) : Inline(Style);
