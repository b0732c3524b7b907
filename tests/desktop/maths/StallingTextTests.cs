/*
 * Checks that awkward texts are read without an exception, and that reading falls back to prose
 * when time runs out. One test gives MathsSplitter.Split texts made to backtrack and compares the
 * segments, another feeds random texts through it and ProseParser.Parse, and the last gives
 * PageSource.Read no time at all.
 */
using CsCheck;
using Orvane.Engine.Text;
using Orvane.Tavrenic.Desktop.Maths;

namespace Orvane.Tests.Desktop.Maths;

// Every pattern has a match timeout, so a text that makes one backtrack throws instead of stalling.
public sealed class StallingTextTests
{
    /// <summary>
    /// Numbers is 1,2,…,20, Digits is 27 ones and SpacedDigits is twenty 11s parted by blanks: long
    /// runs that a pattern can divide in many ways.
    /// </summary>
    private static readonly string Numbers = string.Join(',', Enumerable.Range(1, 20));
    private static readonly string Digits = new('1', 27);
    private static readonly string SpacedDigits = string.Join(' ', Enumerable.Repeat("11", 20));

    /// <summary>
    /// The dollars that open and close a formula become ‹ and ›, with the text between them
    /// unchanged, blanks included; a dollar taken as prose stays, as in 15 $.
    /// </summary>
    public static TheoryData<string, string> Backtracking => new()
    {
        { $"Les valeurs ${Numbers} et n$ sont rangées.", $"Les valeurs ‹{Numbers} et n› sont rangées." },
        { $"Soit $ {Digits} et n $.", $"Soit ‹ {Digits} et n ›." },
        { $"Soit $ {SpacedDigits} et n $.", $"Soit ‹ {SpacedDigits} et n ›." },
        { $"De $ {Numbers.Replace(',', '.')} à x $", $"De ‹ {Numbers.Replace(',', '.')} à x ›" },
        { $"${Digits},{Digits} US x$ et 15 $", $"‹{Digits},{Digits} US x› et 15 $" },

        // Each unclosed subscript ends at the next bracket, rather than being searched to the text's end.
        { "Soit ${a[${b[${c[0]} et ${d}.", "Soit ‹{a[›{b[${c[0]} et ${d}." },
    };

    [Theory]
    [MemberData(nameof(Backtracking))]
    public void Texts_built_to_backtrack_are_read_as_any_other(string text, string expected) =>
        Assert.Equal(expected, string.Concat(MathsSplitter.Split(text).Select(segment => segment.Kind switch
        {
            SegmentKind.InlineMaths => $"‹{segment.Text}›",
            SegmentKind.DisplayMaths => $"«{segment.Text}»",
            _ => segment.Text,
        })));

    [Fact]
    public void No_text_makes_the_split_or_the_parser_throw()
    {
        var runs = Gen.OneOf(
            Gen.Char["0123456789"].Array[1, 40].Select(digits => new string(digits)),
            Gen.Select(Gen.Int[1, 30], Gen.OneOf(",", ", ", "."), (count, separator) => string.Join(separator, Enumerable.Range(1, count))));
        // Delimiters, commands and tags come whole or unpaired, so texts joined from them leave
        // constructs open or close what was not opened.
        var token = Gen.OneOf(
            runs,
            Gen.OneOf("$", "$$", "${", "$ ", " $", @"\$", @"\", @"\\", @"\(", @"\)", @"\[", @"\]", "{", "}", "[", "]", "|"),
            Gen.OneOf(@"\lstinline", @"\verb", @"\texttt{", @"\SI{", @"\num{", @"\begin{cases}", @"\end{cases}", @"\textbf{",
                @"\og", @"\fg{}", @"\frac", "^", "_", "~"),
            Gen.OneOf("<p>", "</p>", "<br>", "<tt>", "</tt>", "<code>", "</code>", "<pre>", "</pre>", "<li>", "<b class=\"", "&nbsp;"),
            Gen.OneOf("<img alt=\"", "<a href='", "<!--", "-->", "<script>", "</script>", "<svg>", "<table>", "<td>", "<span style=\"color:",
                "<blockquote>", "<hr>", "<x", ">", "&inconnu;"),
            Gen.OneOf(@"{\bf ", @"\itshape", @"\footnote{", @"\enquote{", @"\textcolor{red}{", @"{\color{blue}", @"\begin{itemize}", @"\item[",
                @"\item", @"\end{itemize}", @"\begin{verbatim}", @"\end{verbatim}", @"\begin{quote}", @"\par", "``", "''", "--", @"\url{"),
            Gen.OneOf("et", "de", "à", "ou", "US", "€", "n", "x", "prix", "mkdir", "./a.out", " ", "  ", "\n", "\t", ",", "="));

        // Longer than any question, but short enough to be read well within the bound on a busy machine.
        var text = Gen.OneOf(
            token.Array[0, 60].Select(string.Concat),
            Gen.Select(token, Gen.Int[1, 400], (repeated, count) => string.Concat(Enumerable.Repeat(repeated, count))),
            Gen.Select(token.Array[1, 8], Gen.Int[1, 100], (pattern, count) => string.Concat(Enumerable.Repeat(string.Concat(pattern), count))))
            .Select(text => text[..Math.Min(text.Length, 8000)]);

        // Nothing is asserted of the result: an exception from either step, a pattern's timeout
        // included, is what fails a sample.
        text.Sample(sample => _ = ProseParser.Parse(MathsSplitter.Split(sample)), iter: 3000);
    }

    [Fact]
    public void A_text_that_takes_too_long_to_read_is_shown_as_plain_prose()
    {
        var text = " Soit $x$ et <b>y</b>. ";

        // A limit of zero leaves no time at all, so the fallback doesn't depend on the speed of
        // the machine.
        var source = PageSource.Read(text, TimeSpan.Zero);

        // The whole source becomes one prose segment, outer blanks, dollars and tags included; the
        // paragraph holds the same text trimmed and unstyled.
        Assert.Equal([new Segment(SegmentKind.Prose, text)], source.Segments);
        Assert.Equal([new Words(text.Trim(), new TextStyle())], source.Paragraphs.Single().Content);
        // With the usual limit the same text yields x as maths, so it was the limit and not the
        // text that led to plain prose.
        Assert.Equal(["‹x›"], PageSource.Read(text).Segments.Where(segment => segment.IsMaths).Select(segment => $"‹{segment.Text}›"));
    }
}
