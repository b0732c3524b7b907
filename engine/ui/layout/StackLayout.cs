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
        var widths = Items().ConvertAll(item => item.MeasureWidth());
        return Padding.Total.X + (IsRow ? widths.Sum() + Gaps(widths.Count) : widths.DefaultIfEmpty().Max());
    }

    public override float MeasureHeight(float width)
    {
        var items = Items();
        var widths = Widths(items, width - Padding.Total.X);
        var heights = items.Select((item, i) => item.MeasureHeight(widths[i]));
        return Padding.Total.Y + (IsRow ? heights.DefaultIfEmpty().Max() : heights.Sum() + Gaps(items.Count));
    }

    protected internal override void Arrange(Vector2 size)
    {
        var items = Items();
        if (IsReversed)
            items.Reverse();
        var room = size - Padding.Total;
        var widths = Widths(items, room.X);
        var heights = IsRow
            ? [.. items.Select((item, i) => Breadth(item.PreferredHeight, room.Y, () => item.MeasureHeight(widths[i])))]
            : Share(items, room.Y, i => items[i].MeasureHeight(widths[i]));

        var lengths = IsRow ? widths : heights;
        var across = Across == Align.Stretch ? Align.Center : Across;
        var cursor = Offset(Along, (IsRow ? room.X : room.Y) - lengths.Sum() - Gaps(items.Count));
        for (var i = 0; i < items.Count; i++)
        {
            var left = IsRow ? cursor : Offset(across, room.X - widths[i]);
            var top = IsRow ? Offset(across, room.Y - heights[i]) : cursor;
            items[i].Place(Padding.Left + left, Padding.Top + top, widths[i], heights[i]);
            cursor += lengths[i] + Gap;
        }
    }

    private float Gaps(int count) => Gap * Math.Max(0, count - 1);

    private float Breadth(float? preferred, float room, Func<float> measure) =>
        preferred ?? Math.Max(0, Across == Align.Stretch ? room : Math.Min(room, measure()));

    private float[] Widths(List<Box> items, float room)
    {
        if (!IsRow)
            return [.. items.Select(item => Breadth(item.PreferredWidth, room, item.MeasureWidth))];

        var widths = Share(items, room, i => items[i].MeasureWidth());
        var excess = widths.Sum() + Gaps(items.Count) - room;
        var yielding = widths.Where((_, i) => items[i].PreferredWidth == null).Sum();
        for (var i = 0; excess > 0 && yielding > 0 && i < widths.Length; i++)
        {
            if (items[i].PreferredWidth == null)
                widths[i] *= Math.Max(0, 1 - excess / yielding);
        }
        return widths;
    }

    private float[] Share(List<Box> items, float room, Func<int, float> measure)
    {
        float[] lengths =
        [
            .. items.Select((item, i) => item.Grow > 0 ? (IsRow ? item.PreferredWidth : item.PreferredHeight) ?? 0 : measure(i)),
        ];
        var spare = room - lengths.Sum() - Gaps(items.Count);
        var shares = items.Sum(item => item.Grow);
        for (var i = 0; spare > 0 && shares > 0 && i < lengths.Length; i++)
            lengths[i] += spare * items[i].Grow / shares;
        return lengths;
    }
}
