using System.Globalization;
using System.Text.RegularExpressions;
using Orvane.Engine.Text;

namespace Orvane.Tavrenic.Desktop.Maths;

// The text commands of LaTeX, which prose shows as LaTeX prints them.
public sealed partial class ProseParser
{
    /// <summary>The commands that prose renders itself, which say nothing of maths around them.</summary>
    internal const string RENDERED_COMMANDS = STYLES + "|" + LETTERS + "|" + SIGNS + "|" + NUMBERS + "|" + LAYOUT
        + "|og|fg|ldots|dots|quad|qquad|newline|hspace|c|lstinline|mintinline|verb|SI|si|qty|unit|num|ang";

    private const string STYLES = "textbf|textit|emph|texttt|underline|textsc|textsuperscript|textsubscript|up";
    private const string LETTERS = "oe|OE|ae|AE|ss|o|O|aa|AA|i";
    private const string SIGNS = "textbackslash|textasciitilde|textdegree|S|euro|texteuro|ier|no";
    private const string NUMBERS = "np|numprint|nombre";
    private const string LAYOUT = "vspace|smallskip|medskip|bigskip|noindent|centering";

    // LaTeX's own, in em.
    private const float THIN_SPACE = 3 / 18f;
    private const float MEDIUM_SPACE = 4 / 18f;
    private const float THICK_SPACE = 5 / 18f;
    private const float QUAD = 1;

    // A length wider than this would only shrink the whole text to make room for it.
    private const float WIDEST_SPACE = 6;

    // Thin spaces between groups of three digits, which no line breaks at.
    private const string DIGIT_GROUP_SPACE = "\u202F";

    // In em, at LaTeX's ten points.
    private static readonly Dictionary<string, float> EmPerUnit = new()
    {
        ["em"] = 1,
        ["ex"] = 0.43f,
        ["pt"] = 0.1f,
        ["bp"] = 0.1004f,
        ["pc"] = 1.2f,
        ["dd"] = 0.107f,
        ["cc"] = 1.284f,
        ["mm"] = 0.2845f,
        ["cm"] = 2.845f,
        ["in"] = 7.227f,
    };

    private void AddLaTeX(Match token)
    {
        if (token.Groups["command"] is { Success: true } command)
        {
            Open(command.Value switch
            {
                "textbf" => Group.Bold,
                "textit" => Group.Italic,
                "emph" => Group.Emphasis,
                "texttt" => Group.Typewriter,
                "underline" => Group.Underline,
                "textsuperscript" or "up" => Group.Superscript,
                "textsubscript" => Group.Subscript,
                _ => Group.Plain,
            });
        }
        else if (token.Groups["sign"] is { Success: true } sign)
        {
            // The guillemets bring their own spaces, whatever the author typed inside them.
            if (sign.Value == "fg" && _pendingBlank == " ")
                _pendingBlank = "";
            AddSign(sign.Value);
        }
        else if (token.Groups["accent"] is { Success: true } accent)
        {
            AddText(Accented(token.Groups["letter"].Value, accent.Value));
        }
        else if (token.Groups["special"] is { Success: true } special)
        {
            AddText(special.Value switch
            {
                "oe" => "œ",
                "OE" => "Œ",
                "ae" => "æ",
                "AE" => "Æ",
                "ss" => "ß",
                "o" => "ø",
                "O" => "Ø",
                "aa" => "å",
                "AA" => "Å",
                _ => "ı",
            });
        }
        else if (token.Groups["escaped"] is { Success: true } escaped)
        {
            AddText(escaped.Value);
        }
        else if (token.Groups["code"] is { Success: true } code)
        {
            AddCode(code.Value);
        }
        else if (token.Groups["kern"] is { Success: true } kern)
        {
            AddKern(kern.Value switch
            {
                "," => THIN_SPACE,
                ":" => MEDIUM_SPACE,
                ";" => THICK_SPACE,
                "!" => -THIN_SPACE,
                "quad" => QUAD,
                _ => 2 * QUAD,
            });
        }
        else if (token.Groups["length"] is { Success: true } length)
        {
            if (Length(length.Value) is { } width)
                AddKern(width);
            else
                AddBlank(" ");
        }
        else if (token.Groups["number"] is { Success: true } number)
        {
            AddText(GroupedDigits(number.Value.Trim()));
        }
        else if (token.Groups["space"].Success)
        {
            AddBlank(" ");
        }
        else if (token.Groups["newline"].Success)
        {
            BreakLine();
            _followsBreakTag = true;
        }
        else if (token.Groups["nothing"].Success)
        {
        }
        else if (token.Value == "~")
        {
            AddText(NO_BREAK_SPACE);
        }
        else if (token.Value == "{")
        {
            AddText("{");
            Open(Group.Braces);
        }
        else if (token.Value == "}" && _groups is [.., var last])
        {
            _groups.RemoveAt(_groups.Count - 1);
            if (last.Group == Group.Braces)
                AddText("}");
        }
        else
        {
            if (token.Groups["symbol"].Success || token.Value is ['\\', var letter, ..] && char.IsAsciiLetter(letter))
                _rawCommands.Add(token.Value);
            AddText(token.Value);
        }
    }

