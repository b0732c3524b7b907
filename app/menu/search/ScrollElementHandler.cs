namespace Orvane.Tavrenic.Menu;

/// <summary>Fills a row of a <see cref="ScrollViewHandler"/>, from the root of its template.</summary>
public class ScrollElementHandler(Label? title, Visual? backgroundImage = null) : Component
{
    private readonly Label? _title = title;
    private readonly Visual? _backgroundImage = backgroundImage;

    public ScrollElementData? ElementData { get; private set; }

    public virtual void SetElementData(ScrollElementData? data)
    {
        if (data == null)
            return;
        ElementData = data;
        _title?.Text = data.Title;
        _backgroundImage?.Color = data.BackgroundColor;
    }
}
