using System.Globalization;
using System.Text;
using Orvane.Engine.Text;

namespace Orvane.Search;

/// <summary>Matching that ignores accents and case. Arguments are expected as <see cref="CleanAndSplit"/> gives them.</summary>
public static class SearchExtensions
{
    private const char DEFAULT_SEPARATOR = ',';

    public static string RemoveDiacritics(this string text) => text.Keeping(static character => !IsAccent(character));

    public static string RemoveNonLetterOrDigitCharacters(this string text, bool removeSpaces = false) =>
        text.Keeping(character => char.IsLetterOrDigit(character) || (!removeSpaces && char.IsWhiteSpace(character)));

    /// <summary>Without separators, splits at commas.</summary>
    public static string[] CleanAndSplit(this string text, char[]? separator) =>
        text.CleanAndSplitString(separator is { Length: > 0 } ? separator : [DEFAULT_SEPARATOR]);

    /// <summary>
    /// The pieces in capitals, reduced to their letters and digits: one made of punctuation alone comes out empty.
    /// </summary>
    public static string[] CleanAndSplitString(this string text, char[] separator) => Array.ConvertAll(
        Prepare(text).Split(separator, StringSplitOptions.RemoveEmptyEntries),
        static piece => piece.RemoveNonLetterOrDigitCharacters(removeSpaces: true));

    /// <summary>False without arguments. The two lists of indices are filled only when testing for at least one.</summary>
    /// <param name="ids">Where the first occurrence of each argument starts and ends, in the text without its accents.</param>
    public static bool ContainsArgs(
        this string text, string[] args, bool containsAll,
        out List<int> foundArgIds, out List<int> notFoundArgIds, out List<(int Position, bool IsStart)> ids)
    {
        (foundArgIds, notFoundArgIds, ids) = ([], [], []);
        var prepared = Prepare(text);
        for (var i = 0; i < args.Length; i++)
        {
            var start = prepared.IndexOf(args[i], StringComparison.Ordinal);
            if (start >= 0)
                ids.AddRange((start, true), (start + args[i].Length, false));
            if (!containsAll)
                (start >= 0 ? foundArgIds : notFoundArgIds).Add(i);
            else if (start < 0)
                return false;
        }
        return ids.Count > 0;
    }

    public static bool ContainsAllArgs(this string text, string[] args) => text.ContainsArgs(args, true, out _, out _, out _);

    /// <param name="highlightedSearch">Markup for a label when the test passes, else the text unchanged.</param>
    public static bool ContainsAllArgs(
        this string text, string[] args, HighlightOptions highlightOptions, out string highlightedSearch)
    {
        var passes = text.ContainsArgs(args, true, out _, out _, out var ids);
        highlightedSearch = passes ? text.HighlighSearch(ids, highlightOptions) : text;
        return passes;
    }

    public static bool ContainsAtLeastOneArg(
        this string text, string[] args, out List<int> foundArgIds, out List<int> notFoundArgIds) =>
        text.ContainsArgs(args, false, out foundArgIds, out notFoundArgIds, out _);

    /// <inheritdoc cref="ContainsAllArgs(string, string[], HighlightOptions, out string)"/>
    public static bool ContainsAtLeastOneArg(
        this string text, string[] args, HighlightOptions highlightOptions,
        out string highlightedSearch, out List<int> foundArgIds, out List<int> notFoundArgIds)
    {
        var passes = text.ContainsArgs(args, false, out foundArgIds, out notFoundArgIds, out var ids);
        highlightedSearch = passes ? text.HighlighSearch(ids, highlightOptions) : text;
        return passes;
    }

    /// <summary>Turns plain text into markup, in which matches that overlap or nest make one span.</summary>
    public static string HighlighSearch(
        this string text, List<(int Position, bool IsStart)> ids, HighlightOptions highlightOptions)
    {
        // Positions do not count accents, and a few of those stay characters of their own even in composed text.
        text = text.Normalize(NormalizationForm.FormC);
        int[] indexOf = [.. Enumerable.Range(0, text.Length).Where(index => !IsAccent(text[index])), text.Length];

        var markup = new StringBuilder();
        var (depth, written) = (0, 0);
        foreach (var (position, isStart) in ids.OrderBy(static id => id.Position))
        {
            var isOutermost = isStart ? depth++ == 0 : --depth == 0;
            if (!isOutermost)
                continue;
            var index = indexOf[Math.Min(position, indexOf.Length - 1)];
            markup.Append(RichText.Escape(text[written..index]));
            markup.Append(isStart ? highlightOptions.HighlightStart : highlightOptions.HighlightEnd);
            written = index;
        }
        return markup.Append(RichText.Escape(text[written..])).ToString();
    }

    private static string Prepare(string text) => text.RemoveDiacritics().ToUpperInvariant();

    private static bool IsAccent(char character) => char.GetUnicodeCategory(character) == UnicodeCategory.NonSpacingMark;

    private static string Keeping(this string text, Func<char, bool> isKept) =>
        string.Concat(text.Normalize(NormalizationForm.FormD).Where(isKept)).Normalize(NormalizationForm.FormC);
}
