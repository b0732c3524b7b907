/*
 * Renders the LaTeX commands found in prose as styled text, spaces and paragraph breaks.
 * LaTeXToken cuts the prose into tokens, and AddToken passes to AddLaTeX those that are not line
 * breaks, blanks or HTML code. AddLaTeX picks a branch by the named group that matched, then
 * writes through AddText, AddKern, AddBlank or EndParagraph, which share _content and the blanks
 * waiting in _pendingBlank. A command with braces pushes a group onto _groups when its opening
 * brace is read, and Close pops it at the matching brace, so a group can span formulas and tags.
 * Footnotes also swap _content for a list of their own until their group closes.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Orvane.Engine.Text;
using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Maths;

// The text commands of LaTeX, which prose shows as LaTeX prints them.
public sealed partial class ProseParser
{
    /// <summary>The commands that prose renders itself, which say nothing of maths around them.</summary>
    internal const string RENDERED_COMMANDS = STYLES + "|" + LETTERS + "|" + SIGNS + "|" + NUMBERS + "|" + LAYOUT
        + "|" + SWITCHES + "|" + SIZES + "|" + GROUPS
        + "|og|fg|ldots|dots|quad|qquad|newline|hspace|c|lstinline|mintinline|verb|SI|si|qty|unit|num|ang|url|color|item";

    private const string STYLES = "textbf|textit|emph|texttt|underline|textsc|textsuperscript|textsubscript|up";
    /// <summary>
    /// A short name may begin a longer one, so the token pattern refuses a letter after any of
    /// these: "\omega" is not "\o" followed by "mega".
    /// </summary>
    private const string LETTERS = "oe|OE|ae|AE|ss|o|O|aa|AA|i";
    /// <summary>
    /// Each of these needs its case in AddSign, whose last arm prints an ellipsis for a name it
    /// does not list.
    /// </summary>
    private const string SIGNS = "textbackslash|textasciitilde|textdegree|S|euro|texteuro|ier|no|LaTeX|TeX|ieme|iere|eme|er|par|hfill";

    // Declarations, which last to the end of their group.
    private const string SWITCHES = "bfseries|itshape|slshape|ttfamily|scshape|upshape|mdseries|rmfamily|sffamily|normalfont"
        + "|bf|it|sl|em|tt|sc|rm|sf";

    // Relative to the text's size, which the page chooses.
    private const string SIZES = "tiny|scriptsize|footnotesize|small|normalsize|large|Large|LARGE|huge|Huge";

    /// <summary>
    /// Only RENDERED_COMMANDS reads this list. The token pattern spells these names out again, so a
    /// name added here must be added there too, with a case in OpenCommandGroup.
    /// </summary>
    private const string GROUPS = "textcolor|href|footnote|enquote|bsc";
    private const string NUMBERS = "np|numprint|nombre";
    /// <summary>
    /// The pattern's "nothing" group repeats these names, and its tokens are dropped along with the
    /// blanks after them.
    /// </summary>
    private const string LAYOUT = "vspace|smallskip|medskip|bigskip|noindent|centering";

    // LaTeX's own, in em.
    private const float THIN_SPACE = 3 / 18f;
    private const float MEDIUM_SPACE = 4 / 18f;
    private const float THICK_SPACE = 5 / 18f;
    private const float QUAD = 1;

    /// <summary>
    /// These bounds flatten both ends of LaTeX's range: "\tiny", five points out of ten, would be
    /// 0.5 and is set at 0.8.
    /// </summary>
    private const float SMALLEST_SCALE = 0.8f;
    private const float LARGEST_SCALE = 1.6f;

    // Among the kinds of open lists, that of a description, whose items are led by their label.
    private const int DESCRIPTION = -1;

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

    // LaTeX's, at ten points, kept within what a page can still read and still fit.
    private static readonly Dictionary<string, float> Sizes = new()
    {
        ["tiny"] = SMALLEST_SCALE,
        ["scriptsize"] = SMALLEST_SCALE,
        ["footnotesize"] = SMALLEST_SCALE,
        ["small"] = 0.9f,
        ["normalsize"] = 1,
        ["large"] = 1.2f,
        ["Large"] = 1.44f,
        ["LARGE"] = LARGEST_SCALE,
        ["huge"] = LARGEST_SCALE,
        ["Huge"] = LARGEST_SCALE,
    };

    // LaTeX's own, as xcolor names them.
    private static readonly Dictionary<string, SKColor> LaTeXColours = new()
    {
        ["black"] = new(0, 0, 0),
        ["white"] = new(255, 255, 255),
        ["red"] = new(255, 0, 0),
        ["green"] = new(0, 255, 0),
        ["blue"] = new(0, 0, 255),
        ["cyan"] = new(0, 255, 255),
        ["magenta"] = new(255, 0, 255),
        ["yellow"] = new(255, 255, 0),
        ["gray"] = new(128, 128, 128),
        ["darkgray"] = new(64, 64, 64),
        ["lightgray"] = new(191, 191, 191),
        ["brown"] = new(191, 128, 64),
        ["lime"] = new(191, 255, 0),
        ["olive"] = new(128, 128, 0),
        ["orange"] = new(255, 128, 0),
        ["pink"] = new(255, 191, 191),
        ["purple"] = new(191, 0, 64),
        ["teal"] = new(0, 128, 128),
        ["violet"] = new(128, 0, 128),
    };

    /// <summary>
    /// The branches test the groups that identify a token; "braced", "model", "declared", "label"
    /// and "letter" only add detail to one of them. Typed text comes here as matches of Token,
    /// which has none of these groups: looking one up gives a failed group, so such a word falls
    /// through to the tests on token.Value at the end.
    /// </summary>
    private void AddLaTeX(Match token)
    {
        if (token.Groups["ligature"] is { Success: true } ligature)
        {
            // In HTML these characters stand for themselves. Otherwise the last arm is "--", the
            // only other ligature that the pattern yields.
            AddText(_isMarkup ? ligature.Value : ligature.Value switch { "``" => "“", "''" => "”", "---" => "—", _ => "–" });
        }
        else if (token.Groups["switch"] is { Success: true } declared)
        {
            // In "{\bf a}" the token has taken the brace, so the group is an ordinary one that "}"
            // closes, and no brace is shown. In "\textbf{a \it b}" the declaration is a switch,
            // which goes when the group around it closes. The size is 0 for a name outside Sizes,
            // which does no harm because Within reads it for Group.Size alone.
            Open(declared.Value switch
            {
                "bfseries" or "bf" => Group.Bold,
                "itshape" or "slshape" or "it" or "sl" => Group.Italic,
                "em" => Group.Emphasis,
                "ttfamily" or "tt" => Group.Typewriter,
                "scshape" or "sc" => Group.SmallCaps,
                "upshape" => Group.Upright,
                "mdseries" => Group.Medium,
                "rmfamily" or "sffamily" or "rm" or "sf" => Group.Roman,
                "normalfont" => Group.Normal,
                _ when Sizes.ContainsKey(declared.Value) => Group.Size,
                _ => Group.Plain,
            }, isSwitch: !token.Groups["braced"].Success, size: Sizes.GetValueOrDefault(declared.Value));
        }
        else if (token.Groups["colour"] is { Success: true } colour)
        {
            var named = Colour(token.Groups["model"].Value, colour.Value);
            // The group opens even when the colour is unknown, since its closing brace is still to
            // come and would otherwise close an outer group. "\textcolor" has taken its own
            // opening brace, so only a bare "\color" is a switch.
            Open(Group.Colour, named, isSwitch: token.Groups["declared"].Success && !token.Groups["braced"].Success);
        }
        else if (token.Groups["group"] is { Success: true } group)
        {
            OpenCommandGroup(group.Value);
        }
        else if (token.Groups["url"] is { Success: true } url)
        {
            AddCode(url.Value);
        }
        else if (token.Groups["list"] is { Success: true } list)
        {
            // The paragraph must end before the push, because EndParagraph takes its depth from
            // _lists: the text before the list would otherwise be indented with it.
            EndParagraph();
            // The number is that of the last item, so 0 makes the first one "1."; null gives
            // bullets.
            _lists.Push(list.Value switch { "enumerate" => 0, "description" => DESCRIPTION, _ => null });
        }
        else if (token.Groups["endlist"].Success)
        {
            EndParagraph();
            // An end without a beginning finds the stack empty and changes nothing. The kind of
            // list is not compared.
            _lists.TryPop(out _);
            // EndParagraph clears the marker only when there is content, so that of an empty last
            // item would otherwise hang before the text after the list.
            _marker = null;
        }
        else if (token.Groups["quote"].Success)
        {
            EndParagraph();
            _quotes++;
        }
        else if (token.Groups["endquote"].Success)
        {
            EndParagraph();
            // A stray end must not take the depth below zero, which would cancel the indent of the
            // next quotation.
            _quotes = Math.Max(0, _quotes - 1);
        }
        else if (token.Groups["item"].Success)
        {
            AddItem(token.Groups["label"] is { Success: true } label ? label.Value.Trim() : null);
        }
        else if (token.Groups["command"] is { Success: true } command)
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
            // When the accent has no letter, the failed group's value is empty, which Accented
            // expects.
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
            // An escaped brace is a token of its own, so it is shown without opening or closing a
            // group.
            AddText(escaped.Value);
        }
        else if (token.Groups["code"] is { Success: true } code)
        {
            AddCode(code.Value);
        }
        else if (token.Groups["kern"] is { Success: true } kern)
        {
            // Unlike a blank, a kern does not wait for what follows: it counts as content at once,
            // even at the start of a paragraph.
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
            // "\hspace{1cm}" is a kern of 2.845 em. A length that cannot be read, such as
            // "\textwidth", becomes an ordinary blank, so that the words around it stay apart.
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
            // This blank merges with those waiting beside it, so "a \ b" shows one space outside
            // code.
            AddBlank(" ");
        }
        else if (token.Groups["newline"].Success)
        {
            BreakLine();
            // Makes AddToken skip the source's own newline after the command, which would
            // otherwise turn one line break into an empty line.
            _followsBreakTag = true;
        }
        else if (token.Groups["nothing"].Success)
        {
        }
        else if (token.Value == "~")
        {
            // AddText treats this as white space: at the start of a paragraph or after a displayed
            // formula it is only a waiting blank.
            AddText(NO_BREAK_SPACE);
        }
        else if (token.Value == "{")
        {
            AddText("{");
            // Plain braces are shown, yet they are tracked as a group so that in "\textbf{a {b}
            // c}" the first "}" does not end the bold.
            Open(Group.Braces);
        }
        else if (token.Value == "}" && _groups.FindLastIndex(group => !group.IsSwitch) >= 0)
        {
            // Only plain braces show their closing one; a command's brace disappears with its
            // group. A "}" that matches no open group fails the test above and is shown as typed.
            if (Close() == Group.Braces)
                AddText("}");
        }
        else
        {
            // Records unknown commands and symbols only, not a lone backslash or a stray brace.
            // For "\foo{x}" just "\foo" is recorded, and the braces follow as tokens of their own.
            if (token.Groups["symbol"].Success || token.Value is ['\\', var letter, ..] && char.IsAsciiLetter(letter))
                _rawCommands.Add(token.Value);
            AddText(token.Value);
        }
    }

    /// <summary>
    /// The token has already taken the opening brace, so each name must open a group here;
    /// otherwise its "}" would close one further out.
    /// </summary>
    private void OpenCommandGroup(string name)
    {
        switch (name)
        {
            case "footnote":
                // Added first, so that the count is this note's number, starting from 1.
                _notes.Add([]);
                // Added while _content is still the main text, which also places any waiting blank
                // before the mark rather than in the note.
                Add(new Words(NoteMark(_notes.Count), Style with { Script = TextScript.Superscript }));
                Open(Group.Note);
                // A stack, because a note may hold another. EndNote takes back what is pushed
                // here, and EndText does so for notes left open.
                _interrupted.Push(_content);
                _content = _notes[^1];
                break;
            case "enquote":
                AddText("«" + NO_BREAK_SPACE);
                Open(Group.Quotation);
                break;
            case "bsc":
                Open(Group.SmallCaps);
                break;
            // The pattern drops the address, so only the link's text is kept, in the style of a
            // link.
            case "href":
                Open(Group.Link);
                break;
        }
    }

    /// <summary>Closes the innermost group with the declarations made in it, and tells which it was.</summary>
    private Group Close()
    {
        // Needs an open group that is not a switch, or the index is -1 and the next line throws.
        // The "}" branch checks for one, and the other callers have just opened theirs.
        var index = _groups.FindLastIndex(group => !group.IsSwitch);
        var closed = _groups[index].Group;
        // Also removes the switches declared since. This comes before the closing guillemet is
        // added, which thus takes the outer style, as the opening one did.
        _groups.RemoveRange(index, _groups.Count - index);
        if (closed == Group.Quotation)
            AddText(NO_BREAK_SPACE + "»");
        else if (closed == Group.Note)
            EndNote();
        return closed;
    }

    private void EndNote()
    {
        // A blank at the end of the note would otherwise be added to the text that resumes.
        _pendingBlank = "";
        _content = _interrupted.Pop();
    }

    /// <summary>
    /// Used both in the text and before the note itself in EndText, so that the two marks agree.
    /// </summary>
    private static string NoteMark(int number) => number.ToString(CultureInfo.InvariantCulture);

    private void AddItem(string? label)
    {
        EndParagraph();
        // In a description the label is part of the item's content, in bold; elsewhere it becomes
        // the marker that hangs before it.
        if (_lists.TryPeek(out var kind) && kind == DESCRIPTION)
        {
            if (label is not null)
            {
                Open(Group.Bold);
                AddText(label);
                Close();
                // Added after the bold is closed, and left waiting, so it vanishes if the item
                // holds nothing more.
                AddBlank(" ");
            }
        }
        else
        {
            // A given label, even an empty one, replaces the marker without advancing the count.
            // Outside any list, NextMarker gives a bullet.
            _marker = label ?? NextMarker();
        }
    }

    /// <summary>
    /// Null stands for a colour that cannot be read: another model such as "rgb", or a mix such as
    /// "red!50". The model's case is ignored, but that of a colour's name counts.
    /// </summary>
    private static SKColor? Colour(string model, string value) => model.Trim().ToUpperInvariant() switch
    {
        "HTML" => SKColor.TryParse("#" + value.Trim(), out var colour) ? colour : null,
        "" => LaTeXColours.TryGetValue(value.Trim(), out var named) ? named : null,
        _ => null,
    };

    private void AddSign(string name)
    {
        switch (name)
        {
            case "par":
                EndParagraph();
                break;
            case "hfill":
                // A fixed space stands in for one that LaTeX stretches to fill the line.
                AddKern(QUAD);
                break;
            case "ieme" or "eme" or "iere" or "er":
                Open(Group.Superscript);
                AddText(name switch { "iere" => "re", "er" => "er", _ => "e" });
                Close();
                break;
            case "no":
                AddText("n");
                Open(Group.Superscript);
                AddText("o");
                // AddText opens no group, so the last one is still the superscript opened just
                // above.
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
                    "LaTeX" => "LaTeX",
                    "TeX" => "TeX",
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
        // Normalizing composes the pair: "e" and its acute accent become the single character "é".
        // The dotless "\i" is turned back into "i", because the composed letters, such as "î", are
        // built on the dotted one.
        return ((letter == @"\i" ? "i" : letter) + mark).Normalize();
    }

    private static float? Length(string length)
    {
        if (LengthValue().Match(length) is not { Success: true } match
            || !float.TryParse(match.Groups["value"].Value.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return null;

        // The lookup cannot miss, as the units that LengthValue accepts are the keys of EmPerUnit;
        // a new unit must go in both. "3cm" would be 8.535 em and is cut to 6.
        return Math.Clamp(value * EmPerUnit[match.Groups["unit"].Value], -WIDEST_SPACE, WIDEST_SPACE);
    }

    // French typography: "1234567,8901" is "1 234 567,890 1".
    private static string GroupedDigits(string number)
    {
        // What is not a plain number, such as "3e5", is shown as typed.
        if (DecimalNumber().Match(number) is not { Success: true } match)
            return number;

        var whole = match.Groups["whole"].Value;
        // Counts groups from the right, rounding up. "12345" makes two: "345", then "12", whose
        // start of -1 is raised to 0. Reversing puts them in reading order.
        var grouped = string.Join(DIGIT_GROUP_SPACE, Enumerable.Range(0, (whole.Length + 2) / 3)
            .Select(group => whole[Math.Max(0, whole.Length - 3 * (group + 1))..(whole.Length - 3 * group)]).Reverse());
        var fraction = match.Groups["fraction"].Value;
        // Decimals are grouped from the left, starting at the comma, so the short group comes
        // last.
        var fractionGrouped = string.Join(DIGIT_GROUP_SPACE, fraction.Chunk(3).Select(chunk => new string(chunk)));
        // The decimal sign is a comma even when a point was typed: "3.14" becomes "3,14".
        return match.Groups["sign"].Value + grouped + (fraction is "" ? "" : "," + fractionGrouped);
    }

    // The commands that course notes use, the signs that LaTeX escapes, inline code, spaces, line breaks and groups. A
    // command that these do not name is shown as written, braces and all. A control word eats the spaces after it.
    [GeneratedRegex(
        @"\n|[ \t]+"
        + @"|(?<ligature>``|''|---|--)"
        + @"|(?<braced>\{\s*)?\\(?<switch>" + SWITCHES + "|" + SIZES + @")(?![A-Za-z])[ \t]*"
        + @"|\\textcolor\s*(?:\[(?<model>[^\]\n]*)\])?\s*\{(?<colour>[^{}\n]*)\}\s*\{"
        + @"|(?<braced>\{\s*)?(?<declared>\\color)\s*(?:\[(?<model>[^\]\n]*)\])?\s*\{(?<colour>[^{}\n]*)\}[ \t]*"
        + @"|\\url\s*\{(?<url>[^{}\n]*)\}"
        + @"|\\(?<group>href)\s*\{[^{}\n]*\}\s*\{|\\(?<group>footnote|enquote|bsc)\s*(?:\[[^\]\n]*\])?\s*\{"
        + @"|\\begin\s*\{(?<list>itemize|enumerate|description)\}|\\end\s*\{(?<endlist>itemize|enumerate|description)\}"
        + @"|\\begin\s*\{(?<quote>quote|quotation)\}|\\end\s*\{(?<endquote>quote|quotation)\}"
        + @"|(?<item>\\item)(?![A-Za-z])(?:\s*\[(?<label>[^\]\n]*)\])?[ \t]*"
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
        + @"|[~{}]|\\[A-Za-z]+|\\(?<symbol>[^\sA-Za-z])|\\|(?:[^ \t\n\\~{}`'-]|`(?!`)|'(?!')|-(?!-))+|[`'-]",
        RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex LaTeXToken();

    /// <summary>
    /// The number may lack digits on one side of its separator, as in ",5cm" or "2.em". LaTeX's
    /// stretchable lengths, such as "1em plus 2pt", do not match.
    /// </summary>
    [GeneratedRegex(@"^\s*(?<value>-?(?:\d+(?:[.,]\d*)?|[.,]\d+))\s*(?<unit>em|ex|pt|bp|pc|dd|cc|mm|cm|in)\s*$", RegexOptions.None,
        ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex LengthValue();

    /// <summary>
    /// Digits are required on both sides of a separator, so "12," and ",5" do not match and
    /// GroupedDigits returns them unchanged.
    /// </summary>
    [GeneratedRegex(@"^(?<sign>[-+−]?)(?<whole>\d+)(?:[.,](?<fraction>\d+))?$", RegexOptions.None, ReadingTime.PATTERN_TIMEOUT_MS)]
    private static partial Regex DecimalNumber();
}
