/*
 * Reads HTML and LaTeX texts through PageSource.Read and compares the resulting paragraphs with
 * expected strings in a compact notation. Shown flattens a page to that notation: it joins the
 * paragraphs, and its private overload turns an inline into text, going through Styled for words.
 * Both theories compare this way, and the LaTeX one also requires RawCommands to be empty. A
 * change to the notation, or to the order in which Styled nests its brackets, therefore alters the
 * expected strings of both.
 */
using System.Globalization;
using System.Text;
using Orvane.Engine.Text;
using Orvane.Tavrenic.Desktop.Maths;

namespace Orvane.Tests.Desktop.Maths;

/// <summary>What a page shows of a text written in HTML, and of one written in LaTeX.</summary>
public sealed class ReadersTests
{
    // Paragraphs are parted by |, each led by a > for each level of indent and by its marker; a formula is #, a fixed space
    // ␣. Styled words show as [b:…] bold, [i:…] italic, [u:…] underlined, [sc:…] in small capitals, [s:…] struck, [^:…] raised, [_:…] lowered,
    // [tt:…] monospaced, [#rrggbb:…] coloured and [fig:…] framed as a missing picture, [×1.2:…] larger.
    [Theory]
    [InlineData("Voir la figure<img src=\"f.png\" alt=\"Une figure\">", "Voir la figure[fig:[i:🖼\u00A0Une\u00A0figure]]")]
    [InlineData(
        "Le graphe :<img src=\"@@PLUGINFILE@@/figure.png\" alt=\"Graphe de f\" class=\"img-fluid atto_image_button_text-bottom\" width=\"800\" height=\"320\">",
        "Le graphe :[fig:[i:🖼\u00A0Graphe\u00A0de\u00A0f]]")]
    [InlineData("<IMG SRC='x.png'>seule", "[fig:[i:🖼]]seule")]
    [InlineData("Lire <a href=\"https://exemple.org/?a=1&amp;b=2\" target=\"_blank\">le cours</a>.", "Lire [#1a4fb8:[u:le cours]].")]
    [InlineData(
        "<span style=\"color:red\">rouge</span> <font color=\"blue\">bleu</font> <span style=\"font-weight: bold; color: rgb(0, 128, 0)\">vert</span>",
        "[#ff0000:rouge] [#0000ff:bleu] [#008000:[b:vert]]")]
    [InlineData(
        "avant<!-- commentaire caché $x$ --> après <script>alert(\"$y$\")</script><style>p { color: red; }</style>"
        + "<iframe src=\"x\"></iframe><svg onload=\"alert(1)\"><text>t</text></svg><object>o</object><head><title>t</title></head>fin $z$",
        "avant après fin #2")]
    [InlineData("un <!-- jamais fermé $x$ et \\(y\\)", "un")]
    [InlineData(
        "<table><tr><th>x</th><th>f(x)</th></tr><tr><td>\\(0\\)</td><td>1</td></tr></table>",
        "[b:x]␣[b:f(x)]|#0␣1")]
    [InlineData(
        "a<sup>2</sup> x<sub>i</sub> <u>u</u> <s>s</s> <del>d</del><h2>Titre</h2><blockquote>cité</blockquote><hr>fin",
        "a[^:2] x[_:i] [u:u] [s:s d]|[×1.4:[b:Titre]]|>cité|[#9a9a9a:[s:\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0\u00A0]]|fin")]
    [InlineData("<ul><li>a<ul><li>b<ol><li>c</li></ol></li></ul></li><li>d</li></ul><dl><dt>T</dt><dd>sa définition</dd></dl>", ">•a|>>•b|>>>1.c|>•d|T|>sa définition")]
    [InlineData("<section class=\"x\"><custom-note data-x=1>note</custom-note> <mark>vue</mark></section>", "note vue")]
    [InlineData("<p>Si a<b, alors \\(a<b\\), mais a<b et c>d</p>", "Si a<b, alors #0, mais a[b:d]")]
    public void Html_shows_what_a_browser_shows(string text, string expected) => Assert.Equal(expected, Shown(text));

