using System.Text;
using System.Text.RegularExpressions;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>Cuts the formulas out of a text. A delimiter that is never closed stays in the prose.</summary>
public sealed partial class MathsSplitter
{
    // Also bounds the search for a closing delimiter, which a text full of opening ones would repeat to its very end.
    private const int LONGEST_FORMULA = 5000;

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
            if (!ReadFormula())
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
        ['$', '$', ..] => ReadUpTo("$$", SegmentKind.DisplayMaths),
        ['$', var next, ..] => !char.IsWhiteSpace(next) && ReadUpTo("$", SegmentKind.InlineMaths),
        _ => false,
    };

    private void ReadProse()
    {
        var length = Ahead is ['\\', '\\' or '$', ..] or ['$', '$', ..] ? 2 : 1;
        _prose.Append(Ahead is ['\\', '$', ..] ? "$" : Ahead[..length]);
        _position += length;
    }

    private bool ReadUpTo(string closer, SegmentKind kind)
    {
        var body = Ahead[closer.Length..];
        if (FindCloser(body, closer) is not { } length)
            return false;

        // "De 5$ à 10$" holds prices, not a formula.
        var after = body[(length + closer.Length)..];
        if (closer == "$" && (char.IsWhiteSpace(body[length - 1]) || after is [>= '0' and <= '9', ..]))
            return false;

        Add(kind, body[..length], length + 2 * closer.Length);
        return true;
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
}
