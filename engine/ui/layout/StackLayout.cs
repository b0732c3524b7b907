namespace Orvane.Engine.Ui;

/// <summary>
/// A row or a column. Items that grow share what the others leave, whatever their own content; in a row too narrow for its
/// items, those without a preferred width shrink.
/// </summary>
public class StackLayout(Axis axis, float gap = 0) : Layout
{
    public Axis Axis { get; set => Relayout(Change.ApplyEnum(ref field, value)); } = axis;
    public float Gap { get; set => Relayout(Change.Apply(ref field, value)); } = gap;

    /// <summary>Where the items sit along the axis when none grows.</summary>
    public Align Along { get; set => Relayout(Change.ApplyEnum(ref field, value)); }

    /// <summary>Where each item sits across the axis. One with a preferred size is centred rather than stretched.</summary>
    public Align Across { get; set => Relayout(Change.ApplyEnum(ref field, value)); } = Align.Stretch;

    /// <summary>Puts the last item first.</summary>
    public bool IsReversed { get; set => Relayout(Change.Apply(ref field, value)); }

    private bool IsRow => Axis == Axis.Horizontal;

    public override float MeasureWidth()
    {
        var items = Items();
        var widths = new float[items.Count];
        for (var i = 0; i < widths.Length; i++)
            widths[i] = items[i].MeasureWidth();
        return Padding.Total.X + (IsRow ? Total(widths) + Gaps(widths.Length) : Largest(widths));
    }

    public override float MeasureHeight(float width)
    {
        var items = Items();
        var widths = Widths(items, width - Padding.Total.X);
        var heights = new float[items.Count];
        for (var i = 0; i < heights.Length; i++)
            heights[i] = items[i].MeasureHeight(widths[i]);
        return Padding.Total.Y + (IsRow ? Largest(heights) : Total(heights) + Gaps(items.Count));
    }

    protected internal override void Arrange(Vector2 size)
    {
        var items = Items();
        if (IsReversed)
            items.Reverse();
        var room = size - Padding.Total;
        var widths = Widths(items, room.X);
        float[] heights;
        if (IsRow)
        {
            heights = new float[items.Count];
            for (var i = 0; i < heights.Length; i++)
                heights[i] = items[i].PreferredHeight
                    ?? Breadth(room.Y, Across == Align.Stretch ? 0 : items[i].MeasureHeight(widths[i]));
        }
        else
            heights = Share(items, room.Y, widths);

        var lengths = IsRow ? widths : heights;
        var across = Across == Align.Stretch ? Align.Center : Across;
        var cursor = Offset(Along, (IsRow ? room.X : room.Y) - Total(lengths) - Gaps(items.Count));
        for (var i = 0; i < items.Count; i++)
        {
            var left = IsRow ? cursor : Offset(across, room.X - widths[i]);
            var top = IsRow ? Offset(across, room.Y - heights[i]) : cursor;
            items[i].Place(Padding.Left + left, Padding.Top + top, widths[i], heights[i]);
            cursor += lengths[i] + Gap;
        }
    }

    private float Gaps(int count) => Gap * Math.Max(0, count - 1);

    /// <summary>A stretched item takes the room; another takes what it measures, within the room.</summary>
    private float Breadth(float room, float measured) => Math.Max(0, Across == Align.Stretch ? room : Math.Min(room, measured));

    private float[] Widths(List<Box> items, float room)
    {
        if (!IsRow)
        {
            var across = new float[items.Count];
            for (var i = 0; i < across.Length; i++)
            {
                var item = items[i];
                across[i] = item.PreferredWidth
                    ?? Breadth(room, Across == Align.Stretch ? 0 : item.MeasureWidth());
            }
            return across;
        }

        var widths = Share(items, room, widths: null);
        var excess = Total(widths) + Gaps(items.Count) - room;
        var yielding = 0d;
        for (var i = 0; i < widths.Length; i++)
        {
            if (items[i].PreferredWidth == null)
                yielding += widths[i];
        }
        for (var i = 0; excess > 0 && yielding > 0 && i < widths.Length; i++)
        {
            if (items[i].PreferredWidth == null)
                widths[i] *= Math.Max(0, 1 - excess / (float)yielding);
        }
        return widths;
    }

    /// <summary>
    /// The lengths along the axis: what each item measures, given the widths when the axis is vertical, and the spare room
    /// shared among those that grow.
    /// </summary>
    private float[] Share(List<Box> items, float room, float[]? widths)
    {
        var lengths = new float[items.Count];
        var shares = 0d;
        for (var i = 0; i < lengths.Length; i++)
        {
            var item = items[i];
            shares += item.Grow;
            lengths[i] = item.Grow > 0
                ? (IsRow ? item.PreferredWidth : item.PreferredHeight) ?? 0
                : widths == null ? item.MeasureWidth() : item.MeasureHeight(widths[i]);
        }
        var spare = room - Total(lengths) - Gaps(items.Count);
        for (var i = 0; spare > 0 && shares > 0 && i < lengths.Length; i++)
            lengths[i] += spare * items[i].Grow / (float)shares;
        return lengths;
    }
}
