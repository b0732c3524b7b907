using Orvane.Engine.Text;
using SkiaSharp;

namespace Orvane.Tests.Engine.Text;

public sealed class RichTextTests
{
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
        Assert.Equal([new TextLink(outside, 2, outside.Length)], text.Links);
    }
}
