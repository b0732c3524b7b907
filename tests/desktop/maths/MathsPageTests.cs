/*
 * Posts messages to a maths page run by a headless host, and judges it by its replies and by the
 * pixels of the picture it draws. Update sends a text and returns the number replied: a font size,
 * or a height once SendHeight is set. InkOf and InkLines then measure the frame, and several tests
 * colour their formulas so that a colour tells where one piece lies. After a bare Post or a
 * Resize, the tests advance the host before they read the outcome.
 */
using System.Globalization;
using Orvane.Engine.Headless;
using Orvane.LaTex.Data;
using Orvane.Tavrenic.Tools;
using Orvane.Tavrenic.Tools.Harness;
using SkiaSharp;

namespace Orvane.Tests.Desktop.Maths;

/// <summary>
/// xUnit builds a new instance for each test case, so settings such as SET_UPDATE_TYPE do not leak
/// from one test to the next.
/// </summary>
public sealed class MathsPageTests : IDisposable
{
    /// <summary>
    /// The limits of the size that the page chooses by itself: 24 is the reply to a text far too
    /// long, 50 to an empty one. An imposed size may lie outside them, as 12 does below.
    /// </summary>
    private const int MINIMUM = 24;
    private const int MAXIMUM = 50;

    private readonly HeadlessHost _host = new();
    private readonly PageProbe _probe;

    /// <summary>
    /// The host is a field initialiser, so it exists before the probe that needs it. The page is
    /// 500 wide, which puts its middle at 250, the number behind the centring checks.
    /// </summary>
    public MathsPageTests() => _probe = new PageProbe(_host, TestMaths.Pages, 500, 300);

    /// <summary>
    /// Each row is a text and how often to repeat it. The 30 characters of the second row, 3400
    /// times, make 102,000; other rows strain recursion, nesting, unclosed delimiters, huge lengths
    /// and invalid characters.
    /// </summary>
    public static TheoryData<string, int> HostileTexts => new()
    {
        { @"$\def\a{\a\a}\a$ ", 1 },
        { "Une phrase avec $x^2$ dedans. ", 3400 },
        { @"\(\[$a{\begin{x}<b x='", 4500 },
        { @"$\require{html}\href{https://example.org}{x}\mmlToken{mi}[href=x]{y}$", 1 },
        { @"$\hspace{-15em}a\rlap{bcdefghijklmnop}\smash{\rule{1em}{40em}}$ $\hspace{9999999999em}x$", 1 },
        { "$" + new string('{', 2000) + new string('}', 2000) + "$", 1 },
        { "<ul><li>\u0000\uFFFE&#xD800;", 200 },
        { "ATGC", 200 },
    };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_reply_is_the_largest_size_that_fits_and_an_imposed_one_lasts_one_update()
    {
        var text = Repeat("Que vaut $x^2$ ici ? ", 8);

        // Eight repetitions are meant to land strictly between the limits; at either limit, the
        // reply would not show that a size was searched for.
        var size = _probe.Update(text);

        Assert.InRange(size, MINIMUM + 1, MAXIMUM - 1);
        Assert.Equal(12, _probe.Update(text, "12"));
        // With no size given, the page has to fit the text again and not keep the 12 of the update
        // before.
        Assert.Equal(size, _probe.Update(text));
        // From here on replies are heights. At the chosen size the text fits in 300, and one size
        // larger it does not, which together prove that the chosen size is the largest.
        _probe.Post(MessageType.SET_UPDATE_TYPE, "SendHeight");
        Assert.InRange(_probe.Update(text, size.ToString(CultureInfo.InvariantCulture)), 1, 300);
        _probe.Post(MessageType.SET_FONT_SIZE, (size + 1).ToString(CultureInfo.InvariantCulture));
        Assert.InRange(_probe.Update(text), 301, 600);
        Assert.False(_probe.IsClipped);
    }

