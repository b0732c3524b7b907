/*
 * Builds the text field, dropdown, check box and slider from the shapes, labels and glyphs of the
 * rest of the class. A function first assembles the inner nodes, then hands the ones that change
 * to the engine control that drives them, and hangs that control on the outer node. The text field
 * and the dropdown share their frame: FieldRow lays out the content and Well puts it on a rounded
 * panel of fixed height.
 */
namespace Orvane.Tavrenic.Authoring.Kit;

// These controls are coloured for the backdrop and for quiet surfaces.
public static partial class Widgets
{
    private const float CHECK_BOX = 64;
    private const float SLIDER_HANDLE = 56;
    private const float SLIDER_TRACK = 18;
    private const float OUTLINE = 5;

    public static TextField InputField(string name, LocalizedString? placeholder = null, Icon? icon = null)
    {
        var line = new InputLine { FontSize = TextSize.BODY, Color = Palette.Light, SelectionColor = Palette.Action }.On("Line");
        // Without a placeholder this is still a label, only with no localized text attached, so
        // TextField gets a hint in either case.
        var hint = Body(placeholder).Colored(Palette.LightSecondary).Limited();
        // Hint and line overlap, since the children of a Group fill it; the entry takes the width
        // that the icon leaves.
        var entry = Group("Entry", hint, line).Height(Metrics.FIELD_HEIGHT).Grow();
        var content = FieldRow(icon == null ? [entry] : [Glyph(icon, Palette.LightSecondary, TextSize.HEADING), entry]);
        var well = Well(name, content);
        return new TextField(line, hint).On(well).Shaded(content, well);
    }

    public static Dropdown DropdownField(string name)
    {
        // The caption starts empty. It is handed out in mid-chain because Dropdown needs the very
        // label that sits in the row.
        var content = FieldRow(Body().Limited().Grow().As(out var caption), Glyph(Icons.Expand, Palette.LightSecondary, TextSize.HEADING));
        var well = Well(name, content);
        // List and rows are passed as functions, so neither is built here.
        return new Dropdown(caption, DropdownList, DropdownRow).On(well).Shaded(content, well);
    }

    public static Toggle CheckBox(string name)
    {
        var outline = Shape(Palette.LightMuted, Gap.SMALL).Set(box => box.OutlineWidth = OUTLINE);
        var mark = Shape(Palette.Action, Gap.SMALL).Containing(Glyph(Icons.Check, Palette.Light, TextSize.HEADING).At(Spot.Center));
        var box = Group("Box", outline, mark).Size(CHECK_BOX).At(Spot.Center);
        return new Toggle(mark.Object).On(name, box).Size(Metrics.ICON_BUTTON).Shaded(box, outline, mark);
    }

    public static Slider SliderBar(string name)
    {
        var handle = Disc(Palette.Light, SLIDER_HANDLE).Anchor(Spot.Left, Spot.Left, Spot.Center);
        var fill = Shape(Palette.Gold, Metrics.ROUND);
        // The track is inset by half a handle, 56 / 2 = 28, on both sides. In a control 400 wide
        // it measures 344, and the handle, centred on an end of the track, just reaches the edge
        // of the control.
        var track = Shape(Palette.Bar, Metrics.ROUND).Containing(fill, handle).Height(SLIDER_TRACK)
            .Anchor(Spot.Left, Spot.Right, Spot.Center, Edges.Symmetric(SLIDER_HANDLE / 2, 0));
        return new Slider(handle.Box, fill).On(name, track).Height(Metrics.ICON_BUTTON).Shaded(track, handle, fill);
    }

    private static SceneObject FieldRow(params IEnumerable<ISceneNode> items) => Row(Gap.MEDIUM, items).Padded(Edges.Symmetric(Gap.MEDIUM, 0));

    private static Panel Well(string name, SceneObject content) =>
        new Panel(Palette.Quiet, Metrics.CONTROL_RADIUS).On(name, content).Height(Metrics.FIELD_HEIGHT);

    private static ISceneNode DropdownList(Button[] rows) =>
        Column(Gap.NONE, Scroller(Column(Gap.NONE, rows)).Grow()).Padded(Gap.SMALL).Backed(Palette.Card, Metrics.CONTROL_RADIUS);

    private static Button DropdownRow(DropdownOption option, bool isChosen)
    {
        // InInk must see the light colour that Body gives to turn it into full ink. Limited comes
        // after the choice, as it derives its minimum size from the label's font size.
        var label = (isChosen ? Strong().Colored(Palette.Action) : Body().InInk()).Limited().Grow();
        label.Text = option.Text;
        // Without a picture the label is the row's sole item, so no empty slot or gap precedes it.
        var content = FieldRow(option.Picture == null ? [label] : [Picture(option.Picture).Size(Metrics.ICON), label]);
        return FlatButton("Option", content, radius: Gap.SMALL).Height(Metrics.ICON_BUTTON);
    }
}
