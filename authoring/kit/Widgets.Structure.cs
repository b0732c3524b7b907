using Orvane.UIResponsiveKit;

namespace Orvane.Tavrenic.Authoring.Kit;

/// <summary>The vocabulary of the game's screens. Each function builds a fresh detached tree.</summary>
public static partial class Widgets
{
    private const float MODAL_WIDTH = 920;
    private const float MODAL_PADDING = 56;
    private const float SCROLLBAR_WIDTH = 10;

    /// <summary>A scrolled list melts into the backdrop over this length, rather than being cut off under its header.</summary>
    private const float SCROLL_FADE = 72;

    /// <summary>Children that each place themselves; by default they fill it.</summary>
    public static SceneObject Group(string name, params IEnumerable<ISceneNode> children) => new(name, children);

    /// <summary>Items side by side, centred vertically.</summary>
    public static SceneObject Row(float gap, params IEnumerable<ISceneNode> items) =>
        Group("Row", items).With(new StackLayout(Axis.Horizontal, gap) { Across = Align.Center });

    /// <summary>Items one under the other, as wide as the column.</summary>
    public static SceneObject Column(float gap, params IEnumerable<ISceneNode> items) =>
        Group("Column", items).With(new StackLayout(Axis.Vertical, gap));

    public static SceneObject Spacer() => Group("Spacer").Grow();

    /// <summary>Centres an item that keeps its own width in a column.</summary>
    public static SceneObject Middle(ISceneNode item) => Row(Gap.NONE, Spacer(), item, Spacer());

    public static Panel Shape(Color color, float radius = 0) => new Panel(color, radius).On("Shape");

    public static Panel Disc(Color color, float diameter) => Shape(color, Metrics.ROUND).Size(diameter);

    /// <summary>Gives a node a background.</summary>
    public static T Backed<T>(this T node, Color color, float radius = Metrics.CARD_RADIUS) where T : ISceneNode =>
        node.With(new Panel(color, radius));

    /// <summary>A white, padded column.</summary>
    public static SceneObject Card(params IEnumerable<ISceneNode> items) =>
        Column(Gap.SMALL, items).Padded(Gap.MEDIUM).Backed(Palette.Card).Named("Card");

    /// <summary>The gradient behind everything, over the whole window.</summary>
    public static Panel Backdrop() => new Panel(Palette.BackdropTop) { GradientEnd = Palette.BackdropBottom }.On("Backdrop");

    /// <summary>Dims and blocks whatever lies under it, over the whole window however narrow its parent is.</summary>
    public static Panel Scrim() => Shape(Palette.Scrim).Named("Scrim").Bleed();

    /// <summary>Reaches past the game's column to the edges of the window; for bars and backgrounds.</summary>
    public static T Bleed<T>(this T node, bool vertically = true) where T : ISceneNode =>
        node.Fill(Edges.Symmetric(-8 * Metrics.COLUMN_WIDTH, vertically ? -8 * Metrics.COLUMN_WIDTH : 0));

    /// <summary>
    /// The game's column, centred in a wider window and clear of notches and system bars. It goes directly under a canvas; its
    /// children fill it.
    /// </summary>
    public static SceneObject Screen(params IEnumerable<ISceneNode> children) =>
        Group("Screen", children).Width(Metrics.COLUMN_WIDTH).Anchor(Spot.Bottom, Spot.Top, Spot.Center).With(new SafeAreaMargin
        {
            FactorByRootCanvas = true,
            TopAnchor = VerticalMargin.MoveWithTopMargin,
            BottomAnchor = VerticalMargin.MoveWithBottomMargin,
        });

    /// <summary>A column within the margins of the screen.</summary>
    public static SceneObject Page(params IEnumerable<ISceneNode> items) => Column(Gap.MEDIUM, items).Padded(Metrics.MARGIN).Named("Page");

    /// <summary>The white card of a dialog, centred in its parent and as tall as its items.</summary>
    public static SceneObject Dialog(params IEnumerable<ISceneNode> items) =>
        Column(Gap.MEDIUM, items).Padded(MODAL_PADDING).Backed(Palette.Card).Width(MODAL_WIDTH).At(Spot.Center).Named("Dialog");

    /// <summary>A dialog over a scrim.</summary>
    public static SceneObject Modal(params IEnumerable<ISceneNode> items) => Group("Modal", Scrim(), Dialog(items)).Fill();

    /// <summary>
    /// Scrolls content that has a layout of its own, with a thin scrollbar in the margin on its right. The content fades at an
    /// edge beyond which more of it lies.
    /// </summary>
    public static ScrollView Scroller(ISceneNode content)
    {
        var handle = Shape(Palette.LightMuted.WithAlpha(0.55f), Metrics.ROUND).Fill(Edges.Symmetric(Gap.TINY, 0));
        var bar = new Scrollbar(Axis.Vertical, handle.Box).On("Scrollbar", handle)
            .Width(SCROLLBAR_WIDTH + 2 * Gap.TINY).Anchor(Spot.BottomRight, Spot.TopRight, Spot.Left);
        var view = new ScrollView(Axis.Vertical, content.Object.Box, bar).On("Scroller", content, bar);
        return view.With(new Clip { Overhang = new Edges(Right: Metrics.MARGIN), Fade = SCROLL_FADE });
    }

    /// <summary>Turns the children of its content like pages. Set the scrollbar's steps to their number.</summary>
    public static ScrollView Pager(out Scrollbar scrollbar)
    {
        var pages = new PageLayout(Metrics.MARGIN).On("Pages");
        scrollbar = new Scrollbar(Axis.Horizontal).On("Scrollbar").Size(0).At(Spot.Bottom);
        return new ScrollView(Axis.Horizontal, pages.Box, scrollbar).On("Pager", pages, scrollbar).With(new Clip());
    }
}