    [Fact]
    public void Empty_text_clears_the_page_and_replies_the_maximum()
    {
        // The long text comes first so that there is a picture to clear and a reply other than the
        // maximum to move away from.
        Assert.Equal(MINIMUM, _probe.Update(Repeat("Beaucoup trop long. ", 100)));
        Assert.Equal(MAXIMUM, _probe.Update(""));
        Assert.Null(_probe.Page.Frame);
    }

    [Fact]
    public void Inline_maths_sits_on_the_baseline_at_the_size_of_the_prose_and_display_maths_below()
    {
        // The same upright x is set three times, so that prose and formula have ink of the same
        // shape, comparable edge by edge.
        _probe.Update(@"x $\mathrm{\color{red}{x}}$ \[\mathrm{\color{blue}{x}}\]");

        // Prose is the dark ink; the limit on blue keeps the display formula out of it.
        var (prose, inline, display) = (InkOf(c => c.R < 0.2 && c.B < 0.4), InkOf(c => c.R > 0.9), InkOf(c => c.B > 0.9));

        Assert.InRange(inline.Bottom - prose.Bottom, -1, 1);
        Assert.InRange(inline.Top - prose.Top, -1, 1);
        // Rows are counted from the top, so a greater value is lower on the page.
        Assert.True(display.Top > prose.Bottom);
        Assert.InRange(display.MidX, 247, 253);
    }

    [Fact]
    public void A_long_formula_breaks_before_the_text_shrinks()
    {
        Assert.Equal(MAXIMUM, _probe.Update(@"\[a+b+c+d+e+f+g+h+i+j+k+l=0\]"));
        // Ink taller than 100 pixels at size 50 cannot be a single line of these letters, so the
        // formula did break.
        Assert.True(InkOf(_ => true).Height > 2 * MAXIMUM);
    }

    // With no operator between its factors, it once had only one break, and was shrunk to a line of unreadable glyphs.
    [Fact]
    public void A_long_product_breaks_between_its_factors_and_keeps_the_size_of_the_prose()
    {
        // Gives (x-1)(x-2) and so on up to (x-30), with no sign between the factors.
        var product = string.Concat(Enumerable.Range(1, 30).Select(factor => $"(x-{factor})"));

        var size = _probe.Update($"Soit $P(x) = {product}$ et $(a+b)^2(a-b)c$.");

        Assert.InRange(size, MINIMUM, MAXIMUM);
        Assert.True(InkOf(_ => true).Height > 4 * MINIMUM);
        Assert.False(_probe.IsClipped);
    }

    // Cells of unequal widths, the widest in the last row: the second column starts at one edge, right of the widest first cell.
    [Fact]
    public void The_cells_of_a_table_line_up_in_columns()
    {
        // Red and green mark the second column's two cells, and blue the wide fraction that
        // decides where that column starts.
        _probe.Update(@"<table><tr><th>x</th><th>\(\color{red}{f(x)}\)</th></tr>"
            + @"<tr><td>\(\color{blue}{\frac{1}{2}+\frac{1}{3}}\)</td><td>\(\color{#00ff00}{1}\)</td></tr></table>");

        var (heading, wide, value) = (InkOf(c => c.R > 0.9 && c.G < 0.3), InkOf(c => c.B > 0.9 && c.R < 0.3), InkOf(c => c.G > 0.9 && c.R < 0.3));

        Assert.InRange(value.Left - heading.Left, -3, 3);
        Assert.True(heading.Left > wide.Right);
        Assert.True(value.Top > heading.Bottom);
    }

    [Fact]
    public void A_bad_formula_shows_in_red_between_the_good_ones()
    {
        // The fraction lacks its second argument, which makes the middle formula the bad one.
        _probe.Update(@"$a$ $\frac{1}$ $b$");

        var (ink, warning) = (InkOf(c => c.R < 0.2), InkOf(c => c.R > 0.7));

        // The dark ink runs from a to b, so the red must lie strictly inside it.
        Assert.True(ink.Left < warning.Left && warning.Right < ink.Right);
        Assert.Equal([false, true, false], _probe.Page.Formulas.Select(formula => formula.Error != null));
    }

