/*
 * Checks how a text is read before anything is drawn, by turning the result back into a short
 * marked string. MathsSplitter first cuts the text into prose and formulas, and Marked shows those
 * cuts. ProseParser then arranges the segments in paragraphs of words, fixed spaces and formula
 * slots, with their styles, and Parse chains both steps. PageSource.Read is used where the
 * commands left as typed matter too. Nothing is shared between tests, so a case can be added as a
 * row of its own.
 */
using System.Globalization;
using Orvane.Engine.Text;
using Orvane.Tavrenic.Desktop.Maths;

namespace Orvane.Tests.Desktop.Maths;

/// <summary>
/// Most rows guard one choice between readings of a dollar, so a change that mends one may upset
/// its neighbours. In "Il paie 15 $ et $ x $ en plus." the first dollar belongs to the 15, so the
/// pair starts at the second and only x is maths. A pair does not reach across a blank line or a
/// paragraph tag, and a dollar inside code never opens a formula.
/// </summary>
public sealed class MathsSourceTests
{
    // Inline maths comes out as ‹…›, display maths as «…».
    [Theory]
    [InlineData(@"Si \(a<b\), \[c\] $$d$$ et $e$.", "Si ‹a<b›, «c» «d» et ‹e›.")]
    [InlineData("$a$$b$", "‹a›‹b›")]
    [InlineData(@"\(a et \[b et $$c et \begin{cases}d", @"\(a et \[b et $$c et \begin{cases}d")]
    [InlineData(@"$f \text{ si $x>0$}$", @"‹f \text{ si $x>0$}›")]
    [InlineData(@"$\frac{1}{2$ puis $x$", @"‹\frac{1}{2› puis ‹x›")]
    [InlineData(@"\(a\\)b\) \\[2pt] \]", @"‹a\\)b› \\[2pt] \]")]
    [InlineData(@"A \begin{m*}\begin{m*}a\end{m*}\end{m*} B", @"A «\begin{m*}\begin{m*}a\end{m*}\end{m*}» B")]
    [InlineData(@"\SI{25}{mm}, \ang[x]{7,5} mais \SI{3} et \sin", @"‹\SI{25}{mm}›, ‹\ang[x]{7,5}› mais \SI{3} et \sin")]
    public void Formulas_are_cut_out_at_their_delimiters(string text, string expected) =>
        Assert.Equal(expected, Marked(text));

    // Authors space their dollars as they like; a dollar that goes with a number is a price.
    [Theory]
    [InlineData("$ -3$, $x $, $ y$, $ f $ et $ x = 5 $", "‹ -3›, ‹x ›, ‹ y›, ‹ f › et ‹ x = 5 ›")]
    [InlineData(@"$\left(2-\dfrac{6}{b};3\right) $", @"‹\left(2-\dfrac{6}{b};3\right) ›")]
    [InlineData(@"$ J_1 + \dfrac{Z_1^2}{Z_2^2} J_2 $.", @"‹ J_1 + \dfrac{Z_1^2}{Z_2^2} J_2 ›.")]
    [InlineData(@"$$ x $$ et $ \text{pour tout } x $", @"« x » et ‹ \text{pour tout } x ›")]
    [InlineData("Il paie 15 $ et $ x $ en plus.", "Il paie 15 $ et ‹ x › en plus.")]
    [InlineData("Un livre coûte 15 $ et un stylo 3 $.", "Un livre coûte 15 $ et un stylo 3 $.")]
    [InlineData("Entre 5 $ et 10 $, lequel choisir ?", "Entre 5 $ et 10 $, lequel choisir ?")]
    [InlineData("Jean a 20 $ ; il dépense 12,50 $.", "Jean a 20 $ ; il dépense 12,50 $.")]
    [InlineData("De 5$ à 10$, de 5\u00A0$ à 7&nbsp;$, de $5 à $10, $a$2", "De 5$ à 10$, de 5\u00A0$ à 7&nbsp;$, de $5 à $10, $a$2")]
    [InlineData("Pour $5 ou $x$", "Pour $5 ou ‹x›")]
    [InlineData("Le $ vaut 0,9 € ; 10 $ valent donc 9 €.", "Le $ vaut 0,9 € ; 10 $ valent donc 9 €.")]
    [InlineData("Le signe $ désigne $x$", "Le signe $ désigne ‹x›")]
    [InlineData("Seul, $ ne compte pas", "Seul, $ ne compte pas")]
    [InlineData("$ a\n\nb $", "$ a\n\nb $")]
    [InlineData("$ a</p><p>b $", "$ a</p><p>b $")]
    [InlineData(@"\$a\$ et $b\$$", @"$a$ et ‹b\$›")]
    [InlineData(@"\(a\) \( b \) \[ c \]", "‹a› ‹ b › « c »")]
    [InlineData("<tt>echo ${chaine:6:2}</tt> $x$", "<tt>echo ${chaine:6:2}</tt> ‹x›")]
    [InlineData("<CODE class=\"sh\">a=$b $c</CODE>", "<CODE class=\"sh\">a=$b $c</CODE>")]
    [InlineData(@"<pre><code>$a$</code></pre> \texttt{x$y$\}} $z$", @"<pre><code>$a$</code></pre> \texttt{x$y$\}} ‹z›")]
    [InlineData("<code>$a$ sans fin", "<code>$a$ sans fin")]
    public void Dollars_hold_maths_but_prices_and_code_stay_prose(string text, string expected) =>
        Assert.Equal(expected, Marked(text));

