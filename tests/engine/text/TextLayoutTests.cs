/*
 * Tests text layout from markup to pixels with the packaged fonts. Lay parses and shapes a text
 * and lays it out, WidthOf measures it on that same path, and Pixels draws the result into a small
 * bitmap for comparison. Expected widths are mostly measured rather than written as numbers, so
 * the tests depend little on the fonts' exact metrics. The tests share one FontSet, except where
 * loading, missing characters or threads are what is tested.
 */
using System.Text;
using Orvane.Engine.Text;
using SkiaSharp;

namespace Orvane.Tests.Engine.Text;

public sealed class TextLayoutTests
{
    /// <summary>
    /// The helpers lay out at this size, so a limit taken from WidthOf fits only options that use
    /// it too.
    /// </summary>
    private const float SIZE = 40;

    private static readonly PackagedFiles Files = PackagedFiles.BesideExecutable();
    /// <summary>
    /// Files must be declared first, because static fields are set in textual order.
    /// </summary>
    private static readonly FontSet Fonts = PackagedFonts.Load(Files);

    /// <summary>
    /// The second value is a text whose width limits the lines, and bars mark the expected breaks.
    /// In "tu es prêt ?" the mark does not fit and may not start a line, so it takes "prêt" down
    /// with it. In "mmmm !" the only word is itself cut, so that one letter goes with the mark.
    /// </summary>
    [Theory]
    [InlineData("un deux trois", "un deux", "un deux |trois")]
    [InlineData("tu es prêt ?", "tu es prêt", "tu es |prêt ?")]
    [InlineData("voici la note : 12", "voici la note", "voici la |note : 12")]
    [InlineData("oui, un ; deux", "oui, un", "oui, |un ; |deux")]
    [InlineData("vaut 50 % ici", "vaut 50", "vaut |50 % |ici")]
    [InlineData("vaut 50 $ ou 9 €", "vaut 50", "vaut |50 $ ou |9 €")]
    [InlineData("Une réponse en or !", "Une réponse en or", "Une réponse en |or !")]
    [InlineData("il dit « oui »", "il dit « oui", "il dit |« oui »")]
    [InlineData("il dit « oui »", "il dit « o", "il dit |« oui »")]
    [InlineData("il a 10\u00A0kg", "il a 10 k", "il a |10\u00A0kg")]
    [InlineData("acido-basique", "acido-basi", "acido-|basique")]
    [InlineData("mmmmmm", "mmmm", "mmmm|mm")]
    [InlineData("mmmm !", "mmmm", "mmm|m !")]
    [InlineData("a\r\n\nb\n", "large enough", "a\r\n|\n|b\n|")]
    [InlineData("ab", "", "a|b")]
    [InlineData("", "", "")]
    public void Lines_break_the_French_way(string text, string asWideAs, string lines)
    {
        // The extra unit keeps rounding from breaking a line that just fits. Line positions index
        // the plain text, which equals the raw text here because no row holds a tag.
        var layout = Lay(text, new(SIZE, WidthOf(asWideAs) + 1));

        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));
    }

    [Fact]
    public void A_text_fits_on_one_line_in_the_width_it_measured()
    {
        const string TEXT = "Intégrales <b>généralisées</b> et ∫ séries";
        // Sizes run from 20 to 79. The measured width is given back with no margin, so a rounding
        // difference between measuring and breaking, across the bold and fallback runs, would show
        // as a second line.
        Assert.All(Enumerable.Range(20, 60), size => Assert.Single(Lay(TEXT, new(size, Lay(TEXT, new(size)).Width)).Lines));
    }

    /// <summary>
    /// The box is 100 wider than the word alone, so centring leaves 50 on the left; counting the
    /// two trailing spaces would give less.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, 0)]
    [InlineData(HorizontalAlignment.Center, 50)]
    [InlineData(HorizontalAlignment.Right, 100)]
    public void Alignment_ignores_trailing_spaces(HorizontalAlignment alignment, float left) =>
        Assert.Equal(left, Lay("mot  ", new(SIZE, WidthOf("mot") + 100) { Alignment = alignment }).Lines[0].Left, 0.01);

    [Fact]
    public void Auto_size_shrinks_rather_than_cut_a_word_and_stops_at_the_minimum()
    {
        // The box holds three quarters of the word's width at size 40, so the word fits at about
        // 30. A height of 5 cannot be met at any allowed size, which leaves the minimum of 20.
        var options = new LayoutOptions(SIZE, WidthOf("Thermodynamique") * 0.75f) { MinFontSize = 20 };

        Assert.Equal(SIZE, Lay("Ondes", options).FontSize);
        Assert.InRange(Lay("Thermodynamique", options).FontSize, 29.5f, 30.1f);
        Assert.Equal(20, Lay("Thermodynamique", options with { Height = 5 }).FontSize);
    }

    [Fact]
    public void An_ellipsis_replaces_what_overflows_the_width_the_height_or_the_line_count()
    {
        const string TEXT = "un deux trois quatre cinq six sept";
        var options = new LayoutOptions(SIZE, WidthOf("un deux…") + 1) { Ellipsis = true };

        // Each limit alone leaves a single line: no wrapping, a height of 80 that two lines
        // exceed, or a count of one.
        Assert.All([options with { Wrap = false }, options with { Height = SIZE * 2 }, options with { MaxLines = 1 }], limited =>
        {
            var line = Assert.Single(Lay(TEXT, limited).Lines);
            // The line's End stops before the ellipsis and the space it replaces, while its Width
            // includes the ellipsis.
            Assert.Equal("un deux", TEXT[..line.End]);
            Assert.Equal(WidthOf("un deux…"), line.Width, 1.0);
        });
        Assert.Equal(WidthOf("un"), Lay("un", options with { MaxLines = 1 }).Width);
    }

    [Fact]
    public void A_box_sits_on_the_baseline_heightens_its_line_and_keeps_its_punctuation()
    {
        // Box measures are multiples of the font size: at 40 this one is 120 wide, 80 above the
        // baseline and 40 below.
        var box = new InlineBox(Width: 3, Ascent: 2, Descent: 1);
        var text = new ShapedText(Fonts, new RichText([new("Soit "), new(box), new(".")]));

        // One unit less than the full width forces a break, and since the full stop may not leave
        // the box, both go to the second line.
        var layout = text.Layout(new(SIZE, text.Layout(new(SIZE)).Width - 1));

        var (first, second) = (layout.Lines[0], layout.Lines[1]);
        var bounds = Assert.Single(layout.Boxes).Bounds;
        Assert.Equal(new SKRect(0, second.Baseline - 2 * SIZE, 3 * SIZE, second.Baseline + SIZE), bounds);
        Assert.True(bounds.Top >= first.Height && bounds.Bottom <= layout.Height);
    }

    [Fact]
    public void A_wrapped_link_is_hit_on_both_lines_and_nowhere_else()
    {
        var layout = Lay("<link=a>a</link> voir <link=\"b\">le cours</link> ici", new(SIZE, WidthOf("a voir le   x")));

        // The probe is moved 2 right of the caret, into the character, so that it does not sit on
        // the border between two.
        int? LinkOver(int index) => layout.LinkAt(new(layout.CaretAt(index).Left + 2, layout.CaretAt(index).MidY));
        Assert.Equal(2, layout.Lines.Count);
        // In the plain text "a voir le cours ici", 7 is in "le" and 11 in "cours", on either side
        // of the break; both belong to link 1.
        Assert.Equal([0, null, 1, 1, null], new[] { 0, 3, 7, 11, 17 }.Select(LinkOver));
    }

    [Fact]
    public void A_fallback_is_read_only_for_a_character_that_needs_it()
    {
        // The fallback names a file that does not exist, so merely reading it throws, which shows
        // exactly when it is needed.
        var fonts = new FontSet(new FontFamily(Files.PathOf("fonts/Nunito_600SemiBold.ttf")), new FontFamily("absent.ttf"));

        _ = new ShapedText(fonts, RichText.Parse("Élève\u202F!\n\u200B« œuf »"));

        Assert.Throws<IOException>(() => new ShapedText(fonts, RichText.Parse("ℝ")));
        // Two letters that no font could draw would share the same placeholder, so different
        // pixels show that each has its own glyph.
        Assert.NotEqual(Pixels("𝔸"), Pixels("𝔹"));
    }

    [Theory]
    [InlineData("🔵")]
    [InlineData("⬜")]
    [InlineData("👨‍👩‍👧‍👦")]
    [InlineData("👋🏽")]
    [InlineData("🇫🇷")]
    [InlineData("1️⃣")]
    [InlineData("❤️")]
    public void An_emoji_sequence_is_one_picture_in_its_own_colours(string emoji)
    {
        // A sequence drawn as several pictures would be wider than this single one.
        Assert.Equal(WidthOf("🔵"), WidthOf(emoji), 0.01);
        var drawn = Pixels(emoji);
        Assert.Contains(drawn, pixel => pixel != SKColors.White);
        Assert.All([Pixels(emoji, SKColors.Red), Pixels($"<color=#00ff00><b><i>{emoji}")], other => Assert.Equal(drawn, other));
        // The ink's colour is ignored but its transparency is not: a clear ink must leave the
        // canvas white.
        Assert.All(Pixels(emoji, SKColors.Transparent), pixel => Assert.Equal(SKColors.White, pixel));
    }

    [Theory]
    [InlineData("1")]
    [InlineData("#")]
    [InlineData("©")]
    [InlineData("↔")]
    [InlineData("▶")]
    [InlineData("⬜\uFE0E")]
    public void A_symbol_that_is_also_an_emoji_stays_a_letter_unless_asked(string symbol)
    {
        Assert.NotEqual(WidthOf("🔵"), WidthOf(symbol), 0.01);
        // A letter takes the ink, so red must change its pixels, unlike an emoji's picture.
        Assert.NotEqual(Pixels(symbol), Pixels(symbol, SKColors.Red));
    }

    [Fact]
    public void The_characters_that_no_font_has_are_listed_once()
    {
        // A set of its own keeps characters missed by other tests out of the list.
        var fonts = PackagedFonts.Load(Files);

        _ = new ShapedText(fonts, RichText.Parse("ඞ é e\u0301 🔵 ℝ ඞ\u200D\uFE0F"));

        Assert.Equal([new Rune(0xD9E)], fonts.MissingCharacters);
    }

    [Fact]
    public void Every_style_draws_differently()
    {
        string[] tags =
            ["", "<b>", "<i>", "<u>", "<s>", "<sub>", "<sup>", "<color=red>", "<mark=yellow>", "<uppercase>", "<smallcaps>"];

        // Joining the pixels into a string makes the comparison one of content, as two arrays are
        // equal only by reference otherwise.
        Assert.Distinct(tags.Select(tag => string.Concat(Pixels(tag + "Été"))));
        Assert.Equal(Pixels("été"), Pixels("<lowercase>ÉTÉ"));
    }

    [Fact]
    public void Code_gives_every_character_and_space_one_width_and_borrows_what_its_family_lacks()
    {
        var code = new TextStyle { Monospace = true };

        Assert.Equal(WidthOf("MMM", code), WidthOf("i i", code), 0.01);
        Assert.True(WidthOf("iii") < WidthOf("MMM") / 2);
        Assert.NotEqual(Pixels("𝔸", code), Pixels("𝔹", code));
    }

    [Fact]
    public void Threads_sharing_fonts_get_the_same_layout()
    {
        // A fresh set makes the threads meet on fonts that no earlier test has used.
        var fonts = PackagedFonts.Load(Files);
        var widths = ParallelEnumerable.Range(0, 200)
            .Select(_ => new ShapedText(fonts, RichText.Parse("Avec <b>élan</b>")).Layout(new(SIZE)).Width);

        Assert.Equal([WidthOf("Avec <b>élan</b>")], widths.Distinct());
    }

    private static TextLayout Lay(string markup, LayoutOptions options, TextStyle style = default) =>
        new ShapedText(Fonts, RichText.Parse(markup, style)).Layout(options);

    private static float WidthOf(string markup, TextStyle style = default) => Lay(markup, new(SIZE), style).Width;

    private static SKColor[] Pixels(string markup, TextStyle style = default) => Pixels(markup, SKColors.Black, style);

    /// <summary>
    /// Drawing starts at the top left corner and whatever passes 100 by 60 is cut off, so only
    /// short texts can be compared whole.
    /// </summary>
    private static SKColor[] Pixels(string markup, SKColor ink, TextStyle style = default)
    {
        using var bitmap = new SKBitmap(100, 60);
        using var canvas = new SKCanvas(bitmap);
        using var drawing = new TextDrawing(Lay(markup, new(SIZE), style));
        canvas.Clear(SKColors.White);
        drawing.Draw(canvas, SKPoint.Empty, ink);
        return bitmap.Pixels;
    }
}
