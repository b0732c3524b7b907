using System.Globalization;
using Orvane.Engine.Text;
using Orvane.Tavrenic.Desktop.Maths;

namespace Orvane.Tests.Desktop.Maths;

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

    // Paragraphs are parted by |, and a formula is a #.
    [Theory]
    [InlineData("  un  deux \r\ntrois\n", "un deux\ntrois")]
    [InlineData("  un  deux \r\ntrois<br>\nquatre<BR/><br /><br>cinq\n", "un deux trois\nquatre\n\ncinq")]
    [InlineData("<p style=\"x: y\">un</p>\n<p>&nbsp;</p><p>deux</p>", "un|deux")]
    [InlineData("Soit\n$$a$$\nalors $b$", "Soit|#|alors #")]
    [InlineData("Que vaut $$a$$ ? Et $$b$$. $$c$$$d$", "Que vaut|# ?|Et|#.|#|#")]
    [InlineData("<ol><li>a<ul><li>b</ul><li><p>c</p></li></ol>d", "1.a|•b|2.c|d")]
    [InlineData("&lt;b&gt; &eacute;&#233;e\u0301 &inconnu; R&D", "<b> ééé &inconnu; R&D")]
    [InlineData(@"a<b et c>d <script>x</script> \inconnu{y {z}} }\", @"a<b et c>d <script>x</script> \inconnu{y {z}} }\")]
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

    [Fact]
    public void Styles_span_formulas_and_close_in_any_order()
    {
        var words = Parse("</b><strong>a$x$b<em>c</strong>d</em><u>e</u><sub>f</sub><sup>g").Single().Content.OfType<Words>();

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
        var content = Parse(@"\textbf{a $x$ \emph{b \textit{c \emph{d}}}} \texttt{e} <code>f</code> \emph{h}").Single().Content;

        Assert.True(content.OfType<FormulaSlot>().Single().Style.Bold);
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

    private static IReadOnlyList<Paragraph> Parse(string text) => ProseParser.Parse(MathsSplitter.Split(text));

    private static string Marked(string text) => string.Concat(MathsSplitter.Split(text).Select(segment => segment.Kind switch
    {
        SegmentKind.InlineMaths => $"‹{segment.Text}›",
        SegmentKind.DisplayMaths => $"«{segment.Text}»",
        _ => segment.Text,
    }));
}
