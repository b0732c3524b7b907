using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>The little HTML that question editors leave in a text.</summary>
internal static partial class Markup
{
    /// <summary>The prose between the known tags, entities decoded, each stretch with the tag that ends it.</summary>
    public static IEnumerable<(string Text, Tag? Tag)> Read(string prose)
    {
        var position = 0;
        foreach (Match match in KnownTag().Matches(prose))
        {
            var tag = new Tag(match.Groups["name"].Value.ToLowerInvariant(), match.Groups["closes"].Success);
            yield return (Decode(prose[position..match.Index]), tag);
            position = match.Index + match.Length;
        }

        yield return (Decode(prose[position..]), null);
    }

    /// <summary>Whether the prose is laid out with tags, as a browser would show it.</summary>
    public static bool BreaksLines(string prose) => KnownTag().Matches(prose)
        .Any(tag => tag.Groups["name"].Value.ToLowerInvariant() is "p" or "br" or "div" or "ul" or "ol" or "li");

    /// <summary>Undoes what an HTML editor does to the TeX typed into it: escaped signs, hard spaces, layout tags.</summary>
    public static string CleanFormula(string tex) => Decode(LayoutTag().Replace(tex, " ")).Replace('\u00A0', ' ');

    // Accents pasted from a PDF come apart from their letter.
    // Going through UTF-8 mends a lone surrogate, which would not normalise.
    private static string Decode(string text) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(WebUtility.HtmlDecode(text)))
        .Replace('\uFFFE', '\uFFFD')
        .Normalize();

    // An attribute needs a value, so that "a<b et c>d" is not taken for a tag.
    [GeneratedRegex("""
        <(?<closes>/)?(?<name>b|strong|i|em|u|sub|sup|tt|code|pre|br|p|div|ul|ol|li)(?>\s+[\w-]+\s*=\s*(?:"[^"<]*"|'[^'<]*'))*\s*/?>
        """, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex KnownTag();

    // An opening "<p>" alone could be two comparisons.
    [GeneratedRegex(
        @"<br\s*/?>|</(?:p|div)>(?:\s*<(?:p|div)\b[^<>]*>)?|</?span\b[^<>]*>",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex LayoutTag();

    public readonly record struct Tag(string Name, bool Closes);
}
