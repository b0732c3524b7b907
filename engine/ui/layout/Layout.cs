namespace Orvane.Engine.Ui;

public enum Axis
{
    Horizontal,
    Vertical,
}

public static class Axes
{
    /// <summary>
    /// The vector's length along the axis. In place of the vector's own indexer, which throws for an index past its two: the
    /// images compiled ahead of time cannot hold a method that may throw that way, and each was compiled as it first ran.
    /// </summary>
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Vertical ? vector.Y : vector.X;
}

/// <summary>Along an axis: the start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>Places the children of its object, overriding their anchors, and asks for the room that they need.</summary>
public abstract class Layout : UiComponent, IMeasurable
{
    public Edges Padding { get; set => Relayout(Change.Apply(ref field, value)); }

    public abstract float MeasureWidth();

    public abstract float MeasureHeight(float width);

    /// <summary>Calls <see cref="Box.Place"/> for each item.</summary>
    protected internal abstract void Arrange(Vector2 size);

    protected static float Offset(Align align, float spare) => align switch
    {
        Align.Center => spare / 2,
        Align.End => spare,
        _ => 0,
    };

    /// <summary>
    /// Summed as the runtime's own sum of floats does, through a double. A layout runs in every frame that changes it, so
    /// its arithmetic is written out rather than queried: no iterator to allocate, and nothing compiled on first use.
    /// </summary>
    protected static float Total(float[] lengths)
    {
        var total = 0d;
        foreach (var length in lengths)
            total += length;
        return (float)total;
    }

    /// <summary>Zero for no lengths; one that is not a number loses to any other, as in the runtime's own maximum.</summary>
    protected static float Largest(float[] lengths)
    {
        if (lengths.Length == 0)
            return 0;
        var largest = lengths[0];
        for (var i = 1; i < lengths.Length; i++)
        {
            if (lengths[i] > largest || float.IsNaN(largest))
                largest = lengths[i];
        }
        return largest;
    }

    /// <summary>The height of the tallest item at that width.</summary>
    protected static float Tallest(List<Box> items, float width)
    {
        var heights = new float[items.Count];
        for (var i = 0; i < heights.Length; i++)
            heights[i] = items[i].MeasureHeight(width);
        return Largest(heights);
    }

    protected List<Box> Items()
    {
        var children = Object.Children;
        List<Box> items = new(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { IsActiveSelf: true, Box: { IgnoresLayout: false, Canvas: null } box })
                items.Add(box);
        }
        return items;
    }
}
