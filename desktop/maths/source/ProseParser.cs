using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Orvane.Engine.Text;
using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>
/// Arranges prose and formulas into paragraphs. Tags and the braces of text commands may span formulas; tags close in any
/// order or not at all.
/// </summary>
public sealed partial class ProseParser
{
    private const string BULLET = "•";
    private const string NO_BREAK_SPACE = "\u00A0";
    private const string TAB_AS_SPACES = "    ";
    private const string FIGURE = "🖼";

    private const float NOTE_SCALE = 0.8f;

    // In characters.
    private const int LONGEST_UNBROKEN_DESCRIPTION = 30;

    // In no-break spaces.
    private const int RULE_LENGTH = 24;

    // Past this, an element opens nothing, so that a text of thousands of opening tags is read in linear time.
    private const int DEEPEST_ELEMENTS = 64;

    // Those that change how their content looks; any other shows its content as it is, unless it gives it a colour or a weight.
    private static readonly HashSet<string> StyledElements =
    [
        "b", "strong", "th", "h1", "h2", "h3", "h4", "h5", "h6", "i", "em", "cite", "var", "dfn", "address", "u", "ins", "a",
        "s", "strike", "del", "sup", "sub", "tt", "code", "pre", "small", "big",
    ];

    private static readonly SKColor LinkColour = new(0x1A, 0x4F, 0xB8);
    private static readonly SKColor RuleColour = new(0x9A, 0x9A, 0x9A);
    private static readonly SKColor FigureFrame = new(0xE4, 0xE4, 0xE4);

    private readonly List<Paragraph> _paragraphs = [];
    private readonly List<Markup.Tag> _openElements = [];
    private readonly List<string> _rawCommands = [];

    // For each open list, the number of its last item; none for a bulleted list.
    private readonly Stack<int?> _lists = [];

    // The text commands whose braces are open, outermost first, each with the style inside it, so that a text may nest
    // thousands of braces: the styles are worked out again only when a tag opens or closes.
    private readonly List<OpenGroup> _groups = [];

    // The notes of the text, which follow it, and the content that a note being read interrupts.
    private readonly List<List<Inline>> _notes = [];
    private readonly Stack<List<Inline>> _interrupted = [];
    private List<Inline> _content = [];
    private string? _marker;
    private string _pendingBlank = "";
    private string _pendingIndent = "";
    private bool _followsBreakTag;
    private bool _followsDisplay;
    private bool _startsLine;
    private bool _keepsLines;
    private bool _followsHtmlLineBreak;
    private int _formulaCount;

    // A browser shows the source's line breaks and indents as spaces.
    private readonly bool _isHtml;

    private readonly Markup _markup;

    // Whether the text is written in HTML, where "--" and "``" are what they are.
    private readonly bool _isMarkup;
    private readonly ReadingTime _time;

    // The blockquotes open around the text, which indent it as lists do.
    private int _quotes;

    // The rank of the table whose rows are being read, and the number of tables so far.
    private int? _table;
    private int _tables;

    private ProseParser(bool isHtml, bool isMarkup, ReadingTime time) =>
        (_isHtml, _isMarkup, _markup, _time) = (isHtml, isMarkup, new Markup(isMarkup, _rawCommands), time);

    private enum Group
    {
        Bold, Italic, Emphasis, Typewriter, Underline, Superscript, Subscript, Plain, Braces, Link, Colour, SmallCaps, Upright,
        Medium, Roman, Normal, Quotation, Note, Size,
    }

    private TextStyle Style => _groups is [.., var last] ? last.Style : TagStyle;

    private TextStyle TagStyle
    {
        get
        {
            var style = new TextStyle { Monospace = IsHtmlCode };
            foreach (var element in _openElements)
            {
                style = element.Name switch
                {
                    "b" or "strong" or "th" => style with { Bold = true },
                    "h1" => style with { Bold = true, Scale = 1.6f },
                    "h2" => style with { Bold = true, Scale = 1.4f },
                    "h3" => style with { Bold = true, Scale = 1.17f },
                    ['h', >= '4' and <= '6'] => style with { Bold = true },
                    "i" or "em" or "cite" or "var" or "dfn" or "address" => style with { Italic = true },
                    "u" or "ins" => style with { Underline = true },
                    "a" => style with { Underline = true, Color = LinkColour },
                    "s" or "strike" or "del" => style with { Strikethrough = true },
                    "sup" => style with { Script = TextScript.Superscript },
                    "sub" => style with { Script = TextScript.Subscript },
                    "small" => style with { Scale = 0.85f },
                    "big" => style with { Scale = 1.2f },
                    _ => style,
                };
                style = style with
                {
                    Color = element.Colour ?? style.Color,
                    Bold = element.Bold ?? style.Bold,
                    Italic = element.Italic ?? style.Italic,
                };
            }

            return style;
        }
    }

