using Orvane.Tavrenic.Menu;

namespace Orvane.Tavrenic.Authoring.Kit;

public static partial class Widgets
{
    private const float GAUGE_HEIGHT = 24;
    private const float EMPTY_STATE_ICON = 160;
    private const float EMBLEM = 160;

    public static Image Picture(IPicture? picture = null) => new Image(picture).On("Picture");

    public static Image Glyph(IPicture? icon, Color color, float size = Metrics.ICON) => Picture(icon).Colored(color).Size(size);

    /// <summary>A white icon on a coloured tile, or on a disc.</summary>
    public static Panel Badge(IPicture? icon, Color color, float size, float radius = Metrics.ROUND) =>
        Shape(color, radius).Size(size).Containing(Glyph(icon, Palette.Light, size * 0.56f).At(Spot.Center)).Named("Badge");

    /// <summary>The large badge at the head of a dialog.</summary>
    public static SceneObject Emblem(Icon icon, Color color) => Middle(Badge(icon, color, EMBLEM));

    /// <summary>A dark capsule with an icon and a figure, as wide as they are.</summary>
    public static SceneObject Pill(Icon icon, Color iconColor, Label figure) =>
        Row(Gap.SMALL, Glyph(icon, iconColor, TextSize.HEADING), figure).Padded(Edges.Symmetric(26, 0))
            .Backed(Palette.Bar.WithAlpha(0.55f), Metrics.ROUND).Height(Metrics.PILL_HEIGHT).Named("Pill");

    /// <summary>A horizontal gauge; the game sets the fill's amount.</summary>
    public static Panel Gauge(Color color, out Panel fill, Color? track = null) =>
        Shape(track ?? Palette.Quiet, Metrics.ROUND).Height(GAUGE_HEIGHT).Containing(fill = Shape(color, Metrics.ROUND)).Named("Gauge");

    /// <summary>A ring that fills clockwise; the game sets the fill's amount.</summary>
    public static Panel RingGauge(Color color, float diameter, float thickness, out Panel fill, Color? track = null)
    {
        fill = new Panel(color, Metrics.ROUND) { OutlineWidth = thickness, FillDirection = FillDirection.Clockwise }.On("Fill");
        return new Panel(track ?? Palette.CardWell, Metrics.ROUND) { OutlineWidth = thickness }.On("Ring", fill).Size(diameter);
    }

    /// <summary>The sign of a wait. It keeps the screen redrawing, so it must be inactive when there is none.</summary>
    public static SceneObject Spinner(float diameter = Metrics.ICON_BUTTON, Color? color = null)
    {
        var ring = RingGauge(color ?? Palette.Gold, diameter, diameter / 8, out var arc, Palette.LightMuted.WithAlpha(0.3f));
        arc.FillAmount = 0.3f;
        (ring.BlocksPointer, arc.BlocksPointer) = (false, false);
        arc.With(new UIRotator());
        return ring.Named("Spinner").Object;
    }

    /// <summary>What a list shows in place of its rows when it has none, centred in its box.</summary>
    public static SceneObject EmptyState(Icon icon, LocalizedString text) =>
        Column(Gap.MEDIUM, Glyph(icon, Palette.Quiet.Lighter(0.12f), EMPTY_STATE_ICON), Body(text).Colored(Palette.LightSecondary).Centered())
            .Aligned(Align.Center, Align.Stretch).Padded(Metrics.MARGIN).Named("Empty state");
}
