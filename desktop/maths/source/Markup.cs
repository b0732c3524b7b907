using System.Globalization;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>
/// Reads the HTML of a text as a browser does: every element is a tag, comments and the elements that a page never shows
/// hide what they hold, and the prose between tags has its entities decoded. It is read one prose stretch after another,
/// so that a comment or a script may hold formulas and still hide them.
/// </summary>
internal sealed partial class Markup
{
    // A browser shows nothing of these, whatever they hold.
    private static readonly HashSet<string> HiddenElements =
        ["script", "style", "head", "title", "iframe", "object", "svg", "template", "noscript", "math"];

    private readonly bool _isHtml;
    private readonly List<string> _shownAsTyped;

    // The end that the hidden stretch waits for: "-->" or "</name".
    private string? _hiddenUntil;

    /// <param name="isHtml">Whether the text is HTML, in which every name between "&lt;" and "&gt;" is a tag.</param>
    /// <param name="shownAsTyped">Where the markup that the prose shows as typed for want of a meaning is named.</param>
    public Markup(bool isHtml, List<string> shownAsTyped) => (_isHtml, _shownAsTyped) = (isHtml, shownAsTyped);

    /// <summary>Whether the reading is inside a comment or an element that a browser does not show.</summary>
    public bool IsHiding => _hiddenUntil is not null;

    /// <summary>Whether a text is written in HTML: it holds a comment or a well-formed tag of an element that HTML has.</summary>
    public static bool IsHtml(string text) => text.Contains("<!--", StringComparison.Ordinal) || KnownTag().IsMatch(text);

    /// <summary>Whether the prose is laid out with tags, as a browser would show it.</summary>
    public static bool BreaksLines(string prose) => KnownTag().Matches(prose).Any(tag => tag.Groups["name"].Value.ToLowerInvariant()
        is "p" or "br" or "div" or "ul" or "ol" or "li" or "table" or "tr" or "hr" or "blockquote" or "dl"
        or "h1" or "h2" or "h3" or "h4" or "h5" or "h6");

    /// <summary>Undoes what an HTML editor does to the TeX typed into it: escaped signs, hard spaces, layout tags.</summary>
    public static string CleanFormula(string tex) => Decode(LayoutTag().Replace(tex, " ")).Replace('\u00A0', ' ');

    /// <summary>The prose that shows, entities decoded, each stretch with the tag that ends it.</summary>
    public IEnumerable<(string Text, Tag? Tag)> Read(string prose)
    {
        if (!_isHtml)
        {
            yield return (DecodeShown(prose), null);
            yield break;
        }

        var (position, start) = (0, 0);
        while (position < prose.Length)
        {
            if (_hiddenUntil is { } end)
            {
                var found = prose.IndexOf(end, position, StringComparison.OrdinalIgnoreCase);
                if (found < 0)
                    yield break;
                position = found + end.Length;
                if (end != "-->")
                    position = Math.Max(position, prose.IndexOf('>', position) + 1 is > 0 and var closed ? closed : prose.Length);
                (_hiddenUntil, start) = (null, position);
                continue;
            }

            var opening = prose.IndexOf('<', position);
            if (opening < 0)
                break;
            if (string.CompareOrdinal(prose, opening, "<!--", 0, 4) == 0)
            {
                yield return (DecodeShown(prose[start..opening]), null);
                (_hiddenUntil, position) = ("-->", opening + 4);
                continue;
            }

            if (TagLength(prose, opening) is not { } length)
            {
                // A tag that never ends, which a browser would leave out and the page shows as typed.
                if (UnendedTag().Match(prose, opening) is { Success: true } unended)
                    _shownAsTyped.Add(unended.Value);
                position = opening + 1;
                continue;
            }

            var source = prose.Substring(opening, length);
            position = opening + length;
            if (source is ['<', '!' or '?', ..])
            {
                yield return (DecodeShown(prose[start..opening]), null);
                start = position;
                continue;
            }

            var tag = ReadTag(source);
            yield return (DecodeShown(prose[start..opening]), tag);
            start = position;
            if (!tag.Closes && HiddenElements.Contains(tag.Name) && !tag.IsEmpty)
                _hiddenUntil = "</" + tag.Name;
        }

        if (_hiddenUntil is null)
            yield return (DecodeShown(prose[start..]), null);
    }

    // A tag is a name, or "!" or "?", right after "<", and ends at the first ">" outside quotes. A quoted value holds no
    // "<", so that a scan stops at the next one: each stretch of the text is scanned once, however it is typed.
    private static int? TagLength(string prose, int opening)
    {
        if (opening + 1 >= prose.Length)
            return null;
        var first = prose[opening + 1] == '/' && opening + 2 < prose.Length ? prose[opening + 2] : prose[opening + 1];
        if (!char.IsAsciiLetter(first) && prose[opening + 1] is not ('!' or '?'))
            return null;

        char? quote = null;
        for (var i = opening + 1; i < prose.Length; i++)
        {
            var sign = prose[i];
            if (sign == '<')
                return null;
            if (quote is { } open)
                quote = sign == open ? null : open;
            else if (sign is '"' or '\'' && prose[i - 1] is '=' or ' ' or '\t' or '\n')
                quote = sign;
            else if (sign == '>')
                return i + 1 - opening;
        }

        return null;
    }