    // TeX inside a pair makes it maths wherever its dollars sit; money and shell stay as typed.
    [Theory]
    [InlineData(@"4$\cdot$2 = 8 et 5$\times$5, 2$\times$10$^{3}$", @"4‹\cdot›2 = 8 et 5‹\times›5, 2‹\times›10‹^{3}›")]
    [InlineData("$ v = 3 m/s $ et $ y = ln(x) $", "‹ v = 3 m/s › et ‹ y = ln(x) ›")]
    [InlineData("$ f(x) = exp(x) $, $ t < 5 min $ ou $ a \\leq sin b $", "‹ f(x) = exp(x) ›, ‹ t < 5 min › ou ‹ a \\leq sin b ›")]
    [InlineData("Il vaut $ x = 3 si le prix $ monte", "Il vaut $ x = 3 si le prix $ monte")]
    [InlineData("de $ 3 à $ 7, 30 US$ ou 40 US$, US$ 20 et US$ 30", "de $ 3 à $ 7, 30 US$ ou 40 US$, US$ 20 et US$ 30")]
    [InlineData("soit $3,50 et 4$. Or $ 12 par $ 2", "soit $3,50 et 4$. Or $ 12 par $ 2")]
    [InlineData("De $ 3 à $ 7, et $x$ ; 15 $ \\og cher \\fg{} et 3 $.", "De $ 3 à $ 7, et ‹x› ; 15 $ \\og cher \\fg{} et 3 $.")]
    [InlineData("$3$ et $ 5 $ mais $2 et x$", "‹3› et ‹ 5 › mais ‹2 et x›")]
    [InlineData("echo ${name} puis ${#tab[@]} et $x$", "echo ${name} puis ${#tab[@]} et ‹x›")]
    [InlineData("Soit $a et ${HOME}/tp", "Soit $a et ${HOME}/tp")]
    [InlineData("${}^{14}_{6}C$ et ${n}^2$, echo ${HOME} et ${n}^2$", "‹{}^{14}_{6}C› et ‹{n}^2›, echo ${HOME} et ‹{n}^2›")]
    [InlineData("Dans le terminal :\n$ mkdir tp\n$ cd tp", "Dans le terminal :\n$ mkdir tp\n$ cd tp")]
    [InlineData("Tapez :<br>$ ls $HOME<br/>$ cd tp $x$", "Tapez :<br>$ ls $HOME<br/>$ cd tp $x$")]
    [InlineData("$ python3 mon_script.py\n$ x^2 $ et\n$ x = 3 $ et\n$ a $", "$ python3 mon_script.py\n‹ x^2 › et\n‹ x = 3 › et\n‹ a ›")]
    [InlineData("Soit\n$ dx $ et\n  $ ./a.out > $f", "Soit\n‹ dx › et\n  $ ./a.out > $f")]
    public void Dollars_read_as_LaTeX_reads_them_unless_they_are_money_or_shell(string text, string expected) =>
        Assert.Equal(expected, Marked(text));