    /// <summary>
    /// Formulas are numbered in the order of the source, not of the page: in the footnote case $x$
    /// comes first in the text and is #0, though its note is printed after the paragraph that holds
    /// $y$ as #1.
    /// </summary>
    [Theory]
    [InlineData(@"la postcondition ``\lstinline{m} est…'' -- et --- fin, mais \lstinline{a--} reste", "la postcondition “[tt:m] est…” – et — fin, mais [tt:a--] reste")]
    [InlineData(@"\url{http://a.fr/~c_d%20} et \href{http://x.fr}{le site}", "[tt:http://a.fr/~c_d%20] et [#1a4fb8:[u:le site]]")]
    [InlineData(@"Un mot\footnote{Une note $x$.} puis $y$", "Un mot[^:1] puis #1|[×0.8:[^:1]] [×0.8:Une note] #0[×0.8:.]")]
    [InlineData(@"{\bf gras} {\it it} {\em em \em up} {\sc sc} {\tt tt} \textbf{a \itshape b} c", "[b:gras] [i:it em] up [sc:sc] [tt:tt] [b:a] [b:[i:b]] c")]
    [InlineData(@"\bfseries a {\ttfamily b} \mdseries c", "[b:a] [b:[tt:b]] c")]
    [InlineData(@"\textcolor{red}{r} {\color{blue} b} \textcolor[HTML]{00AA00}{v} {\large grand} \small petit", "[#ff0000:r] [#0000ff:b] [#00aa00:v] [×1.2:grand] [×0.9:petit]")]
    [InlineData(@"\LaTeX{} et \TeX, \enquote{oui}, le 2\ieme{} et le 1\er, la 1\iere, \bsc{Dupont}", "LaTeX et TeX, «\u00A0oui\u00A0», le 2[^:e] et le 1[^:er], la 1[^:re], [sc:Dupont]")]
    [InlineData(@"a\par b\hfill c", "a|b␣c")]
    [InlineData(@"\ensuremath{x^2}, \SIrange{1}{5}{\metre}, \SIlist{1;2;3}{m} et \begin{math}y\end{math}", "#0, #1, #2 et #3")]
    [InlineData(@"\begin{itemize}\item a \begin{enumerate}\item b \item[c)] c\end{enumerate}\item d\end{itemize}fin", ">•a|>>1.b|>>c)c|>•d|fin")]
    [InlineData(@"\begin{description}\item[Terme] sa définition\end{description}\begin{quote}cité\end{quote}\begin{quotation}aussi\end{quotation}", ">[b:Terme] sa définition|>cité|>aussi")]
    [InlineData("Soit\n\\begin{verbatim}\n$x$ \\textbf{a}\n  b\n\\end{verbatim}\n\\begin{lstlisting}[language=C]\nint *p;\n\\end{lstlisting}", "Soit|[tt:$x$ \\textbf{a}\n  b]|[tt:int *p;]")]
    public void Latex_prose_prints_as_LaTeX_prints_it(string text, string expected)
    {
        Assert.Equal(expected, Shown(text));
        Assert.Empty(PageSource.Read(text).RawCommands);
    }

    /// <summary>
    /// Writes a paragraph as its depth, marker and content with nothing between them: an item b at
    /// depth 2 with the marker 1. gives &gt;&gt;1.b, and a null marker adds nothing.
    /// </summary>
    internal static string Shown(string text) => string.Join('|', PageSource.Read(text).Paragraphs.Select(paragraph =>
        new string('>', paragraph.ListDepth) + paragraph.Marker + string.Concat(paragraph.Content.Select(Shown))));

    /// <summary>
    /// A kern and a cell gap give the same sign, so the tests don't tell them apart. An inline of
    /// another kind shows as ? and fails the comparison instead of throwing.
    /// </summary>
    private static string Shown(Inline inline) => inline switch
    {
        Words words => Styled(words.Text, words.Style),
        Kern or CellGap => "␣",
        FormulaSlot slot => $"#{slot.Index}",
        _ => "?",
    };

    private static string Styled(string text, TextStyle style)
    {
        // Blanks take the style of the words before them; they show outside the brackets.
        var core = style.Strikethrough ? text : text.Trim(' ');
        // A run of ordinary spaces has no core to bracket and is returned as it is. Struck text
        // was not trimmed above, so a struck blank still gets its bracket.
        if (core is "")
            return text;
        // The first Wrap below makes the innermost bracket and the last the outermost, so bold
        // italic b gives [b:[i:b]] and a heading [×1.4:[b:Titre]]. Moving a call changes the
        // nesting.
        var shown = new StringBuilder(core);
        Wrap(style.Monospace, "tt");
        Wrap(style.Case == LetterCase.SmallCaps, "sc");
        Wrap(style.Script == TextScript.Superscript, "^");
        Wrap(style.Script == TextScript.Subscript, "_");
        Wrap(style.Strikethrough, "s");
        Wrap(style.Underline, "u");
        Wrap(style.Italic, "i");
        Wrap(style.Bold, "b");
        // The name is worked out even when no colour is set, so the pattern supplies an empty one
        // rather than reading a null. Two hexadecimal digits a channel turn rgb(0, 128, 0) into
        // #008000.
        Wrap(style.Color is not null, style.Color is { } colour ? $"#{colour.Red:x2}{colour.Green:x2}{colour.Blue:x2}" : "");
        Wrap(style.Mark is not null, "fig");
        // The invariant culture keeps the point: on a machine set to French, 1.2 would otherwise
        // show as ×1,2 and miss the expected string.
        Wrap(style.Scale is not null, string.Create(CultureInfo.InvariantCulture, $"×{style.Scale}"));
        // Nothing but spaces can stand before the core, so the first match is the right one: " b "
        // has its core at 1 and gives " [b:b] ".
        var start = text.IndexOf(core, StringComparison.Ordinal);
        return text[..start] + shown + text[(start + core.Length)..];

        void Wrap(bool applies, string name)
        {
            if (applies)
                shown.Insert(0, $"[{name}:").Append(']');
        }
    }
}
