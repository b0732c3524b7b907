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

    private static readonly HashSet<string> ProseEnvironments =
        ["itemize", "enumerate", "description", "quote", "quotation", "verbatim", "lstlisting"];

    // In letters, outside braces: "exp" and "min" are maths in "$ f(x) = exp(x) $", "prix" is prose.
    private const int SHORT_WORD = 3;

    // Between dollars glued to their neighbours, as in "3$+$4$=$7", they are maths, as LaTeX reads them.
    private const string GLUED_OPERATORS = "+-−=<>×÷±·*/≤≥≠≈";

    private const string MONEY_WORD = "(?:à|ou|et|de|par|US|USD|CA|CAD|AU|AUD|NZ|HK|SG|€|euros?|dollars?)";
    private const string OPTIONS = @"(?:\[[^\[\]]*\])?";
    private const string GROUP = @"\s*\{(?:[^{}]|\{(?:[^{}]|\{[^{}]*\})*\})*\}";

    private readonly string _text;
    private readonly ReadingTime _time;
    private readonly List<Segment> _segments = [];
    private readonly HashSet<string> _unclosedCode = [];
    private readonly StringBuilder _prose = new();
    private int _position;

    private MathsSplitter(string text, ReadingTime time) => (_text, _time) = (text, time);

    private enum Reading { Maths, Prose, Money }

    private ReadOnlySpan<char> Ahead => _text.AsSpan(_position, Math.Min(LONGEST_FORMULA, _text.Length - _position));

    /// <exception cref="TimeoutException">The text took too long to cut, which only a text built to stall does.</exception>
    public static IReadOnlyList<Segment> Split(string text) => Split(text, new ReadingTime(ReadingTime.Limit));

    internal static IReadOnlyList<Segment> Split(string text, ReadingTime time) => new MathsSplitter(text, time).ReadAll();

    private List<Segment> ReadAll()
    {
        while (_position < _text.Length)
        {
            _time.Check();
            if (!ReadCode() && !ReadShell() && !ReadFormula())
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
        ['$', ..] => ReadDollars(opensAsPrice: PriceSign().IsMatch(_text, _position), needsTeX: false),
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
            ['\\', 'l' or 'v', ..] => InlineCodeStart().Match(_text, _position).Length,
            ['\\', 'b', ..] when CodeEnvironmentStart().Match(_text, _position) is { Success: true } start =>
                CodeEnvironmentEnd(start.Groups["name"].Value, _position + start.Length) is { } end ? end - _position : 0,
            _ => 0,
        };
        if (length == 0)
            return false;

        _prose.Append(_text, _position, length);
        _position += length;
        return true;
    }

    // The end of the listing, past its "\end"; once one is missing, every later one is, so that it is searched for once.
    private int? CodeEnvironmentEnd(string name, int from)
    {
        if (_unclosedCode.Contains(name))
            return null;
        var end = $@"\end{{{name}}}";
        if (_text.IndexOf(end, from, StringComparison.Ordinal) is >= 0 and var found)
            return found + end.Length;
        _unclosedCode.Add(name);
        return null;
    }

    // A shell prompt's line is shell to its end, typed as it stands, and a variable such as ${name} opens nothing, unless
    // TeX follows it.
    private bool ReadShell()
    {
        int length;
        if (Ahead is ['$', ' ' or '\t', ..] && IsPrompt())
        {
            length = LineEnd().Match(_text, _position) is { Success: true } end ? end.Index - _position : _text.Length - _position;
            EndProse();
            _segments.Add(new Segment(SegmentKind.Typed, _text.Substring(_position, length)));
            _position += length;
            return true;
        }

        if (Ahead is ['$', '{', ..] && ShellVariable().Match(_text, _position) is { Success: true } variable)
            length = ReadDollars(opensAsPrice: false, needsTeX: true) ? 0 : variable.Length;
        else
            return false;

        _prose.Append(_text, _position, length);
        _position += length;
        return true;
    }

    // "$ mkdir tp" is typed at a prompt, but "$ dx $" and "$ ab $ et" are maths: the next dollar on a prompt's line
    // starts a variable.
    private bool IsPrompt()
    {
        if (Prompt().Match(_text, _position) is not { Success: true } prompt)
            return false;

        var rest = _text.AsSpan(prompt.Index + prompt.Length);
        var line = LineEnd().Match(_text, prompt.Index + prompt.Length) is { Success: true } end
            ? rest[..(end.Index - prompt.Index - prompt.Length)] : rest;
        return line.IndexOf('$') is not (>= 0 and var dollar) || ShellVariableStart().IsMatch(line[dollar..]);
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

        Add(kind, body[..length], length + 2 * closer.Length);
        return true;
    }

    // A variable opens maths only when TeX follows it, with no other variable on the way, as in "${HOME} et ${n}^2$".
    // Money keeps both its dollars in the prose, so that "de $ 3 à $ 7, 30 US$" does not pair the second with the third.
    // The closer of "pour $5 ou $x$" stays free, for the maths it opens.
    private bool ReadDollars(bool opensAsPrice, bool needsTeX)
    {
        var body = Ahead[1..];
        if (FindCloser(body, "$") is not { } length)
            return false;

        var formula = body[..length];
        var after = body[(length + 1)..];
        switch (ReadingOf(formula, after, opensAsPrice))
        {
            case Reading.Maths when !needsTeX || (IsTeX(formula) && !formula.Contains('$')):
                Add(SegmentKind.InlineMaths, formula, length + 2);
                return true;
            case Reading.Money:
                var freesCloser = after is [var next, ..] && (char.IsLetter(next) || next is '\\' or '{');
                _prose.Append(Ahead[..(length + (freesCloser ? 1 : 2))]);
                _position += length + (freesCloser ? 1 : 2);
                return true;
            default:
                return false;
        }
    }

    // TeX decides, wherever its dollars sit, as in "4$\cdot$2". Without it, a pair of prices is money, "de $5 à $10"
    // holds prices, and a formula whose dollars are spaced must keep to its paragraph, read as maths rather than as a
    // sentence, and not be glued to the word after it, as in "le signe $ désigne $x$". A relation makes it maths even
    // with a short word such as "exp" or "min".
    private static Reading ReadingOf(ReadOnlySpan<char> formula, ReadOnlySpan<char> after, bool opensAsPrice)
    {
        var isSpaced = formula is [var first, ..] && (char.IsWhiteSpace(first) || char.IsWhiteSpace(formula[^1]));
        if (isSpaced && ParagraphEnd().IsMatch(formula))
            return Reading.Prose;
        if (IsTeX(formula) || formula is [var sign] && GLUED_OPERATORS.Contains(sign))
            return Reading.Maths;
        if (ShellName().IsMatch(formula) && ShellName().IsMatch(after))
            return Reading.Prose;
        if (Money().IsMatch(formula))
            return Reading.Money;
        if (opensAsPrice || after is [>= '0' and <= '9', ..])
            return Reading.Prose;
        if (!isSpaced)
            return Reading.Maths;

        if (after is [var next, ..] && char.IsLetter(next))
            return Reading.Prose;

        var longestAllowedWord = Relation().IsMatch(formula) ? SHORT_WORD : SHORT_WORD - 1;
        foreach (var word in LowerCaseWord().EnumerateMatches(OutsideBraces(formula)))
        {
            if (word.Length > longestAllowedWord)
                return Reading.Prose;
        }

        return Reading.Maths;
    }

    private static bool IsTeX(ReadOnlySpan<char> formula) => TeXSign().IsMatch(formula);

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
            // Once a closer between braces is known, only one outside them matters.
            if (body[i] == closer[0] && (depth <= 0 || first is null) && body[i..].StartsWith(closer, StringComparison.Ordinal)
                && (closer != "$" || !ShellVariable().IsMatch(body[i..])))
            {
                if (depth <= 0)
                    return i;
                first = i;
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

        var name = start.Groups["name"].Value;
        // Lists, quotes and listings are prose, which the prose reader arranges.
        if (ProseEnvironments.Contains(name))
            return false;

        var end = $@"\end{{{name}}}";
        var ahead = Ahead;
        for (var length = 0; ahead[length..].IndexOf(end) is >= 0 and var distance;)
        {
            length += distance + end.Length;
            if (ahead[..length].Count(start.Value) > ahead[..length].Count(end))
                continue;

            if (name == "math")
                Add(SegmentKind.InlineMaths, ahead[start.Length..(length - end.Length)], length);
            else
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

    [GeneratedRegex(@"\G\\begin\s?\{(?<name>[A-Za-z]{1,30}\*?)\}", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex EnvironmentStart();

    [GeneratedRegex(@"\G\\begin\s?\{(?<name>verbatim|lstlisting)\}", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex CodeEnvironmentStart();

    // As in "15 $ et un stylo 3 $." or "de 5$ à 10$,".
    [GeneratedRegex(@"(?<=\d(?:[ \u00A0\u202F]|&nbsp;|&#160;)?)\G\$(?=$|[\s.,;:!?)\]»<&])", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex PriceSign();

    [GeneratedRegex(@"\n[ \t]*\n|</?(?:p|div|li|ul|ol)\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex ParagraphEnd();

    // Maths names things with letters, or with words after a backslash.
    [GeneratedRegex(@"(?<![\\\p{L}])\p{Ll}+(?!\p{L})", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex LowerCaseWord();

    // The commands of prose say nothing of maths.
    [GeneratedRegex(@"\\(?!(?:" + ProseParser.RENDERED_COMMANDS + @")(?![A-Za-z]))[A-Za-z]|[\^_]", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex TeXSign();

    [GeneratedRegex(
        @"[=<>≤≥≠≈≡∈→⇒⇔]|\\(?:leq?|geq?|neq?|approx|equiv|sim|simeq|in|notin|subset|subseteq|to|mapsto|[Rr]ightarrow|[Ll]eftrightarrow|iff|implies)(?![A-Za-z])", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex Relation();

    // Amounts, currencies and the little words between them: "3,50 et 4", " ou 40 US", " 20 et US". Each stretch can be
    // read one way only, so the run of them is atomic: "1,2,…,17 et n" would otherwise be tried in every way of cutting it.
    [GeneratedRegex(
        @"^(?=.*\d)(?=.*(?<!\p{L})" + MONEY_WORD + @"(?!\p{L}))(?>(?:[\s,;.]|&nbsp;|\d+(?:[.,]\d+)*|(?<!\p{L})" + MONEY_WORD + @"(?!\p{L}))+)$",
        RegexOptions.Singleline, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex Money();

    // A prompt's command, as in "$ mkdir tp" or "$ ./a.out", at the start of a line.
    [GeneratedRegex(
        @"(?<=(?:^|\n|<br\s*/?>|<(?:p|div|li)\b[^<>]*>)[ \t]*)\G\$[ \t]+(?-i:[a-z][\w.+-]*[\w+]|\.{0,2}/[\w./-]+)(?=\s|$|<)",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex Prompt();

    [GeneratedRegex(@"\n|<(?:br|/?p|/?div|/?li)\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex LineEnd();

    // A subscript ends before the next bracket: otherwise each of a run of unclosed ones is searched to the text's end.
    [GeneratedRegex(@"\G\$\{[#!]?(?:[A-Za-z_]\w*|\d+|[@*#?$!-])(?:\[[^\][\s]*\])?(?:[:#%/^,@][^{}$\s]*)?\}", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex ShellVariable();

    // A variable of the environment, as in "PATH=$PATH:$HOME/bin", where both dollars stay shell.
    [GeneratedRegex(@"^[A-Z_][A-Z0-9_]+(?![A-Za-z0-9_])", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex ShellName();

    [GeneratedRegex(@"\G\$[A-Za-z_{(?#@!*0-9]", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex ShellVariableStart();

    [GeneratedRegex("""
        \G<(?<name>tt|code|pre)(?>\s+[\w-]+\s*=\s*(?:"[^"<]*"|'[^'<]*'))*\s*>
        """, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex CodeElementStart();

    [GeneratedRegex(@"</(?<name>tt|code|pre)\s*>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex CodeElementEnd();

    [GeneratedRegex(@"\G\\texttt\s*\{", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex TypewriterStart();

    [GeneratedRegex(@"\G" + InlineCode.PATTERN, RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex InlineCodeStart();

    [GeneratedRegex(@"\G\\(?:(?:SIrange|qtyrange)" + OPTIONS + GROUP + GROUP + GROUP + "|(?:SI|qty|SIlist|qtylist|numrange)" + OPTIONS + GROUP + GROUP
        + "|(?:si|unit|num|numlist|ang|ensuremath)" + OPTIONS + GROUP + ")", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex Quantity();
}