    // A pair of prices stays money whatever prose it holds; an operator between glued dollars is maths; shell keeps its own.
    [Theory]
    [InlineData(@"Un menu coûte 15 $, un \underline{menu enfant} 9 $.", @"Un menu coûte 15 $, un \underline{menu enfant} 9 $.")]
    [InlineData(@"Le menu 15 $, en \textsc{promo} 9 $.", @"Le menu 15 $, en \textsc{promo} 9 $.")]
    [InlineData(@"Le menu 15 $,\quad le dessert 9 $.", @"Le menu 15 $,\quad le dessert 9 $.")]
    [InlineData(@"Le sac 15 $ pour \SI{2}{kg}, 9 $ sinon.", @"Le sac 15 $ pour ‹\SI{2}{kg}›, 9 $ sinon.")]
    [InlineData("$-$5 et 3$+$4$=$7", "‹-›5 et 3‹+›4‹=›7")]
    [InlineData("export PATH=$PATH:$HOME/bin", "export PATH=$PATH:$HOME/bin")]
    [InlineData("echo ${1} et ${2}", "echo ${1} et ${2}")]
    public void Prices_operators_and_shell_read_as_their_authors_mean_them(string text, string expected) =>
        Assert.Equal(expected, Marked(text));

    // Each line at a prompt is typed exactly as it stands, and the prose shows no command there as typed by mistake.
    [Fact]
    public void A_prompt_line_shows_as_typed()
    {
        // Each prompt line holds something that prose would change: a backslash before a blank, a
        // tilde, dollars that could pair up, and a backslash with a semicolon, which elsewhere
        // becomes a fixed space.
        const string text = "Tapez :\n$ cd Mes\\ Documents\n$ export PATH=$PATH:~/bin\n$ find . -name \"*.o\" -exec rm {} \\;";

        var source = PageSource.Read(text);

        // Single demands one paragraph, and the cast throws on a formula or a fixed space, so the
        // test fails if any part was read as more than words.
        Assert.Equal(text, string.Concat(source.Paragraphs.Single().Content.Select(inline => ((Words)inline).Text)));
        // Commands typed at a prompt are meant as they stand, so they must not be reported like an
        // unknown command in prose.
        Assert.Empty(source.RawCommands);
    }

