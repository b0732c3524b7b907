using System.Text;
using System.Text.RegularExpressions;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>
/// Cuts the formulas out of a text. A delimiter that is never closed stays in the prose, and so does everything in code.
/// </summary>
public sealed partial class MathsSplitter
{
    // Also bounds the search for a closing delimiter, which a text full of opening ones would repeat to its very end.
    private const int LONGEST_FORMULA = 5000;

    private const string OPTIONS = @"(?:\[[^\[\]]*\])?";
    private const string GROUP = @"\s*\{(?:[^{}]|\{(?:[^{}]|\{[^{}]*\})*\})*\}";

    private readonly string _text;
    private readonly List<Segment> _segments = [];
    private readonly StringBuilder _prose = new();
    private int _position;

    private MathsSplitter(string text) => _text = text;

    private ReadOnlySpan<char> Ahead => _text.AsSpan(_position, Math.Min(LONGEST_FORMULA, _text.Length - _position));

    public static IReadOnlyList<Segment> Split(string text) => new MathsSplitter(text).ReadAll();

    private List<Segment> ReadAll()
    {
        while (_position < _text.Length)
        {
            if (!ReadCode() && !ReadFormula())
                ReadProse();
        }

        EndProse();
        return _segments;
    }

    private bool ReadFormula() => Ahead switch
    {
        ['\\', '(', ..] => ReadUpTo(@"\)", SegmentKind.InlineMaths),
        ['\\', '[', ..] => ReadUpTo(@"\]", SegmentKind.DisplayMaths),
        ['\\', 'b', ..] => ReadEnvironment(),
        ['\\', ..] => ReadQuantity(),
        ['$', '$', ..] => ReadUpTo("$$", SegmentKind.DisplayMaths),
        ['$', ..] => !PriceSign().IsMatch(_text, _position) && ReadUpTo("$", SegmentKind.InlineMaths),
        _ => false,
    };

    private void ReadProse()
    {
        var length = Ahead is ['\\', '\\' or '$', ..] or ['$', '$', ..] ? 2 : 1;
        _prose.Append(Ahead is ['\\', '$', ..] ? "$" : Ahead[..length]);
        _position += length;
    }

    // Shell and the like are full of dollars, none of them maths.
    private bool ReadCode()
    {
        var length = Ahead switch
        {
            ['<', ..] when CodeElementStart().Match(_text, _position) is { Success: true } start => CodeElementLength(start),
            ['\\', 't', ..] when TypewriterStart().Match(_text, _position) is { Success: true } start =>
                FindCloser(Ahead[start.Length..], "}") is { } body ? start.Length + body + 1 : 0,
            _ => 0,
        };
        if (length == 0)
            return false;

        _prose.Append(_text, _position, length);
        _position += length;
        return true;
    }

    // An element of code that is never closed runs to the end of the text.
    private int CodeElementLength(Match start)
    {
        var name = start.Groups["name"].Value;
        var end = CodeElementEnd().Matches(_text, _position + start.Length)
            .FirstOrDefault(end => end.Groups["name"].Value.Equals(name, StringComparison.OrdinalIgnoreCase));
        return (end is null ? _text.Length : end.Index + end.Length) - _position;
    }

    private bool ReadUpTo(string closer, SegmentKind kind)
    {
        var body = Ahead[closer.Length..];
        if (FindCloser(body, closer) is not { } length)
            return false;

        if (closer == "$" && !IsDollarMaths(body[..length], body[(length + closer.Length)..]))
            return false;

        Add(kind, body[..length], length + 2 * closer.Length);
        return true;
    }

    // "De $5 à $10" holds prices, not a formula. A formula whose dollars are spaced must keep to its paragraph, read as
    // maths rather than as a sentence, and not be glued to the word after it, as in "le signe $ désigne $x$".
    private static bool IsDollarMaths(ReadOnlySpan<char> formula, ReadOnlySpan<char> after)
    {
        if (after is [>= '0' and <= '9', ..])
            return false;
        if (formula is not [var first, ..] || (!char.IsWhiteSpace(first) && !char.IsWhiteSpace(formula[^1])))
            return true;

        var isGlued = after is [var next, ..] && char.IsLetter(next);
        return !isGlued && !ParagraphEnd().IsMatch(formula) && !ProseWord().IsMatch(OutsideBraces(formula));
    }