    // What is between these tags is shown as written, LaTeX included.
    private bool IsHtmlCode => IsOpen("tt") || IsOpen("code") || IsOpen("pre");

    /// <exception cref="TimeoutException">The text took too long to arrange, which only a text built to stall does.</exception>
    public static IReadOnlyList<Paragraph> Parse(IReadOnlyList<Segment> segments) =>
        Read(segments, new ReadingTime(ReadingTime.Limit)).Paragraphs;

    /// <summary>The paragraphs, and the commands that the prose shows as typed for want of a meaning, in their order.</summary>
    internal static (IReadOnlyList<Paragraph> Paragraphs, IReadOnlyList<string> RawCommands) Read(
        IReadOnlyList<Segment> segments, ReadingTime time)
    {
        var prose = segments.Where(segment => !segment.IsMaths).ToList();
        var parser = new ProseParser(
            prose.Any(segment => Markup.BreaksLines(segment.Text)), prose.Any(segment => Markup.IsHtml(segment.Text)), time);
        foreach (var segment in segments)
        {
            if (segment.IsMaths && parser._markup.IsHiding)
                parser._formulaCount++;
            else if (segment.IsMaths)
                parser.AddFormula(segment.Kind == SegmentKind.DisplayMaths);
            else
                parser.AddProse(segment.Text, isTyped: segment.Kind == SegmentKind.Typed);
        }

        parser.EndText();
        return (parser._paragraphs, parser._rawCommands);
    }

    private void AddFormula(bool isDisplay)
    {
        if (isDisplay || _followsDisplay)
            EndParagraph();
        Add(new FormulaSlot(_formulaCount++, Style));
        _followsDisplay = isDisplay;
    }

    private void AddProse(string prose, bool isTyped)
    {
        foreach (var (text, tag) in _markup.Read(prose.ReplaceLineEndings("\n")))
        {
            if (IsHtmlCode || isTyped)
                AddTokens(Token().Matches(text));
            else
                AddLaTeXProse(text);
            if (tag is { } known)
                Apply(known);
        }
    }

    // A listing is typed as it stands, LaTeX and all, to its end.
    private void AddLaTeXProse(string text)
    {
        var position = 0;
        foreach (Match start in CodeEnvironment().Matches(text))
        {
            if (start.Index < position)
                continue;
            var end = $@"\end{{{start.Groups["name"].Value}}}";
            if (text.IndexOf(end, start.Index + start.Length, StringComparison.Ordinal) is not (>= 0 and var found))
                break;
            AddTokens(LaTeXToken().Matches(text[position..start.Index]));
            AddCodeBlock(text[(start.Index + start.Length)..found]);
            position = found + end.Length;
        }

        AddTokens(LaTeXToken().Matches(text[position..]));
    }

    private void AddTokens(MatchCollection tokens)
    {
        foreach (Match token in tokens)
        {
            _time.Check();
            AddToken(token);
        }
    }

    private void AddCodeBlock(string code)
    {
        EndParagraph();
        Open(Group.Typewriter);
        foreach (Match part in Token().Matches(code.Trim('\n')))
        {
            if (part.Value == "\n")
                BreakLine();
            else if (part.Value[0] is ' ' or '\t')
                AddBlank(part.Value);
            else
                AddText(part.Value);
        }

        Close();
        _keepsLines = true;
        EndParagraph();
    }

    private void AddToken(Match token)
    {
        var text = token.Value;
        var followsHtmlLineBreak = _followsHtmlLineBreak;
        _followsHtmlLineBreak = false;
        if (_isHtml && !IsOpen("pre") && (text == "\n" || (followsHtmlLineBreak && text[0] is ' ' or '\t')))
        {
            // The indent after a line break goes with it.
            if (text == "\n" && !_followsBreakTag)
                AddBlank(" ");
            _followsHtmlLineBreak = true;
        }
        else if (text == "\n")
        {
            // Editors follow their line break tag with a newline of their own, and may indent their HTML.
            if (!_followsBreakTag)
                BreakLine();
            _startsLine = !_followsBreakTag;
            _followsBreakTag = false;
            _pendingIndent = "";
            _keepsLines |= Style.Monospace;
        }
        else if (text[0] is ' ' or '\t')
        {
            AddBlank(text);
        }
        else if (IsHtmlCode)
        {
            AddText(text);
        }
        else
        {
            AddLaTeX(token);
        }
    }

