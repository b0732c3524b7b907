using Orvane.Search;

namespace Orvane.Tavrenic.Authoring.ScreenKit;

/// <summary>The two things that a <see cref="SearchBarHandler"/> is given.</summary>
public static class SearchBar
{
    public static readonly SearchSettings Settings = new()
    {
        WaitBeforeSearch = 0.5f,

        // Names keep their spaces and punctuation when they are matched, so the words of a search must be looked for one by one.
        Separator = [' ', ',', '-', '\'', '’'],
        DefaultHighlightOptions = new HighlightOptions(Palette.Ink, mark: Palette.Gold),
    };

    public static TextField Field() => InputField("Search", ScreenKitStrings.SearchHint, Icons.Search);
}
