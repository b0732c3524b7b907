namespace Orvane.Tavrenic.Menu;

/// <summary>What one row of a <see cref="ScrollViewHandler"/> is made from. Its texts are markup.</summary>
public record ScrollElementData
{
    public required Template Template { get; init; }
    public string Title { get; init; } = "EMPTY_TITLE";
    public Color BackgroundColor { get; init; }
}