    private void AddCode(string code)
    {
        Open(Group.Typewriter);
        foreach (Match part in Token().Matches(code))
        {
            if (part.Value[0] is ' ' or '\t')
                AddBlank(part.Value);
            else
                AddText(part.Value);
        }

        Close();
    }

    private void AddKern(float width)
    {
        if (_followsDisplay)
            EndParagraph();
        Add(new Kern(width, Style));
    }

    private void AddBlank(string blank)
    {
        // Code keeps its spaces, and any line its indent, which may be all that tells one block of a program from another.
        if (Style.Monospace && _isHtml && IsHtmlCode && !IsOpen("pre"))
        {
            // A browser shows any run of blanks in code as one space.
            if (_content is not [.., Words { Text: [.., ' '] }])
                Add(new Words(" ", Style));
        }
        else if (Style.Monospace)
        {
            if (_followsDisplay)
                EndParagraph();
            Add(new Words(blank.Replace("\t", TAB_AS_SPACES, StringComparison.Ordinal), Style));
        }
        else if (_startsLine && _content is not [])
            _pendingIndent = blank.Replace("\t", TAB_AS_SPACES, StringComparison.Ordinal);
        else
            _pendingBlank = _pendingBlank is "" ? " " : _pendingBlank;
    }

    private void AddText(string text)
    {
        if (string.IsNullOrWhiteSpace(text) && (_content is [] || _followsDisplay))
            _pendingBlank = _pendingBlank is "" ? " " : _pendingBlank;
        else
            AddWord(text);
    }

    private void AddWord(string word)
    {
        // The punctuation that ends a displayed formula's sentence stays on its line.
        if (_followsDisplay && Punctuation().IsMatch(word))
            _pendingBlank = _pendingBlank is "" ? "" : " ";
        else if (_followsDisplay)
            EndParagraph();
        Add(new Words(word, Style));
    }

    private void Apply(Markup.Tag tag)
    {
        switch (tag.Name)
        {
            case "br":
                BreakLine();
                _followsBreakTag = true;
                return;
            case "img":
                AddFigure(tag.Alt);
                return;
            case "hr":
                EndParagraph();
                Add(new Words(new string('\u00A0', RULE_LENGTH), Style with { Strikethrough = true, Color = RuleColour }));
                EndParagraph();
                return;
            case "p" or "div" or "tr" or "caption" or "dl" or "dt" or "center" or "pre" or ['h', >= '1' and <= '6']:
                EndParagraph();
                break;
            case "td" or "th" when !tag.Closes && _content is not []:
                Add(new CellGap(Style));
                break;
            case "table":
                EndParagraph();
                _table = tag.Closes ? null : _tables++;
                break;
            case "blockquote" or "dd":
                EndParagraph();
                _quotes = Math.Max(0, _quotes + (tag.Closes ? -1 : 1));
                break;
            case "ul" or "ol":
                EndParagraph();
                if (tag.Closes)
                    _lists.TryPop(out _);
                else
                    _lists.Push(tag.Name == "ol" ? 0 : null);
                return;
            case "li":
                EndParagraph();
                _marker = tag.Closes ? null : NextMarker();
                return;
        }

        if (!tag.Closes && !StyledElements.Contains(tag.Name) && tag is { Colour: null, Bold: null, Italic: null })
            return;
        if (tag.Closes || tag.Name is "p")
        {
            // A paragraph ends the one before it, as a browser closes it.
            if (_openElements.FindLastIndex(element => element.Name == tag.Name) is >= 0 and var index)
                _openElements.RemoveAt(index);
        }

        if (!tag.Closes && _openElements.Count < DEEPEST_ELEMENTS)
            _openElements.Add(tag);
        var style = TagStyle;
        for (var i = 0; i < _groups.Count; i++)
            _groups[i] = _groups[i] with { Style = style = Within(style, _groups[i]) };
    }

    // A short description is one frame, on one line.
    private static string KeptTogether(string description) =>
        description.Length <= LONGEST_UNBROKEN_DESCRIPTION ? description.Replace(' ', '\u00A0') : description;

    // A picture that the text does not hold shows what it stood for, framed as a picture would be.
    private void AddFigure(string? description)
    {
        var text = description?.Trim() is { Length: > 0 } alt ? $"{FIGURE}{NO_BREAK_SPACE}{KeptTogether(alt)}" : FIGURE;
        Add(new Words(text, Style with { Mark = FigureFrame, Italic = true }));
    }

    private void Open(Group group, SKColor? colour = null, bool isSwitch = false, float size = 1)
    {
        var opened = new OpenGroup(group, default, colour, isSwitch, size);
        _groups.Add(opened with { Style = Within(Style, opened) });
    }

