using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The pieces that several screens of the menu share.</summary>
public static class MenuWidgets
{
    public const float ROW_HEIGHT = 152;
    public const float ROW_ICON = 104;
    public const float TILE_RADIUS = 28;

    /// <summary>The zone rises into this room when there is something to play.</summary>
    private const float ABOVE_FOOTER = 36;

    private const float ICON_SHARE = 0.56f;
    private const float RING_SHARE = 0.115f;
    private const float DISC_SHARE = 0.69f;

    /// <summary>A page whose last item runs down to the footer.</summary>
    public static SceneObject MenuPage(params IEnumerable<ISceneNode> items) =>
        Page(items).Padded(new Edges(Metrics.MARGIN, Gap.MEDIUM, Metrics.MARGIN));

    /// <summary>The first row of a page.</summary>
    public static SceneObject TitleBar(params IEnumerable<ISceneNode> items) => Row(Gap.SMALL, items).Height(ROW_ICON);

    public static Button BackButton(Action? onClick = null) => IconButton("Back", Icons.Back, onClick).WithTapSound();

    /// <summary>For a button whose handler plays no sound of its own.</summary>
    public static Button WithTapSound(this Button button) => button.With(new ButtonSound());

    /// <summary>The last row of a page, for the buttons that start a game. Their zone rises when they can be used.</summary>
    public static SceneObject PlaySlot(out FadeGroup zone, params IEnumerable<ISceneNode> buttons)
    {
        zone = new FadeGroup().On("Play zone", Row(Gap.SMALL, buttons).Aligned(Align.Start, Align.Start));
        return Group("Play slot", Group("Slot", zone).Fill(new Edges(Top: ABOVE_FOOTER)))
            .Height(ABOVE_FOOTER + Metrics.BUTTON_HEIGHT + Gap.SMALL);
    }

    /// <summary>A round picture of the user, which the game fills.</summary>
    public static Image Avatar(float size) =>
        new Image { Fit = PictureFit.Cover, CornerRadius = Metrics.ROUND }.On("Avatar").Size(size);

    /// <summary>The content of a row of a list.</summary>
    public static SceneObject ListRow(params IEnumerable<ISceneNode> items) =>
        Row(Gap.MEDIUM, items).Padded(Edges.Symmetric(Gap.MEDIUM, Gap.SMALL)).Height(ROW_HEIGHT);

    /// <summary>A name over a detail, on a card, taking the room that is left in a row.</summary>
    public static SceneObject RowNames(out Label name, out Label subName) =>
        Column(Gap.NONE, name = Strong().InInk().Limited(), subName = Caption().InInk().Limited()).Grow();

    /// <summary>A discipline's icon on a tile of its colour.</summary>
    public static SimpleDisciplineIconView DisciplineIcon(float size = ROW_ICON)
    {
        var tile = Tile(size, TILE_RADIUS, out var icon, out var background, out var blank);
        return new SimpleDisciplineIconView(icon, background, blank, new FadeGroup().On(tile)).On(tile);
    }

    /// <summary>A discipline's icon within the ring of its progress, and the line that gives its level.</summary>
    public static ComplexDisciplineIconView DisciplineMedal(float size, out SceneObject levelLine)
    {
        var experience = Radios.Current.Experience;
        var disc = Tile(size * DISC_SHARE, Metrics.ROUND, out var icon, out var background, out var blank).At(Spot.Center);
        var ring = RingGauge(Palette.Action, size, size * RING_SHARE, out var arc).Containing(disc, Picture().As(out var shade));
        levelLine = Row(Gap.TINY,
            Caption(experience.LevelContractionText).InInk().As(out var word),
            Caption().InInk().As(out var level));
        return new ComplexDisciplineIconView(icon, background, blank, new FadeGroup().On(ring), shade, word, level, experience)
            .On(ring).With(new ShadeAsArc(shade, background, arc));
    }

    private static SceneObject Tile(float size, float radius, out Image icon, out Panel background, out SceneObject blank) =>
        Group("Discipline icon",
            blank = Shape(Palette.CardWell, radius).Object,
            background = Shape(Palette.CardWell, radius),
            icon = Glyph(null, Palette.Light, size * ICON_SHARE).At(Spot.Center)).Size(size);

    /// <summary>The view gives progress as a shade from white to black; it is drawn as an arc in the disc's colour.</summary>
    private sealed class ShadeAsArc(Visual shade, Visual disc, Panel arc) : Component
    {
        protected override void OnEnabled() => OnUpdate();

        protected override void OnUpdate() => (arc.FillAmount, arc.Color) = (1 - shade.Color.R, disc.Color);
    }
}