    private void AddSign(string name)
    {
        switch (name)
        {
            case "no":
                AddText("n");
                Open(Group.Superscript);
                AddText("o");
                _groups.RemoveAt(_groups.Count - 1);
                break;
            case "ier":
                Open(Group.Superscript);
                AddText("er");
                _groups.RemoveAt(_groups.Count - 1);
                break;
            default:
                AddText(name switch
                {
                    "og" => "«" + NO_BREAK_SPACE,
                    "fg" => NO_BREAK_SPACE + "»",
                    "textbackslash" => "\\",
                    "textasciitilde" => "~",
                    "textdegree" => "°",
                    "S" => "§",
                    "euro" or "texteuro" => "€",
                    _ => "…",
                });
                break;
        }
    }

    // An accent over nothing is the accent alone, as "\^{}" prints a caret.
    private static string Accented(string letter, string accent)
    {
        if (letter is "")
            return accent switch { "'" => "´", "\"" => "¨", "c" => "¸", _ => accent };

        var mark = accent switch { "'" => '\u0301', "`" => '\u0300', "^" => '\u0302', "\"" => '\u0308', "~" => '\u0303', _ => '\u0327' };
        return ((letter == @"\i" ? "i" : letter) + mark).Normalize();
    }

    private static float? Length(string length)
    {
        if (LengthValue().Match(length) is not { Success: true } match
            || !float.TryParse(match.Groups["value"].Value.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return null;

        return Math.Clamp(value * EmPerUnit[match.Groups["unit"].Value], -WIDEST_SPACE, WIDEST_SPACE);
    }

    // French typography: "1234567,8901" is "1 234 567,890 1".
    private static string GroupedDigits(string number)
    {
        if (DecimalNumber().Match(number) is not { Success: true } match)
            return number;

        var whole = match.Groups["whole"].Value;
        var grouped = string.Join(DIGIT_GROUP_SPACE, Enumerable.Range(0, (whole.Length + 2) / 3)
            .Select(group => whole[Math.Max(0, whole.Length - 3 * (group + 1))..(whole.Length - 3 * group)]).Reverse());
        var fraction = match.Groups["fraction"].Value;
        var fractionGrouped = string.Join(DIGIT_GROUP_SPACE, fraction.Chunk(3).Select(chunk => new string(chunk)));
        return match.Groups["sign"].Value + grouped + (fraction is "" ? "" : "," + fractionGrouped);
    }

    // The commands that course notes use, the signs that LaTeX escapes, inline code, spaces, line breaks and groups. A
    // command that these do not name is shown as written, braces and all. A control word eats the spaces after it.
    [GeneratedRegex(
        @"\n|[ \t]+"
        + @"|\\(?<command>" + STYLES + @")\s*\{"
        + @"|\\(?<sign>og)(?![A-Za-z])(?:\s*\{\})?[ \t]*|\\(?<sign>fg|ldots|dots)(?![A-Za-z])(?:\s*\{\})?"
        + @"|\\(?<sign>" + SIGNS + @")(?![A-Za-z])(?:\s*\{\}|[ \t]*)"
        + @"|\\(?<accent>['`^""~])(?:\s*\{\s*(?<letter>\p{L}|\\i(?![A-Za-z]))?\s*\}|(?<letter>\p{L}|\\i(?![A-Za-z])))"
        + @"|\\(?<accent>c)(?:\s*\{\s*(?<letter>\p{L})\s*\}|[ \t]+(?<letter>\p{L}))"
        + @"|\\(?<special>" + LETTERS + @")(?![A-Za-z])(?:\s*\{\}|[ \t]*)"
        + @"|\\(?<escaped>[$%&_#{}])"
        + @"|\\(?<kern>[,:;!])|\\(?<kern>q?quad)(?![A-Za-z])[ \t]*|\\(?<space> )|(?<newline>\\\\\*?(?:\[[^\]\n]*\])?)"
        + @"|(?<newline>\\newline)(?![A-Za-z])[ \t]*"
        + @"|\\hspace\*?\s*\{(?<length>[^{}\n]*)\}"
        + @"|\\(?:" + NUMBERS + @")\s*\{(?<number>[^{}\n]*)\}"
        + @"|(?<nothing>\\vspace\*?\s*\{[^{}\n]*\}|\\(?:smallskip|medskip|bigskip|noindent|centering)(?![A-Za-z])|\\[-/@])[ \t]*"
        + "|" + InlineCode.PATTERN
        + @"|[~{}]|\\[A-Za-z]+|\\(?<symbol>[^\sA-Za-z])|\\|[^ \t\n\\~{}]+",
        RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex LaTeXToken();

    [GeneratedRegex(@"^\s*(?<value>-?(?:\d+(?:[.,]\d*)?|[.,]\d+))\s*(?<unit>em|ex|pt|bp|pc|dd|cc|mm|cm|in)\s*$", RegexOptions.None,
        ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex LengthValue();

    [GeneratedRegex(@"^(?<sign>[-+−]?)(?<whole>\d+)(?:[.,](?<fraction>\d+))?$", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex DecimalNumber();
}
