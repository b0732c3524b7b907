using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Orvane.Engine.Text;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>Arranges prose and formulas into paragraphs. Tags may span formulas, and close in any order or not at all.</summary>
public sealed partial class ProseParser
{
    private const string BULLET = "•";

    private readonly List<Paragraph> _paragraphs = [];
    private readonly Dictionary<string, int> _openTags = [];

    // For each open list, the number of its last item; none for a bulleted list.
    private readonly Stack<int?> _lists = [];
    private List<Inline> _content = [];
    private string? _marker;
    private string _pendingBlank = "";
    private bool _followsBreakTag;
    private bool _followsDisplay;
    private int _formulaCount;

    private ProseParser() { }

    private TextStyle Style => new()
    {
        Bold = IsOpen("b") || IsOpen("strong"),
        Italic = IsOpen("i") || IsOpen("em"),
        Underline = IsOpen("u"),
        Script = IsOpen("sup") ? TextScript.Superscript : IsOpen("sub") ? TextScript.Subscript : TextScript.Normal,
    };

    public static IReadOnlyList<Paragraph> Parse(IEnumerable<Segment> segments)
    {
        var parser = new ProseParser();
        foreach (var segment in segments)
        {
            if (segment.IsMaths)
                parser.AddFormula(segment.Kind == SegmentKind.DisplayMaths);
            else
                parser.AddProse(segment.Text);
        }

        parser.EndParagraph();
        return parser._paragraphs;
    }

    private void AddFormula(bool isDisplay)
    {
        if (isDisplay || _followsDisplay)
            EndParagraph();
        Add(new FormulaSlot(_formulaCount++, Style));
        _followsDisplay = isDisplay;
    }

    private void AddProse(string prose)
    {
        foreach (var (text, tag) in Markup.Read(prose.ReplaceLineEndings("\n")))
        {
            foreach (Match token in Token().Matches(text))
                AddToken(token.Value);
            if (tag is { } known)
                Apply(known);
        }
    }

    private void AddToken(string token)
    {
        if (token == "\n")
        {
            // Editors follow their line break tag with a newline of their own.
            if (!_followsBreakTag)
                BreakLine();
            _followsBreakTag = false;
        }
        else if (token[0] is ' ' or '\t' || (string.IsNullOrWhiteSpace(token) && (_content is [] || _followsDisplay)))
        {
            _pendingBlank = _pendingBlank is "" ? " " : _pendingBlank;
        }
        else
        {
            AddWord(token);
        }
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
            case "p":
                EndParagraph();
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
                _openTags[tag.Name] = Math.Max(0, _openTags.GetValueOrDefault(tag.Name) + (tag.Closes ? -1 : 1));
                break;
        }
    }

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
            var isUnderlined = previous.Style.Underline && inline.Style.Underline;
            _content.Add(new Words(_pendingBlank, previous.Style with { Underline = isUnderlined, Script = TextScript.Normal }));
        }

        _content.Add(inline);
        _pendingBlank = "";
        _followsBreakTag = false;
    }

    private void EndParagraph()
    {
        if (_content is not [])
        {
            _paragraphs.Add(new Paragraph([.. JoinWords(_content)], Math.Max(_lists.Count, _marker is null ? 0 : 1), _marker));
            (_content, _marker) = ([], null);
        }

        _followsDisplay = false;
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

    [GeneratedRegex(@"\n|[ \t]+|[^ \t\n]+")]
    private static partial Regex Token();

    [GeneratedRegex(@"^\s*[.,;:?!»]+\s*$")]
    private static partial Regex Punctuation();
}
