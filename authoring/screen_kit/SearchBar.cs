using Orvane.Search;

namespace Orvane.Tavrenic.Authoring.ScreenKit;

/// <summary>The two things that a <see cref="SearchBarHandler"/> is given.</summary>
public static class SearchBar
{
    public static readonly SearchSettings Settings = new()
    {
        // Names keep their spaces and punctuation when they are matched, so the words of a search must be looked for one by one.
        Separator = [' ', ',', '-', '\'', '’'],

        // The palette's gold and ink: a match reads as the game's accent on the white rows, as a selected tab does.
        DefaultHighlightOptions = new HighlightOptions(Palette.Ink, mark: Palette.Gold),
    };

    public static TextField Field() => InputField("Search", ScreenKitStrings.SearchHint, Icons.Search);
}
