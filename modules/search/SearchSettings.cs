namespace Orvane.Search;

public sealed record SearchSettings
{
    /// <summary>The seconds between the last keystroke and the search.</summary>
    public float WaitBeforeSearch { get; init; } = 1;

    /// <summary>Shorter arguments are dropped, and a shorter text is invalid.</summary>
    public int MinSearchArgLength { get; init; } = 3;

    /// <summary>What splits the text into arguments; a comma when there is none.</summary>
    public char[] Separator { get; init; } = [];

    public HighlightOptions DefaultHighlightOptions { get; init; } = new(Color.Black, mark: Color.FromRgb(0xFFEB04));
}