    private static TextStyle Within(TextStyle style, OpenGroup group) => group.Group switch
    {
        Group.Link => style with { Underline = true, Color = LinkColour },
        Group.Colour => style with { Color = group.Colour },
        Group.Size => style with { Scale = group.Size },

        // Notes are set smaller than the text, as LaTeX sets them.
        Group.Note => style with { Scale = NOTE_SCALE },
        Group.SmallCaps => style with { Case = LetterCase.SmallCaps },
        Group.Upright => style with { Italic = false },
        Group.Medium => style with { Bold = false },
        Group.Roman => style with { Monospace = false, Case = LetterCase.AsWritten },
        Group.Normal => style with { Bold = false, Italic = false, Monospace = false, Case = LetterCase.AsWritten },
        Group.Bold => style with { Bold = true },
        Group.Italic => style with { Italic = true },
        Group.Emphasis => style with { Italic = !style.Italic },
        Group.Typewriter => style with { Monospace = true },
        Group.Underline => style with { Underline = true },
        Group.Superscript => style with { Script = TextScript.Superscript },
        Group.Subscript => style with { Script = TextScript.Subscript },
        _ => style,
    };

    private string NextMarker()
    {
        if (!_lists.TryPeek(out var last) || last is not { } number)
            return BULLET;

        _lists.Pop();
        _lists.Push(number + 1);
        return string.Create(CultureInfo.InvariantCulture, $"{number + 1}.");
    }

    // One empty line at most: more would only shrink the text.
    private void BreakLine() => _pendingBlank = _pendingBlank.Contains('\n') ? "\n\n" : "\n";

    // Blanks wait for what follows them, so that no paragraph starts or ends with one.
    private void Add(Inline inline)
    {
        if (_content is [.., var previous] && _pendingBlank is not "")
        {
            var (before, after) = (previous.Style, inline.Style);
            var style = before with
            {
                Underline = before.Underline && after.Underline,
                Monospace = before.Monospace && after.Monospace,
                Script = TextScript.Normal,
            };
            _content.Add(new Words(_pendingBlank, style));
        }

        if (_pendingIndent is not "" && _pendingBlank.Contains('\n'))
        {
            _content.Add(new Words(_pendingIndent, inline.Style with { Underline = false, Script = TextScript.Normal }));
            _keepsLines = true;
        }

        _content.Add(inline);
        (_pendingBlank, _pendingIndent) = ("", "");
        _followsBreakTag = false;
        _startsLine = false;
    }

    private void EndText()
    {
        while (_interrupted.Count > 0)
            EndNote();
        EndParagraph();
        foreach (var (index, note) in _notes.Index())
        {
            var style = new TextStyle { Scale = NOTE_SCALE };
            _content = [new Words(NoteMark(index + 1), style with { Script = TextScript.Superscript }), new Words(" ", style), .. note];
            EndParagraph();
        }
    }

    private void EndParagraph()
    {
        if (_content is not [])
        {
            var depth = Math.Max(_lists.Count, _marker is null ? 0 : 1) + _quotes;
            _paragraphs.Add(new Paragraph([.. JoinWords(_content)], depth, _marker, _keepsLines, _table));
            (_content, _marker) = ([], null);
        }

        _followsDisplay = false;
        _keepsLines = false;
        _pendingIndent = "";
    }

    private static IEnumerable<Inline> JoinWords(List<Inline> content)
    {
        var text = new StringBuilder();
        for (var i = 0; i < content.Count; i++)
        {
            if (content[i] is not Words words)
            {
                yield return content[i];
                continue;
            }

            text.Append(words.Text);
            if (content.ElementAtOrDefault(i + 1) is Words next && next.Style == words.Style)
                continue;
            yield return words with { Text = text.ToString() };
            text.Clear();
        }
    }

    private bool IsOpen(string tag) => _openElements.Exists(element => element.Name == tag);

    /// <param name="IsSwitch">Opened by a declaration such as <c>\bfseries</c>, which lasts to the end of the group it is in.</param>
    private readonly record struct OpenGroup(Group Group, TextStyle Style, SKColor? Colour = null, bool IsSwitch = false, float Size = 1);

    [GeneratedRegex(@"\n|[ \t]+|[^ \t\n]+", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex Token();

    [GeneratedRegex(@"\\begin\s?\{(?<name>verbatim|lstlisting)\}(?:\[[^\]\n]*\])?", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex CodeEnvironment();

    [GeneratedRegex(@"^\s*[.,;:?!»]+\s*$", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex Punctuation();
}