    private static Tag ReadTag(string source)
    {
        var match = TagParts().Match(source);
        var name = match.Groups["name"].Value.ToLowerInvariant();
        var attributes = new Dictionary<string, string>();
        foreach (Capture attribute in match.Groups["attribute"].Captures)
        {
            var parts = Attribute().Match(attribute.Value);
            var value = parts.Groups["quoted"].Success ? parts.Groups["quoted"].Value : parts.Groups["bare"].Value;
            attributes.TryAdd(parts.Groups["key"].Value.ToLowerInvariant(), Decode(value));
        }

        var style = attributes.GetValueOrDefault("style") ?? "";
        var colour = CssProperty(style, "color") is { } cssColour ? ParseColour(cssColour)
            : name == "font" ? ParseColour(attributes.GetValueOrDefault("color")) : null;
        var weight = CssProperty(style, "font-weight");
        bool? bold = weight is null ? null
            : weight is "bold" or "bolder" || (int.TryParse(weight, CultureInfo.InvariantCulture, out var number) && number >= 600);
        var fontStyle = CssProperty(style, "font-style");
        bool? italic = fontStyle is null ? null : fontStyle is "italic" or "oblique";
        return new Tag(name, match.Groups["closes"].Success, source.EndsWith("/>", StringComparison.Ordinal))
        {
            Alt = attributes.GetValueOrDefault("alt"),
            Colour = colour,
            Bold = bold,
            Italic = italic,
        };
    }

    private static string? CssProperty(string style, string property) =>
        CssDeclaration().Matches(style).LastOrDefault(declaration =>
            declaration.Groups["property"].Value.Equals(property, StringComparison.OrdinalIgnoreCase))?.Groups["value"].Value.Trim()
            .ToLowerInvariant();

    private static SKColor? ParseColour(string? css)
    {
        if (css is null)
            return null;
        if (RgbColour().Match(css) is { Success: true } rgb)
            return new SKColor(Channel("r"), Channel("g"), Channel("b"));
        return CssColour.Parse(css.Trim());

        byte Channel(string name) => (byte)Math.Clamp(int.Parse(rgb.Groups[name].Value, CultureInfo.InvariantCulture), 0, 255);
    }

    // An entity that HTML does not have stays as typed.
    private string DecodeShown(string text)
    {
        var decoded = Decode(text);
        if (decoded.Contains('&', StringComparison.Ordinal))
            _shownAsTyped.AddRange(UnknownEntity().Matches(decoded).Select(entity => entity.Value));
        return decoded;
    }

    // Accents pasted from a PDF come apart from their letter.
    // Going through UTF-8 mends a lone surrogate, which would not normalise.
    private static string Decode(string text) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(WebUtility.HtmlDecode(text)))
        .Replace('\uFFFE', '\uFFFD')
        .Normalize();

    // An attribute needs a value, so that "a<b et c>d" in a text of LaTeX is not taken for HTML.
    [GeneratedRegex("""
        <(?<closes>/)?(?<name>a|abbr|b|big|blockquote|br|caption|center|cite|code|dd|del|div|dl|dt|em|font|h[1-6]|hr|i|iframe|img|ins|kbd|li|mark|object|ol|p|pre|q|s|samp|script|small|span|strike|strong|style|sub|sup|svg|table|tbody|td|tfoot|th|thead|tr|tt|u|ul|var)(?>\s+[\w-]+\s*=\s*(?:"[^"<]*"|'[^'<]*'))*\s*/?>
        """, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex KnownTag();

    // Applied to one tag at a time, so its length bounds the work.
    [GeneratedRegex("""
        ^<(?<closes>/)?(?<name>[A-Za-z][A-Za-z0-9-]*)(?<attribute>\s*[^\s"'<>/=]+(?:\s*=\s*(?:"[^"]*"|'[^']*'|[^\s"'<>]+))?)*
        """, RegexOptions.IgnorePatternWhitespace, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex TagParts();

    [GeneratedRegex("""^\s*(?<key>[^\s"'<>/=]+)(?:\s*=\s*(?:["'](?<quoted>[^"']*)["']|(?<bare>[^\s"'<>]+)))?""",
        RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex Attribute();

    [GeneratedRegex(@"\G</?[A-Za-z][A-Za-z0-9-]*(?=\s+[\w-]+\s*=)", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex UnendedTag();

    [GeneratedRegex(@"&[A-Za-z][A-Za-z0-9]{1,30};", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex UnknownEntity();

    [GeneratedRegex(@"(?<property>[\w-]+)\s*:\s*(?<value>[^;]*)", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex CssDeclaration();

    [GeneratedRegex(@"^\s*rgba?\(\s*(?<r>\d{1,3})\s*,\s*(?<g>\d{1,3})\s*,\s*(?<b>\d{1,3})", RegexOptions.IgnoreCase,
        ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex RgbColour();

    // An opening "<p>" alone could be two comparisons.
    [GeneratedRegex(
        @"<br\s*/?>|</(?:p|div)>(?:\s*<(?:p|div)\b[^<>]*>)?|</?span\b[^<>]*>",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex LayoutTag();

    /// <param name="IsEmpty">Written "&lt;name/&gt;", which a browser reads as an opening tag but for a few elements.</param>
    public readonly record struct Tag(string Name, bool Closes, bool IsEmpty = false)
    {
        public string? Alt { get; init; }

        public SKColor? Colour { get; init; }

        public bool? Bold { get; init; }

        public bool? Italic { get; init; }
    }
}
