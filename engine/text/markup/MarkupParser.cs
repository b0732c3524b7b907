using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Orvane.Engine.Text;

internal sealed partial class MarkupParser(string markup, TextStyle baseStyle)
{
    public const string LESS_THAN = "<lt>";
    public const string GREATER_THAN = "<gt>";

    private const string LINK = "link";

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

    private readonly List<(string Name, Func<TextStyle, TextStyle> Apply)> _open = [];
    private readonly List<TextRun> _runs = [];
    private readonly List<TextLink> _links = [];
    private readonly StringBuilder _plain = new();
    private int _runStart;
    private TextLink? _openLink;

    public RichText Parse()
    {
        var position = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            _plain.Append(markup, position, tag.Index - position);
            position = tag.Index + tag.Length;
            if (!Read(tag))
                _plain.Append(Unescape(tag.Value));
        }

        _plain.Append(markup, position, markup.Length - position);
        EndRun();
        EndLink();
        return new RichText(_runs, _links);
    }

    [GeneratedRegex("""<(?<closing>/)?(?<name>[a-zA-Z]+)(?:="(?<value>.*?)"|=(?<value>[^<>"]*))?>""")]
    private static partial Regex Tag();

    private static string Unescape(string text) =>
        text.Replace(GREATER_THAN, ">", StringComparison.Ordinal).Replace(LESS_THAN, "<", StringComparison.Ordinal);

    private static SKColor? ParseColor(string value) => Color.TryParse(value, out var color) ? color.ToSkia() : null;

    private bool Read(Match tag)
    {
        var name = tag.Groups["name"].Value.ToLowerInvariant();
        var value = tag.Groups["value"] is { Success: true } group ? group.Value : null;
        return tag.Groups["closing"].Success ? value is null && Close(name) : Open(name, value);
    }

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
        if (apply is null)
            return false;

        EndRun();
        _open.Add((name, apply));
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
        }

        return name is LINK or "color" or "mark" || Switches.ContainsKey(name);
    }

    private void EndRun()
    {
        if (_plain.Length > _runStart)
        {
            var style = _open.Aggregate(baseStyle, (outer, tag) => tag.Apply(outer));
            _runs.Add(new TextRun(_plain.ToString(_runStart, _plain.Length - _runStart), style));
        }

        _runStart = _plain.Length;
    }

    private void EndLink()
    {
        if (_openLink is { } link)
            _links.Add(link with { Length = _plain.Length - link.Start });
        _openLink = null;
    }
}
