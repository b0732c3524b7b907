/*
 * Makes one row of the ranking: the rank, the name and the score over a plate that is drawn as
 * SVG. Build gives the plate no picture; ScoreSample receives the image along with the set of
 * plates to pick from. The set is static, so all rows share its drawings.
 */
using Orvane.Tavrenic.Menu;

namespace Orvane.Tavrenic.Authoring.Menu;

public static class RankingRow
{
    public const float HEIGHT = 104;

    /// <summary>
    /// The column less a margin on each side, so the plates are drawn at the width a row has on the
    /// page.
    /// </summary>
    private const float WIDTH = Metrics.COLUMN_WIDTH - 2 * Metrics.MARGIN;
    private const float RANK_WIDTH = 116;
    private const float OUTLINE = 8;

    private static readonly SoScoreSampleVisual Plates = new()
    {
        LocalUserBox = Plate(Palette.ActionSoft, outline: Palette.Violet),
        FirstBox = Plate(Palette.Gold),
        SecondBox = Plate(Palette.Silver),
        ThirdBox = Plate(Palette.Bronze),
        DefaultBoxA = Plate(Palette.Card),
        DefaultBoxB = Plate(Palette.CardWell),
    };

    public static ScoreSample Build()
    {
        var content = Row(Gap.SMALL,
            Strong().InInk().Limited().Width(RANK_WIDTH).As(out var rank),
            Body().InInk().Limited().Grow().As(out var name),
            Strong().InInk().As(out var score)).Padded(Edges.Symmetric(Gap.MEDIUM, 0));
        var plate = new Image { Fit = PictureFit.Stretch }.On("Plate");
        return new ScoreSample(plate, name, score, rank, Plates).On("Score", plate, content);
    }

    /// <summary>
    /// A stroke is centred on the edge of its shape, so the rectangle is inset by half the outline
    /// to avoid clipping: it starts at 4, is 104 - 8 = 96 high, and its stroke reaches from 0 to
    /// 104. Without an outline the stroke takes the fill's colour, which keeps all plates the same
    /// size. Invariant formatting keeps a decimal comma out of the SVG.
    /// </summary>
    private static Drawing Plate(Color fill, Color? outline = null) => new(() => FormattableString.Invariant($"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{WIDTH}" height="{HEIGHT}">
          <rect x="{OUTLINE / 2}" y="{OUTLINE / 2}" width="{WIDTH - OUTLINE}" height="{HEIGHT - OUTLINE}"
                rx="{MenuWidgets.TILE_RADIUS}" fill="#{fill.ToHex()[..6]}"
                stroke="#{(outline ?? fill).ToHex()[..6]}" stroke-width="{OUTLINE}"/>
        </svg>
        """));
}