    // Paragraphs are parted by |, and a formula is a #.
    [Theory]
    [InlineData("  un  deux \r\ntrois\n", "un deux\ntrois")]
    [InlineData("  un  deux \r\ntrois<br>\nquatre<BR/><br /><br>cinq\n", "un deux trois\nquatre\n\ncinq")]
    [InlineData("<p style=\"x: y\">un</p>\n<p>&nbsp;</p><p>deux</p>", "un|deux")]
    [InlineData("Soit\n$$a$$\nalors $b$", "Soit|#|alors #")]
    [InlineData("Que vaut $$a$$ ? Et $$b$$. $$c$$$d$", "Que vaut|# ?|Et|#.|#|#")]
    [InlineData("<ol><li>a<ul><li>b</ul><li><p>c</p></li></ol>d", "1.a|•b|2.c|d")]
    [InlineData("&lt;b&gt; &eacute;&#233;e\u0301 &inconnu; R&D", "<b> ééé &inconnu; R&D")]
    [InlineData(@"a<b et c>d \inconnu{y {z}} }\", @"a<b et c>d \inconnu{y {z}} }\")]
    [InlineData(
        @"\og bonjour \fg{} puis\ldots{} page~12, \og{}oui\fg. 50\% \& \_ \# \{\}",
        "«\u00A0bonjour\u00A0» puis… page\u00A012, «\u00A0oui\u00A0». 50% & _ # {}")]
    [InlineData("Soit :\n    a = 1\n\tb\n  \nc", "⇤Soit :\n    a = 1\n    b\n\nc")]
    [InlineData("  a<br>\n  b<p>  c</p>", "a\nb|c")]
    [InlineData(@"<code>a  =  1 \x ~</code>  b <tt>\textbf{x}</tt>", @"a  =  1 \x ~ b \textbf{x}")]
    [InlineData(@"\texttt{ma\_var  \$HOME}", "ma_var  $HOME")]
    [InlineData("a<pre>if x:\n  y</pre>b<pre>z</pre>", "a|⇤if x:\n  y|b|z")]
    [InlineData("Soit :\n<code>if x:\n    y</code>", "⇤Soit :\nif x:\n    y")]
    [InlineData("$$a$$<code>  b</code>", "#|  b")]
    public void Prose_is_arranged_in_paragraphs(string text, string expected) =>
        Assert.Equal(expected, string.Join('|', Parse(text).Select(paragraph => (paragraph.KeepsLines ? "⇤" : "")
            + paragraph.Marker + string.Concat(paragraph.Content.Select(inline => (inline as Words)?.Text ?? "#")))));

    // Code shows as ⟦typed⟧, a fixed space as its width in em, a formula as #; paragraphs are parted by |.
    [Theory]
    [InlineData(@"\lstinline{x = $a$ \\ {b}~} puis $y$", @"⟦x = $a$ \\ {b}~⟧ puis #")]
    [InlineData(@"\lstinline|s{| et \lstinline!n = n // 2!, \lstinline[language=C]{int *p;}", "⟦s{⟧ et ⟦n = n // 2⟧, ⟦int *p;⟧")]
    [InlineData(@"\verb|\frac{1}{2} \textbf{%}| et \verb+a_b+ \verb|sans fin", @"⟦\frac{1}{2} \textbf{%}⟧ et ⟦a_b⟧ \verb|sans fin")]
    [InlineData(@"\lstinputlisting[language=Python]{tp1.py} \input{preambule_tp}", @"\lstinputlisting[language=Python]{tp1.py} \input{preambule_tp}")]
    [InlineData(@"a\,b\:c\;d\!e\quad f\qquad g\ h", "a[0.17]b[0.22]c[0.28]d[-0.17]e[1]f[2]g h")]
    [InlineData("un\\\\deux \\\\[2pt] trois\\\\\nquatre", "un\ndeux\ntrois\nquatre")]
    [InlineData("<p>un\n    deux</p>\n<p><code>if x:\n    y</code> a<br>\n  b</p><pre>c\n  d</pre>", "un deux|⟦if x: y⟧ a\nb|⇤⟦c\n  d⟧")]
    [InlineData("un\n  deux <code>if x:\n    y</code>", "⇤un\n  deux ⟦if x:\n    y⟧")]
    public void Listings_and_spacing_read_as_LaTeX_and_a_browser_show_them(string text, string expected) =>
        Assert.Equal(expected, string.Join('|', Parse(text).Select(paragraph => (paragraph.KeepsLines ? "⇤" : "")
            + string.Concat(paragraph.Content.Select(inline => inline switch
            {
                Words { Style.Monospace: true } code => $"⟦{code.Text}⟧",
                Words words => words.Text,
                Kern kern => string.Create(CultureInfo.InvariantCulture, $"[{kern.Width:0.##}]"),
                _ => "#",
            })))));

    // Code is ⟦typed⟧, a fixed space its width in em, a raised or lowered text ^(…) or _(…); paragraphs are parted by |.
    [Theory]
    [InlineData(@"pr\'eciser, \'{E}tudier, \oe{}uvre, \^o \""i \~n \c{c} \c c \`a \^{\i} \OE{} \ae{} \AE{} \ss{} \o{} \aa{} \^{}",
        "préciser, Étudier, œuvre, ô ï ñ ç ç à î Œ æ Æ ß ø å ^")]
    [InlineData(@"\textbackslash{} \textasciitilde{} 20\textdegree{} \S{}2 10\euro{} 5 \texteuro{} 1\ier{} \no{}3 et 2\up{e}",
        @"\ ~ 20° §2 10€ 5 € 1^(er) n^(o)3 et 2^(e)")]
    [InlineData(@"x\textsuperscript{2} H\textsubscript{2}O", "x^(2) H_(2)O")]
    [InlineData(@"a\newline b\hspace{1em}c\hspace*{2,5mm}d\hspace{\fill}e \vspace{3mm}f \smallskip g \medskip\bigskip h\noindent\centering i\-j",
        "a\nb[1]c[0.71]d e f g hij")]
    [InlineData(@"\np{1234567,8901} ; \numprint{3.5} ; \nombre{12345} ; \np{-1000}", "1\u202F234\u202F567,890\u202F1 ; 3,5 ; 12\u202F345 ; -1\u202F000")]
    [InlineData(@"\mintinline{python}{x = {1: 2}} et \mintinline[style=x]{c}|int *p;|", "⟦x = {1: 2}⟧ et ⟦int *p;⟧")]
    [InlineData("<ul><li>un\n   deux <code>a   b\n  c</code></li></ul><div>e\n  f</div><pre>g  h</pre>", "un deux ⟦a b c⟧|e f|⟦g  h⟧")]
    public void Text_commands_print_as_LaTeX_prints_them(string text, string expected) =>
        Assert.Equal(expected, string.Join('|', Parse(text).Select(paragraph => string.Concat(paragraph.Content.Select(inline => inline switch
        {
            Words { Style.Monospace: true } code => $"⟦{code.Text}⟧",
            Words { Style.Script: TextScript.Superscript } raised => $"^({raised.Text})",
            Words { Style.Script: TextScript.Subscript } lowered => $"_({lowered.Text})",
            Words words => words.Text,
            Kern kern => string.Create(CultureInfo.InvariantCulture, $"[{kern.Width:0.##}]"),
            _ => "#",
        })))));

    /// <summary>
    /// RawCommands holds what the prose could not interpret and so prints with its backslash.
    /// </summary>
    [Fact]
    public void Control_symbols_without_a_meaning_count_as_shown_as_typed_but_code_does_not()
    {
        // An acute accent has a meaning before a letter, as in \'e, but none before the digit 1,
        // so there it is reported along with the two commands that have no meaning.
        Assert.Equal([@"\'", @"\*", @"\foo"], PageSource.Read(@"\'1 et \* ou \foo").RawCommands);
        // The three ways to write code, a tag, a listing and a minted snippet, each hold a command
        // that would be reported in prose.
        Assert.Empty(PageSource.Read(@"<code>\'x \foo</code> \lstinline|\y| \mintinline{c}{\z}").RawCommands);
    }

    [Fact]
    public void Styles_span_formulas_and_close_in_any_order()
    {
        // The stray closing tag at the start has no effect. The strong element closes before the
        // em opened inside it, so c has both styles and d keeps italics alone. The sup is never
        // closed and still applies to g. The formula splits a from b, which is why the same bold
        // style appears in two runs.
        var words = Parse("</b><strong>a$x$b<em>c</strong>d</em><u>e</u><sub>f</sub><sup>g").Single().Content.OfType<Words>();

        // Runs are compared by value, text and whole style together, so a style that leaks into a
        // later run fails as surely as one that is missing.
        Assert.Equal(
            [
                new("a", new() { Bold = true }),
                new("b", new() { Bold = true }),
                new("c", new() { Bold = true, Italic = true }),
                new("d", new() { Italic = true }),
                new("e", new() { Underline = true }),
                new("f", new() { Script = TextScript.Subscript }),
                new Words("g", new() { Script = TextScript.Superscript }),
            ],
            words);
    }

    [Fact]
    public void Text_commands_nest_like_tags_and_code_is_monospaced()
    {
        // Emphasis toggles italics while \textit sets them. Inside bold, the outer \emph makes b
        // italic, \textit leaves c so, and the inner \emph turns it off again, so d is only bold.
        // Neighbouring runs of equal style merge: b with c, and e with f, although one comes from
        // a command and the other from a tag.
        var content = Parse(@"\textbf{a $x$ \emph{b \textit{c \emph{d}}}} \texttt{e} <code>f</code> \emph{h}").Single().Content;

        // A formula takes the style of the text around it, so it can be drawn to match.
        Assert.True(content.OfType<FormulaSlot>().Single().Style.Bold);
        // Runs are trimmed and blank ones dropped, because which run holds the space between two
        // words is not the point here.
        Assert.Equal(
            [
                ("a", new() { Bold = true }),
                ("b c", new() { Bold = true, Italic = true }),
                ("d", new() { Bold = true }),
                ("e f", new() { Monospace = true }),
                ("h", new TextStyle { Italic = true }),
            ],
            content.OfType<Words>().Select(words => (words.Text.Trim(), words.Style)).Where(words => words.Item1 != ""));
    }

    /// <summary>
    /// Runs both steps as one, splitting first so that dollars and code are settled before blanks
    /// are collapsed. An indented line in plain text makes its paragraph keep its lines, which the
    /// tests show as ⇤; where br or p tags set the lines, a newline is only a space. Fixed spaces
    /// are in em: 2,5mm is about 7.1 points, which gives the 0.71 expected above for an em of 10
    /// points.
    /// </summary>
    private static IReadOnlyList<Paragraph> Parse(string text) => ProseParser.Parse(MathsSplitter.Split(text));

    /// <summary>
    /// Shows the splitter's work alone. The delimiters are not part of a formula's text, so
    /// \(a&lt;b\) becomes ‹a&lt;b›, but an environment or \SI keeps its command, which is needed to
    /// typeset it. Any other segment is copied without a mark, so a text without formulas should
    /// come back unchanged, apart from an escaped dollar, which loses its backslash in prose and
    /// keeps it in maths.
    /// </summary>
    private static string Marked(string text) => string.Concat(MathsSplitter.Split(text).Select(segment => segment.Kind switch
    {
        SegmentKind.InlineMaths => $"‹{segment.Text}›",
        SegmentKind.DisplayMaths => $"«{segment.Text}»",
        _ => segment.Text,
    }));
}
