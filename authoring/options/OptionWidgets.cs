/*
 * Supplies the look of an options list: a template for the region heading and for each kind of
 * option, and the scrolling list that uses them. OptionsList gives the templates, the regions and
 * the string table to an OptionsMenuHandler, which fills the column. The builders share Line for a
 * control beside its name and Block for one beneath it, and return their models hidden.
 */
using Orvane.OptionsMenu;
using Orvane.OptionsMenu.Tools;

namespace Orvane.Tavrenic.Authoring.Options;

/// <summary>The look of an options screen, on the backdrop.</summary>
public static class OptionWidgets
{
    private const float SWITCH_WIDTH = 132;
    private const float SWITCH_HEIGHT = 76;
    private const float SWITCH_RING = 58;
    /// <summary>
    /// Dims the ring of a locked switch, on top of DISABLED_ALPHA, which fades the whole track.
    /// </summary>
    private const float RING_ALPHA_WHEN_LOCKED = 0.85f;
    private const float DISABLED_ALPHA = 0.45f;

    /// <summary>
    /// Colours that the option models give their own labels, so rows need no fading to look
    /// disabled.
    /// </summary>
    private static readonly OptionLabelColors LabelColors = new(Palette.Light, Palette.LightMuted);
    private static readonly Edges LinePadding = Edges.Symmetric(Gap.MEDIUM, Gap.SMALL);

    /// <summary>
    /// The entries refer to the builder methods and do not call them here; a row is built when its
    /// template is used.
    /// </summary>
    public static OptionTemplates Templates { get; } = new()
    {
        Region = new("Region", Region),
        ButtonOption = new("Button", ButtonOption),
        ToggleOption = new("Toggle", ToggleOption),
        SliderButtonOption = new("Switch", SwitchOption),
        SliderOption = new("Slider", SliderOption),
        InputFieldOption = new("Text field", InputFieldOption),
        DropdownOption = new("Dropdown", DropdownOption),
    };

    /// <summary>
    /// A scrolling list that builds itself when first shown. The regions' texts are keys of the table, or read as they are.
    /// </summary>
    public static ScrollView OptionsList(StringTable table, params IReadOnlyList<OptionRegion> regions)
    {
        // Starts empty. The handler receives this column to fill, while it is itself attached to
        // the scroller around it.
        var lines = Column(Gap.SMALL).Named("Options");
        return Scroller(lines).With(new OptionsMenuHandler(lines, Templates, regions, table));
    }

    /// <summary>A quiet card with its items side by side.</summary>
    internal static SceneObject Line(params IEnumerable<ISceneNode> items) =>
        Row(Gap.SMALL, items).Padded(LinePadding).Height(Metrics.BUTTON_HEIGHT).Backed(Palette.Quiet, Metrics.CONTROL_RADIUS);

    /// <summary>A quiet card with a control under its title.</summary>
    internal static SceneObject Block(ISceneNode title, ISceneNode control) =>
        Column(Gap.NONE, title, control).Padded(LinePadding with { Top = Gap.MEDIUM })
            .Backed(Palette.Quiet, Metrics.CONTROL_RADIUS);

    /// <summary>
    /// Limited to two lines, so that a long name cannot push its control out of a line of fixed
    /// height.
    /// </summary>
    internal static Label Name(LocalizedString? text = null) => Strong(text).Limited(lines: 2);

    private static OptionRegionModel Region()
    {
        var heading = Column(Gap.NONE, Heading().As(out var label)).Padded(new Edges(Top: Gap.MEDIUM, Bottom: Gap.TINY));
        return new OptionRegionModel(label, LabelColors).On(heading).Inactive();
    }

    private static OptionModel_Button ButtonOption()
    {
        var content =
            Row(Gap.SMALL, Name().Grow().As(out var label), Glyph(Icons.Forward, Palette.LightSecondary, TextSize.HEADING));
        var button = CardButton("Button", content.Padded(LinePadding), Palette.Quiet).Height(Metrics.BUTTON_HEIGHT);
        // Gives the card the corners of Line and Block, so a button matches its neighbours. With
        // no panel on the object, the assignment is skipped.
        button.Object.Get<Panel>()?.CornerRadius = Metrics.CONTROL_RADIUS;

        // The label greys itself; fading it too would leave it unreadable.
        content.Get<FadeGroup>()?.Enabled = false;
        return new OptionModel_Button(button, label, LabelColors).On(button).Inactive();
    }

