using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Orvane.Engine.Text;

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

    private readonly List<Paragraph> _paragraphs = [];
    private readonly Dictionary<string, int> _openTags = [];
    private readonly List<string> _rawCommands = [];

    // For each open list, the number of its last item; none for a bulleted list.
    private readonly Stack<int?> _lists = [];

    // The text commands whose braces are open, outermost first, each with the style inside it, so that a text may nest
    // thousands of braces: the styles are worked out again only when a tag opens or closes.
    private readonly List<(Group Group, TextStyle Style)> _groups = [];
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

    private readonly ReadingTime _time;

    private ProseParser(bool isHtml, ReadingTime time) => (_isHtml, _time) = (isHtml, time);

    private enum Group { Bold, Italic, Emphasis, Typewriter, Underline, Superscript, Subscript, Plain, Braces }

    private TextStyle Style => _groups is [.., var last] ? last.Style : TagStyle;

    private TextStyle TagStyle => new()
    {
        Bold = IsOpen("b") || IsOpen("strong"),
        Italic = IsOpen("i") || IsOpen("em"),
        Underline = IsOpen("u"),
        Script = IsOpen("sup") ? TextScript.Superscript : IsOpen("sub") ? TextScript.Subscript : TextScript.Normal,
        Monospace = IsHtmlCode,
    };

    // What is between these tags is shown as written, LaTeX included.
    private bool IsHtmlCode => IsOpen("tt") || IsOpen("code") || IsOpen("pre");

    /// <exception cref="TimeoutException">The text took too long to arrange, which only a text built to stall does.</exception>
    public static IReadOnlyList<Paragraph> Parse(IReadOnlyList<Segment> segments) =>
        Read(segments, new ReadingTime(ReadingTime.Limit)).Paragraphs;

    /// <summary>The paragraphs, and the commands that the prose shows as typed for want of a meaning, in their order.</summary>
    internal static (IReadOnlyList<Paragraph> Paragraphs, IReadOnlyList<string> RawCommands) Read(
        IReadOnlyList<Segment> segments, ReadingTime time)
    {
        var parser = new ProseParser(segments.Any(segment => !segment.IsMaths && Markup.BreaksLines(segment.Text)), time);
        foreach (var segment in segments)
        {
            if (segment.IsMaths)
                parser.AddFormula(segment.Kind == SegmentKind.DisplayMaths);
            else
                parser.AddProse(segment.Text, isTyped: segment.Kind == SegmentKind.Typed);
        }

        parser.EndParagraph();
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
        foreach (var (text, tag) in Markup.Read(prose.ReplaceLineEndings("\n")))
        {
            foreach (Match token in (IsHtmlCode || isTyped ? Token() : LaTeXToken()).Matches(text))
            {
                _time.Check();
                AddToken(token);
            }
            if (tag is { } known)
                Apply(known);
        }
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

        _groups.RemoveAt(_groups.Count - 1);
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
                break;
            case "p" or "div":
                EndParagraph();
                break;
            case "pre":
                EndParagraph();
                Count(tag);
                break;
            case "ul" or "ol":
                EndParagraph();
                if (tag.Closes)
                    _lists.TryPop(out _);
                else
                    _lists.Push(tag.Name == "ol" ? 0 : null);
                break;
            case "li":
                EndParagraph();
                _marker = tag.Closes ? null : NextMarker();
                break;
            default:
                Count(tag);
                break;
        }
    }

    private void Count(Markup.Tag tag)
    {
        _openTags[tag.Name] = Math.Max(0, _openTags.GetValueOrDefault(tag.Name) + (tag.Closes ? -1 : 1));
        var style = TagStyle;
        for (var i = 0; i < _groups.Count; i++)
            _groups[i] = (_groups[i].Group, style = Within(style, _groups[i].Group));
    }

    private void Open(Group group) => _groups.Add((group, Within(Style, group)));

    private static TextStyle Within(TextStyle style, Group group) => group switch
    {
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

    private void EndParagraph()
    {
        if (_content is not [])
        {
            var depth = Math.Max(_lists.Count, _marker is null ? 0 : 1);
            _paragraphs.Add(new Paragraph([.. JoinWords(_content)], depth, _marker, _keepsLines));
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

    private bool IsOpen(string tag) => _openTags.GetValueOrDefault(tag) > 0;

    [GeneratedRegex(@"\n|[ \t]+|[^ \t\n]+", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex Token();

    [GeneratedRegex(@"^\s*[.,;:?!»]+\s*$", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex Punctuation();
}
