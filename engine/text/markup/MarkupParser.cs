using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Orvane.Engine.Text;

internal sealed partial class MarkupParser(string markup, TextStyle baseStyle)
{
    public const string LESS_THAN = "<lt>";
    public const string GREATER_THAN = "<gt>";

    private const string LINK = "link";

    /// <summary>What ends a quoted value, which may itself hold quotes: <see cref="RichText.Escape"/> leaves them.</summary>
    private const string QUOTED_END = "\">";

    /// <summary>
    /// Styles open at once, past which a tag is shown as text. Labels show texts from the content server: closing a tag
    /// deep in the stack folds again those above it.
    /// </summary>
    private const int MOST_OPEN = 64;

    private static readonly Dictionary<string, Func<TextStyle, TextStyle>> Switches = new()
    {
        ["b"] = style => style with { Bold = true },
        ["i"] = style => style with { Italic = true },
        ["u"] = style => style with { Underline = true },
        ["s"] = style => style with { Strikethrough = true },
        ["sub"] = style => style with { Script = TextScript.Subscript },
        ["sup"] = style => style with { Script = TextScript.Superscript },
        ["lowercase"] = style => style with { Case = LetterCase.Lower },
        ["uppercase"] = style => style with { Case = LetterCase.Upper },
        ["smallcaps"] = style => style with { Case = LetterCase.SmallCaps },
    };

    /// <summary>Each with the style that it and those below it fold into, so that a run's style is read, not folded.</summary>
    private readonly List<(string Name, Func<TextStyle, TextStyle> Apply, TextStyle Style)> _open = [];
    private readonly List<TextRun> _runs = [];
    private readonly List<TextLink> _links = [];
    private readonly StringBuilder _plain = new();
    private int _runStart;
    private TextLink? _openLink;
    private int _nextQuotedEnd = int.MinValue;
    private int _nextLineEnd = int.MinValue;

    public RichText Parse()
    {
        var (position, from) = (0, 0);
        for (var tag = Head().Match(markup); tag.Success; tag = Head().Match(markup, from))
        {
            var (end, value) = (tag.Index + tag.Length, tag.Groups["value"] is { Success: true } bare ? bare.Value : null);
            if (tag.Groups["quoted"].Success)
            {
                // A value that does not end on its line makes no tag: the search goes on from the next character.
                if (QuotedValueEnd(end) is not { } valueEnd)
                {
                    from = tag.Index + 1;
                    continue;
                }
                (value, end) = (markup[end..valueEnd], valueEnd + QUOTED_END.Length);
            }

            _plain.Append(markup, position, tag.Index - position);
            (position, from) = (end, end);
            if (!Read(tag.Groups["closing"].Success, tag.Groups["name"].Value.ToLowerInvariant(), value))
                _plain.Append(Unescape(markup[tag.Index..end]));
        }

        _plain.Append(markup, position, markup.Length - position);
        EndRun();
        EndLink();
        return new RichText(_runs, _links);
    }

    /// <summary>A tag up to its end, or up to the opening quote of its value.</summary>
    [GeneratedRegex("""<(?<closing>/)?(?<name>[a-zA-Z]+)(?:(?<quoted>=")|=(?<value>[^<>"]*)>|>)""")]
    private static partial Regex Head();

    /// <summary>
    /// Where a quoted value that starts there ends: at the first quote followed by "&gt;" on its line. Labels show texts from the
    /// content server, so each search takes up where the one before left off: searching from each opener of a run of unclosed
    /// values to the line's end took time in the square of its length.
    /// </summary>
    private int? QuotedValueEnd(int from)
    {
        if (_nextQuotedEnd != -1 && _nextQuotedEnd < from)
            _nextQuotedEnd = markup.IndexOf(QUOTED_END, from, StringComparison.Ordinal);
        if (_nextLineEnd != -1 && _nextLineEnd < from)
            _nextLineEnd = markup.IndexOf('\n', from);
        return _nextQuotedEnd >= 0 && (_nextLineEnd < 0 || _nextQuotedEnd < _nextLineEnd) ? _nextQuotedEnd : null;
    }

    private static string Unescape(string text) =>
        text.Replace(GREATER_THAN, ">", StringComparison.Ordinal).Replace(LESS_THAN, "<", StringComparison.Ordinal);

    private static SKColor? ParseColor(string value) => Color.TryParse(value, out var color) ? color.ToSkia() : null;

    private bool Read(bool closes, string name, string? value) =>
        closes ? value is null && Close(name) : Open(name, value);

    private bool Open(string name, string? value)
    {
        if (name == LINK && value is not null)
        {
            EndLink();
            _openLink = new TextLink(Unescape(value), _plain.Length, 0);
            return true;
        }

        Func<TextStyle, TextStyle>? apply = (name, value is null ? null : ParseColor(value)) switch
        {
            ("color", { } color) => style => style with { Color = color },
            ("mark", { } color) => style => style with { Mark = color },
            _ => value is null ? Switches.GetValueOrDefault(name) : null,
        };
        if (apply is null || _open.Count == MOST_OPEN)
            return false;

        EndRun();
        _open.Add((name, apply, apply(OpenStyle)));
        return true;
    }

    private bool Close(string name)
    {
        if (name == LINK)
        {
            EndLink();
        }
        else if (_open.FindLastIndex(tag => tag.Name == name) is >= 0 and var index)
        {
            EndRun();
            _open.RemoveAt(index);
            for (var above = index; above < _open.Count; above++)
                _open[above] = _open[above] with { Style = _open[above].Apply(above == 0 ? baseStyle : _open[above - 1].Style) };
        }

        return name is LINK or "color" or "mark" || Switches.ContainsKey(name);
    }

    private void EndRun()
    {
        if (_plain.Length > _runStart)
        {
            _runs.Add(new TextRun(_plain.ToString(_runStart, _plain.Length - _runStart), OpenStyle));
        }

        _runStart = _plain.Length;
    }

    private TextStyle OpenStyle => _open.Count > 0 ? _open[^1].Style : baseStyle;

    private void EndLink()
    {
        if (_openLink is { } link)
            _links.Add(link with { Length = _plain.Length - link.Start });
        _openLink = null;
    }
}
