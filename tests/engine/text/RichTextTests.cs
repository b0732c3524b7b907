/*
 * Exercises RichText.Parse and Escape through what they yield: the plain text, the styled runs and
 * the links. Unknown or malformed tags must stay visible as text, while known ones vanish and
 * leave styles or links behind. Two tests feed about 65,000 characters of unclosed markup under a
 * time limit, so a parser that rescans its input fails them.
 */
using System.Diagnostics;
using Orvane.Engine.Text;
using SkiaSharp;

namespace Orvane.Tests.Engine.Text;

public sealed class RichTextTests
{
    /// <summary>
    /// In the last row the first bracket opens no tag and is shown, while the &lt;b&gt; right after
    /// it is still read and hidden.
    /// </summary>
    [Theory]
    [InlineData("<B>a</b><i>b</i><u>c</u><s>d</s><smallcaps>e", "abcde")]
    [InlineData("a</b></color></link>b", "ab")]
    [InlineData("1 < 2 et 3 > 2, List<int>", "1 < 2 et 3 > 2, List<int>")]
    [InlineData("<color=#12>a<color>b<b=1>c<link>", "<color=#12>a<color>b<b=1>c<link>")]
    [InlineData("a<<b>b", "a<b")]
    public void Only_well_formed_known_tags_are_hidden(string markup, string plain) =>
        Assert.Equal(plain, RichText.Parse(markup).Plain);

    [Fact]
    public void Tags_close_in_any_order_and_uncover_the_outer_value()
    {
        // The markup writes its colour as RRGGBBAA and SKColor takes AARRGGBB, so #FFEB0480
        // becomes 0x80FFEB04. The first </color> closes the blue and lets the red show again for
        // c.
        var runs = RichText.Parse("<color=red><mark=#FFEB0480><color=#00F><b>a</mark>b</color>c</b></color>d").Runs;

        Assert.Equal(
            [
                new TextRun("a", new TextStyle { Bold = true, Color = SKColors.Blue, Mark = new SKColor(0x80FFEB04) }),
                new TextRun("b", new TextStyle { Bold = true, Color = SKColors.Blue }),
                new TextRun("c", new TextStyle { Bold = true, Color = SKColors.Red }),
                new TextRun("d"),
            ],
            runs);
    }

    [Theory]
    [InlineData("<b>gras</b>")]
    [InlineData("<lt><gt>")]
    [InlineData("https://example.org/?a=1&b=\"2\"")]
    [InlineData("x\"></link><color=red>")]
    public void Escaped_text_survives_as_a_link_id_and_as_shown_text(string outside)
    {
        var text = RichText.Parse($"<b>à</b> <link=\"{RichText.Escape(outside)}\">{RichText.Escape(outside)}</link>.");

        Assert.Equal($"à {outside}.", text.Plain);
        // The link starts at 2 because "à " comes before it in the plain text, where tags take no
        // place.
        Assert.Equal([new TextLink(outside, 2, outside.Length)], text.Links);
    }

    // Texts come from the content server. Each opener searched to the line's end, this took some 5 s.
    [Theory]
    [InlineData("<a=\"")]
    [InlineData("<color=\"x\" ")]
    public void A_long_run_of_unclosed_values_is_read_in_one_pass(string opener)
    {
        // The first opener has 4 characters, which makes 16,384 copies.
        var markup = string.Concat(Enumerable.Repeat(opener, 65_536 / opener.Length));
        var watch = Stopwatch.StartNew();

        Assert.Equal(markup, RichText.Parse(markup).Plain);
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    // Each run's style folded from every open tag, this took some 2.5 s; past 64 open styles, a tag is shown as text.
    [Fact]
    public void Thousands_of_unclosed_styles_are_read_in_one_pass()
    {
        const string OPENER = "a<i>";
        var markup = string.Concat(Enumerable.Repeat(OPENER, 65_536 / OPENER.Length)) + "<b>b</i>c";
        var watch = Stopwatch.StartNew();

        var text = RichText.Parse(markup);

        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        // The first 64 openers are hidden and leave 64 letters; from index 256 on, the markup is
        // shown as it stands, <b> included. The </i> is still a tag and closes one of the 64, so c
        // stays italic and nothing is bold.
        Assert.Equal(string.Concat(Enumerable.Repeat("a", 64)) + markup[(64 * OPENER.Length)..^"</i>c".Length] + "c", text.Plain);
        Assert.Equal([new TextStyle { Italic = true }, new TextStyle { Italic = true }], text.Runs.TakeLast(2).Select(run => run.Style));
    }

    /// <summary>
    /// In the first row the quote after a is followed by b, not by a closing bracket, so the value
    /// goes on to the next quote. In the last row the line ends first, so the opener is text and no
    /// link exists.
    /// </summary>
    [Theory]
    [InlineData("<link=\"a\"b<i>\">c</link>", "c", "a\"b<i>")]
    [InlineData("<link=\"\"\">c</link>", "c", "\"")]
    [InlineData("<link=\"a\nb\">c</link>", "<link=\"a\nb\">c", null)]
    public void A_quoted_value_runs_to_the_first_quote_before_a_closing_bracket_on_its_line(string markup, string plain, string? link)
    {
        var text = RichText.Parse(markup);

        Assert.Equal(plain, text.Plain);
        Assert.Equal(link, text.Links.SingleOrDefault()?.Id);
    }
}
