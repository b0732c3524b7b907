namespace Orvane.Engine.Ui;

/// <summary>Content with a size of its own. Widths are settled first, since the height of text depends on its width.</summary>
public interface IMeasurable
{
    float MeasureWidth();

    float MeasureHeight(float width);
}

/// <summary>The size that a box asks for: its preferred size if it has one, else that of its largest content.</summary>
public static class Measuring
{
    public static float MeasureWidth(this Box box) =>
        box.PreferredWidth ?? Largest(box, 0, static (part, _) => part.MeasureWidth());

    public static float MeasureHeight(this Box box, float width) =>
        box.PreferredHeight ?? Largest(box, width, static (part, given) => part.MeasureHeight(given));

    private static float Largest(Box box, float width, Func<IMeasurable, float, float> measure)
    {
        var components = box.Object.Components;
        var largest = 0f;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IMeasurable part && components[i].Enabled)
                largest = Math.Max(largest, measure(part, width));
        }
        return largest;
    }
}
