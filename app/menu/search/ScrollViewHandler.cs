/*
 * Creates rows under a content object, up to a fixed maximum. Both Populate overloads ask MakeRoom
 * how many rows still fit, which empties the list first on a reset, and Instantiate counts each
 * row it makes. With a maximum of 50 and 48 rows counted, adding 5 without a reset makes 2.
 */
namespace Orvane.Tavrenic.Menu;

/// <summary>A plain list, which drops whatever it is given past its largest count of rows.</summary>
public sealed class ScrollViewHandler(SceneObject content, int maxElementCount = 50) : Component
{
    private readonly SceneObject _content = content;
    private readonly int _maxElementCount = maxElementCount;
    private int _elementInstancedCount;

    public int ElementCount => _content.Children.Count;

    public void Populate(IEnumerable<ScrollElementData> data, bool reset)
    {
        foreach (var item in data.Take(MakeRoom(reset)))
            Instantiate(item.Template).Get<ScrollElementHandler>()?.SetElementData(item);
    }

    public void Populate(Template template, int count, bool reset)
    {
        for (var left = Math.Min(count, MakeRoom(reset)); left > 0; left--)
            Instantiate(template);
    }

    public void Empty()
    {
        // The children are copied to an array first, so that destroying rows cannot disturb the
        // loop.
        foreach (var row in _content.Children.ToArray())
            row.DestroyNow();
        _elementInstancedCount = 0;
    }

    /// <summary>Tells how many more rows the list can take.</summary>
    private int MakeRoom(bool reset)
    {
        if (reset)
            Empty();
        return _maxElementCount - _elementInstancedCount;
    }

    private SceneObject Instantiate(Template template)
    {
        _elementInstancedCount++;
        return template.Create(_content);
    }
}
