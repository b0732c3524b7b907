namespace Orvane.Engine.Ui;

/// <summary>Equal cells, filled row by row from the top left. The columns share the width.</summary>
public class GridLayout(int columns, float gap = 0) : Layout
{
    public int Columns { get; set => Relayout(Change.Apply(ref field, Math.Max(1, value))); } = Math.Max(1, columns);
    public float Gap { get; set => Relayout(Change.Apply(ref field, value)); } = gap;

    /// <summary>Without one, the rows share the height.</summary>
    public float? RowHeight { get; set => Relayout(Change.Apply(ref field, value)); }

    /// <summary>Rows that share the height grow no taller than this, and leave the rest of it below them.</summary>
    public float? TallestRow { get; set => Relayout(Change.Apply(ref field, value)); }

    /// <summary>Room is kept for this many rows, so that a short last page has the cells of a full one.</summary>
    public int MinimumRows { get; set => Relayout(Change.Apply(ref field, value)); }

    /// <summary>Where the cells of an incomplete last row sit.</summary>
    public Align LastRow { get; set => Relayout(Change.ApplyEnum(ref field, value)); }

    public override float MeasureWidth()
    {
        var items = Items();
        var widths = new float[items.Count];
        for (var i = 0; i < widths.Length; i++)
            widths[i] = items[i].MeasureWidth();
        return Padding.Total.X + Span(Columns, Largest(widths));
    }

    public override float MeasureHeight(float width)
    {
        var items = Items();
        var cellWidth = Cell(Columns, width - Padding.Total.X);
        var rowHeight = RowHeight ?? Tallest(items, cellWidth);
        return Padding.Total.Y + Span(Rows(items.Count), rowHeight);
    }

    protected internal override void Arrange(Vector2 size)
    {
        var items = Items();
        var room = size - Padding.Total;
        var height = RowHeight ?? Math.Min(Cell(Rows(items.Count), room.Y), TallestRow ?? float.PositiveInfinity);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var inRow = Math.Min(Columns, items.Count - row * Columns);
            var width = Cell(LastRow == Align.Stretch ? inRow : Columns, room.X);
            var left = Offset(LastRow, room.X - Span(inRow, width)) + column * (width + Gap);
            items[i].Place(Padding.Left + left, Padding.Top + row * (height + Gap), width, height);
        }
    }

    private int Rows(int itemCount) => Math.Max(MinimumRows, (itemCount + Columns - 1) / Columns);

    private float Span(int count, float cell) => Math.Max(0, count * (cell + Gap) - Gap);

    private float Cell(int count, float room) => Math.Max(0, (room + Gap) / Math.Max(1, count) - Gap);
}