    [Theory]
    [InlineData("<code>if x:\n    y = 1</code>")]
    [InlineData("Soit :\n    y = 1")]
    public void An_indented_line_keeps_its_indent_in_a_block_centred_as_a_whole(string text)
    {
        _probe.Update(text);

        var lines = InkLines();
        Assert.Equal(2, lines.Count);
        var (first, second) = (lines[0], lines[1]);
        var (left, right) = (Math.Min(first.Left, second.Left), Math.Max(first.Right, second.Right));

        // The indent must be 24 to 200 pixels wide: clearly visible, yet not a line pushed to the
        // far side.
        Assert.InRange(second.Left - first.Left, MINIMUM, 4 * MAXIMUM);
        // The middle is taken over both lines together. Centring each line on its own would pass
        // that check but lose the indent checked above.
        Assert.InRange((left + right) / 2f, 245, 255);
    }

    // Wherever the line would end, the code that ends the item moves to the next line whole. A list item's lines are not
    // evened out, which could hide a break.
    [Fact]
    public void Inline_code_breaks_only_where_it_must()
    {
        const string CODE = "<code>n = n // 2</code>";
        var alone = LinesAt(MINIMUM, CODE).Single().Width;

        // One to sixteen words before the code move the end of the line across it. The last line
        // must be at least as wide as the code alone, less one pixel; a cut would leave it
        // narrower.
        Assert.All(Enumerable.Range(1, 16), words => Assert.InRange(
            LinesAt(MINIMUM, "<ul><li>" + Repeat("mot ", words) + CODE)[^1].Width, alone - 1, int.MaxValue));
        // These 132 characters cannot fit on one line, so here the code has to break.
        Assert.InRange(LinesAt(MINIMUM, @"\lstinline|" + Repeat("x = x + 1; ", 12) + "|").Count, 2, 4);
        Assert.False(_probe.IsClipped);
    }

    // Evening out the lines must not cut code that fits on a line of its own: it goes down whole, as the first line allows.
    [Theory]
    [InlineData(@"Dans la boucle \lstinline{for (int i = 0; i < n; i++)} on compte.", 480)]
    [InlineData(@"Dans la boucle \lstinline{for (int i = 0; i < n; i++)} on compte.", 490)]
    [InlineData("Dans la boucle <code>for (int i = 0; i < n; i++)</code> on compte.", 480)]
    [InlineData("<p>Dans la boucle <code>for (int i = 0; i < n; i++)</code> on compte.</p>", 490)]
    public void Code_that_fits_a_line_is_not_cut_to_even_the_lines_out(string text, int width)
    {
        // The width varies from case to case, so each has a probe of its own on the shared host.
        using var probe = new PageProbe(_host, TestMaths.Pages, width, 300);
        probe.Update(@"\lstinline{for (int i = 0; i < n; i++)}", MINIMUM.ToString(CultureInfo.InvariantCulture));
        var alone = InkLines(probe).Single().Width;

        probe.Update(text, MINIMUM.ToString(CultureInfo.InvariantCulture));

        Assert.Contains(InkLines(probe), line => line.Width >= alone - 1);
    }

    /// <summary>
    /// Discovery enumeration is off, so xUnit does not list the huge and malformed texts as
    /// separate tests beforehand.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileTexts), DisableDiscoveryEnumeration = true)]
    public void A_hostile_text_ends_unclipped_and_the_next_one_renders(string text, int times)
    {
        _probe.Update(Repeat(text, times));
        Assert.False(_probe.IsClipped);

        // The same page goes on to a plain formula, which shows that nothing of the hostile text,
        // such as a macro or an error, lingers.
        Assert.Equal(MAXIMUM, _probe.Update("$x$"));
        Assert.Null(_probe.Page.Formulas.Single().Error);
        Assert.False(InkOf(_ => true).IsEmpty);
    }

