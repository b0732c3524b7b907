/*
 * Checks that a label's size, layout and link areas follow its text and style, using a headless
 * host for each test. Changes to a label are followed by a step or a draw before the results are
 * read. Sizes are compared with one another, not with fixed numbers, so the tests don't depend on
 * the font's exact measures.
 */
using SkiaSharp;

namespace Orvane.Tests.Engine.Ui;

public sealed class LabelTests
{
    [Fact]
    public void A_fitted_label_follows_its_text_and_its_width()
    {
        using var host = new HeadlessHost();
        var label = host.Show(new Label("Acides et <b>bases</b>").On("Label").At(Spot.Center));
        var oneLine = label.Box.Size;
        Assert.True(host.Player.Sees("Acides et bases"));

        label.Bold = true;
        host.Step();
        Assert.True(label.Box.Size.X > oneLine.X);
        Assert.Equal(oneLine.Y, label.Box.Size.Y);

        // Ten units less than the regular text needs forces the bold text onto a second line.
        label.Width(oneLine.X - 10);
        host.Step();
        Assert.Equal(2 * oneLine.Y, label.Box.Size.Y);

        label.Text = "Ions";
        host.Step();
        Assert.Equal(oneLine.Y, label.Box.Size.Y);
    }

    [Fact]
    public void Rewriting_the_same_values_neither_lays_out_nor_redraws()
    {
        using var host = new HeadlessHost();
        var label = host.Show(new Label("Bonjour").On("Label"));
        label.SetCharacterColor(0, 3, Color.Black);
        host.DrawIfChanged();
        var layout = label.TextLayout;

        label.Text = "Bonjour";
        label.SetCharacterColor(0, 3, Color.Black);
        host.Step();

        Assert.False(host.DrawIfChanged());
        // The same layout instance proves that the text was not laid out again, even to an equal
        // result.
        Assert.Same(layout, label.TextLayout);
    }

    [Fact]
    public void A_link_is_hit_where_its_recoloured_characters_are_drawn()
    {
        using var host = new HeadlessHost();
        var label = new Label("Voir <link=\"cours\">H</link> ici")
        {
            FontSize = 120,
            HorizontalAlign = Align.End,
            VerticalAlign = Align.End,
        };
        host.Show(label.On("Label").Fill(100));
        host.DrawIfChanged();

        label.SetCharacterColor(label.Links[0].Start, label.Links[0].Length, Color.FromRgb(0xFF0000));

        using var screen = SKBitmap.Decode(host.Screenshot().EncodePng());
        Assert.Equal([0], LinksUnder(SKColors.Red));
        Assert.Equal([null], LinksUnder(SKColors.White));

        // Pixels are listed row by row from the top, so the row is index / width, turned over
        // because LinkAt counts y upwards. Exact colour matches skip the blended edges of the
        // letters.
        IEnumerable<int?> LinksUnder(SKColor color) => screen.Pixels.Index().Where(pixel => pixel.Item == color)
            .Select(pixel => label.LinkAt(new Vector2(pixel.Index % screen.Width, screen.Height - pixel.Index / screen.Width)))
            .Distinct();
    }
}
