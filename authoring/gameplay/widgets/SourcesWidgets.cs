/*
 * Supplies the two halves of the sources feature: the button that opens the list and the card that
 * shows it. Both pass their buttons through TurnWidgets.ForFeature, which turns a kit button into
 * an FtButton. The card is built with an empty text, which FtSourcesHyperlinks reaches through an
 * FtLabel.
 */
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Sounds;
using Orvane.WebView.PellixWV;

namespace Orvane.Tavrenic.Authoring.Gameplay;

public static class SourcesWidgets
{
    private const float BUTTON_WIDTH = 320;

    public static readonly Template<FtButton> OpenButton = new("Open sources", () =>
        TurnWidgets.ForFeature(SecondaryButton(GameplayStrings.Sources).Width(BUTTON_WIDTH).With(new ButtonSound())));

    public static readonly Template<FtSourcesHyperlinks> List = new("Source list", () =>
    {
        var sources = Body().InInk().Set(label => label.LineHeight = 1.25f);
        var heading = Row(
            Gap.SMALL,
            Glyph(Icons.Sources, Palette.Action),
            Heading(GameplayStrings.Sources).InInk().Grow(),
            IconButton("Close sources", Icons.Close, color: Palette.InkSecondary).With(new ButtonSound()).As(out var close));
        // The link clicker sits on the very label whose links it serves. The scroller grows into
        // the height left under the heading, so a long list scrolls while the close button stays
        // in view.
        var card = Column(Gap.SMALL, heading, Scroller(Column(Gap.NONE, sources.With(new Glyphon_LinkClicker(sources)))).Grow())
            .Padded(new Edges(Gap.LARGE, GameplayPlaces.TILE_GAP, Gap.MEDIUM, Gap.MEDIUM)).Backed(Palette.Card).InQuestionZone()
            .PopsIn(0.94f);
        return new FtSourcesHyperlinks(
            new FtLabel(sources).On(sources), TurnWidgets.ForFeature(close), Palette.Pink, Palette.Action)
            .On(GameplayPlaces.Board(card));
    });
}