    [Fact]
    public void Every_update_gets_one_reply_in_order_even_when_it_is_garbage()
    {
        // Replies received before this point would otherwise be counted among the three.
        _probe.Received.Clear();

        _probe.Post(MessageType.UPDATE, "JHgk", "31");
        _probe.Post(MessageType.UPDATE, "not Base64!");
        _probe.Post(MessageType.GET_SIZE);
        _host.Advance(1);

        // The update that is not Base64 still gets a reply, the maximum, between the other two. A
        // sender that waits for one reply per message would otherwise lose count.
        Assert.Equal(["31", "50", """{"Width":500.0,"Height":300.0}"""], _probe.Received.Select(reply => reply.message));
        Assert.Null(_probe.Page.Frame);
        Assert.IsType<FormatException>(Assert.Single(_host.TakeExceptions()));
    }

    [Theory]
    [InlineData(1, 1, 0.1f)]
    [InlineData(1000, 600, 2)]
    public void The_picture_follows_a_resize(int width, int height, float resolution)
    {
        _probe.Update("Soit $x$ un réel.");

        // No text is sent again: the page must redraw what it has. The frame's size is expected in
        // page units, whatever the resolution.
        _probe.Page.Resize(width, height, resolution);
        _host.Advance(1);

        Assert.Equal(new Vector2(width, height), _probe.Page.Frame?.Size);
    }

    private static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));

    private List<SKRectI> LinesAt(int fontSize, string text)
    {
        _probe.Update(text, fontSize.ToString(CultureInfo.InvariantCulture));
        return InkLines();
    }

    // Each line's ink, top to bottom.
    private List<SKRectI> InkLines() => InkLines(_probe);

    /// <summary>
    /// Scans the rows from the top and joins neighbouring rows with ink into one rectangle; a blank
    /// row ends the line. Ink on rows 3 to 5 and 9 to 10 gives two lines. Right and Bottom are the
    /// last inked pixel, so a Width is one less than the pixels covered.
    /// </summary>
    private static List<SKRectI> InkLines(PageProbe probe)
    {
        var frame = Assert.IsType<Texture>(probe.Page.Frame);
        var bytes = frame.ReadPixels();
        var lines = new List<SKRectI>();
        var isInLine = false;
        for (var y = 0; y < frame.Height; y++)
        {
            // A pixel has four bytes with alpha last, and counts as ink when it is more than half
            // opaque, which drops the faint edges of glyphs.
            var inked = Enumerable.Range(0, frame.Width).Where(x => bytes[4 * (y * frame.Width + x) + 3] > 128).ToList();
            if (inked is [])
            {
                isInLine = false;
                continue;
            }

            var row = new SKRectI(inked[0], y, inked[^1], y);
            // Within a line, the grown rectangle is added after the old one, which is then removed
            // as the last but one.
            lines.Add(isInLine ? SKRectI.Union(lines[^1], row) : row);
            if (isInLine)
                lines.RemoveAt(lines.Count - 2);
            isInLine = true;
        }

        return lines;
    }

    /// <summary>
    /// Returns the box around all pixels of a wanted colour. When none matches, Min throws on the
    /// empty list, so a missing piece fails the test.
    /// </summary>
    private SKRectI InkOf(Func<Color, bool> isWanted)
    {
        var frame = Assert.IsType<Texture>(_probe.Page.Frame);
        var bytes = frame.ReadPixels();
        // The index counts pixels row by row: at a width of 500, pixel 1203 is at x 203, y 2.
        var points = Enumerable.Range(0, frame.Width * frame.Height)
            .Where(i => bytes[4 * i + 3] > 128)
            .Where(i => isWanted(new(bytes[4 * i] / 255f, bytes[4 * i + 1] / 255f, bytes[4 * i + 2] / 255f)))
            .Select(i => (X: i % frame.Width, Y: i / frame.Width))
            .ToList();
        return new SKRectI(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
    }
}
