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