    // Words in braces belong to \text and the like.
    private static string OutsideBraces(ReadOnlySpan<char> formula)
    {
        var outside = new StringBuilder(formula.Length);
        var depth = 0;
        foreach (var character in formula)
        {
            depth += character switch { '{' => 1, '}' => -1, _ => 0 };
            outside.Append(depth > 0 || character is '}' ? ' ' : character);
        }

        return outside.ToString();
    }

    // A closer between braces ends maths nested in \text, unless the braces turn out never to balance.
    private static int? FindCloser(ReadOnlySpan<char> body, string closer)
    {
        if (!body.Contains(closer, StringComparison.Ordinal))
            return null;

        int? first = null;
        var depth = 0;
        for (var i = 0; i < body.Length; i++)
        {
            if (body[i] == closer[0] && body[i..].StartsWith(closer, StringComparison.Ordinal))
            {
                if (depth <= 0)
                    return i;
                first ??= i;
            }

            if (body[i] == '\\')
                i++;
            else if (body[i] is '{' or '}')
                depth += body[i] == '{' ? 1 : -1;
        }

        return first;
    }

    private bool ReadEnvironment()
    {
        if (EnvironmentStart().Match(_text, _position) is not { Success: true } start)
            return false;

        var end = $@"\end{{{start.Groups["name"].Value}}}";
        var ahead = Ahead;
        for (var length = 0; ahead[length..].IndexOf(end) is >= 0 and var distance;)
        {
            length += distance + end.Length;
            if (ahead[..length].Count(start.Value) > ahead[..length].Count(end))
                continue;

            Add(SegmentKind.DisplayMaths, ahead[..length], length);
            return true;
        }

        return false;
    }

    // Quantities are set as they are in maths, wherever they are written.
    private bool ReadQuantity()
    {
        if (Quantity().Match(_text, _position) is not { Success: true, Length: <= LONGEST_FORMULA } quantity)
            return false;

        Add(SegmentKind.InlineMaths, quantity.ValueSpan, quantity.Length);
        return true;
    }

    private void Add(SegmentKind kind, ReadOnlySpan<char> formula, int consumed)
    {
        EndProse();
        _segments.Add(new Segment(kind, formula.ToString()));
        _position += consumed;
    }

    private void EndProse()
    {
        if (_prose.Length > 0)
            _segments.Add(new Segment(SegmentKind.Prose, _prose.ToString()));
        _prose.Clear();
    }

    [GeneratedRegex(@"\G\\begin\s?\{(?<name>[A-Za-z]{1,30}\*?)\}")]
    private static partial Regex EnvironmentStart();

    // As in "15 $ et un stylo 3 $." or "de 5$ à 10$,".
    [GeneratedRegex(@"(?<=\d(?:[ \u00A0\u202F]|&nbsp;|&#160;)?)\G\$(?=$|[\s.,;:!?)\]»<&])")]
    private static partial Regex PriceSign();

    [GeneratedRegex(@"\n[ \t]*\n|</?(?:p|div|li|ul|ol)\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ParagraphEnd();

    // Maths names things with letters, or with words after a backslash.
    [GeneratedRegex(@"(?<![\\\p{L}])\p{Ll}{3,}(?!\p{L})")]
    private static partial Regex ProseWord();

    [GeneratedRegex("""
        \G<(?<name>tt|code|pre)(?>\s+[\w-]+\s*=\s*(?:"[^"<]*"|'[^'<]*'))*\s*>
        """, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex CodeElementStart();

    [GeneratedRegex(@"</(?<name>tt|code|pre)\s*>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex CodeElementEnd();

    [GeneratedRegex(@"\G\\texttt\s*\{")]
    private static partial Regex TypewriterStart();

    [GeneratedRegex(@"\G\\(?:(?:SI|qty)" + OPTIONS + GROUP + GROUP + "|(?:si|unit|num|numprint|ang)" + OPTIONS + GROUP + ")")]
    private static partial Regex Quantity();
}