    private static OptionModel_Toggle ToggleOption()
    {
        var line = Line(Name().Grow().As(out var label), CheckBox("Check box").As(out var toggle));
        return new OptionModel_Toggle(toggle, label, LabelColors).On(line).Inactive();
    }

    private static OptionModel_SliderButton SwitchOption()
    {
        var line = Line(Name().Grow().As(out var label), Switch().As(out var control));
        return new OptionModel_SliderButton(control, label, LabelColors).On(line).Inactive();
    }

    private static OptionModel_Slider SliderOption()
    {
        // The slider goes straight into its block. Text fields and dropdowns pass through Sunken
        // first, because they have a panel of their own to darken.
        var block = Block(Name().As(out var label), SliderBar("Slider").As(out var slider));
        return new OptionModel_Slider(slider, label, LabelColors).On(block).Inactive();
    }

    private static OptionModel_InputField InputFieldOption()
    {
        var block = Block(Name().As(out var label), Sunken(InputField("Field").As(out var field)));
        return new OptionModel_InputField(field, label, LabelColors).On(block).Inactive();
    }

    private static OptionModel_Dropdown DropdownOption()
    {
        var block = Block(Name().As(out var label), Sunken(DropdownField("Dropdown").As(out var dropdown)));
        return new OptionModel_Dropdown(dropdown, label, LabelColors).On(block).Inactive();
    }

    /// <summary>A field has the colour of the card that it lies on here, so it needs a darker one.</summary>
    internal static SceneObject Sunken(Control field)
    {
        // Recolours the field itself, then wraps it in a column for spacing; the caller keeps its
        // reference to the field.
        field.Object.Get<Panel>()?.Color = Palette.BackdropBottom;
        return Column(Gap.NONE, field).Padded(Edges.Symmetric(0, Gap.SMALL));
    }

    private static SliderButton Switch()
    {
        // A square box as tall as the track holds the smaller knob, which leaves (76 - 58) / 2 = 9
        // around it. The track is 132 wide, so the box has 132 - 76 = 56 of free room to slide in.
        var ring = Group("Ring", Disc(Palette.Light, SWITCH_RING).At(Spot.Center).As(out var knob)).Size(SWITCH_HEIGHT)
            .At(Spot.Center);
        var track = Shape(Palette.Bar, Metrics.ROUND).Containing(ring).Size(SWITCH_WIDTH, SWITCH_HEIGHT).At(Spot.Center);
        // The control takes the height of an icon button while the track keeps its own, so the
        // area of touch does not depend on the drawing.
        var control = new SliderButton(track, ring.Box, knob)
        {
            BgColorOn = Palette.Right,
            BgColorOff = Palette.Bar,
            RingColorOn = Palette.Light,
            RingColorOff = Palette.LightSecondary,
            RingAlphaNotInteractable = RING_ALPHA_WHEN_LOCKED,
        }.On("Switch", track).Size(SWITCH_WIDTH, Metrics.ICON_BUTTON);

        // A sliding switch is disabled too, but must not blink for it.
        var fade = track.Object.Add(new FadeGroup());
        // Runs on each change of state. Disabled and at rest gives 0.45; disabled while sliding
        // stays at 1.
        control.StateChanged += state =>
        {
            fade.Alpha = state == ControlState.Disabled && !control.IsSliding ? DISABLED_ALPHA : 1;
            // Scales the knob and not its box, so the size that sliding relies on is unchanged.
            // Hovered, the knob is 58 × 1.08 = 62.64 across, still within the 76 of the track.
            knob.Box.Scale = new Vector2(state switch { ControlState.Hovered => 1.08f, ControlState.Pressed => 0.9f, _ => 1 });
        };
        return control;
    }
}
