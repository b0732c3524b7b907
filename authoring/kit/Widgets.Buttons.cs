namespace Orvane.Tavrenic.Authoring.Kit;

public static partial class Widgets
{
    public static Button PrimaryButton(LocalizedString? text, Action? onClick = null, Icon? icon = null) =>
        TextButton(text, Palette.Action, Palette.Light, onClick, icon);

    /// <summary>The lesser choice on the backdrop.</summary>
    public static Button SecondaryButton(LocalizedString? text, Action? onClick = null, Icon? icon = null) =>
        TextButton(text, Palette.Quiet, Palette.Light, onClick, icon);

    /// <summary>The lesser choice on a card.</summary>
    public static Button SoftButton(LocalizedString? text, Action? onClick = null, Icon? icon = null) =>
        TextButton(text, Palette.ActionSoft, Palette.Action, onClick, icon);

    public static Button GoldButton(LocalizedString? text, Action? onClick = null, Icon? icon = null) =>
        TextButton(text, Palette.Gold, Palette.Ink, onClick, icon);

    public static Button DangerButton(LocalizedString? text, Action? onClick = null, Icon? icon = null) =>
        TextButton(text, Palette.Wrong, Palette.Light, onClick, icon);

    public static Button TextButton(LocalizedString? text, Color color, Color ink, Action? onClick = null, Icon? icon = null)
    {
        var label = Words(text, TextSize.HEADING, ink, bold: true).Centered().Limited();
        var content = Row(Gap.SMALL, icon == null ? [label] : [Glyph(icon, ink), label])
            .Aligned(Align.Center, Align.Center).Padded(Edges.Symmetric(Gap.MEDIUM, 0));
        return RaisedButton("Button", color, content, onClick).Height(Metrics.BUTTON_HEIGHT);
    }

    /// <summary>Gives a button made by <see cref="TextButton"/> another colour and ink, as if it had been made with them.</summary>
    public static Button Recolored(this Button button, Color color, Color ink)
    {
        var surfaces = button.Object.FindAllBelow<Panel>(includeInactive: true).ToArray();
        (surfaces[0].Color, surfaces[1].Color) = (LipOf(color), color);
        foreach (var words in button.Object.FindAllBelow<Label>(includeInactive: true))
            words.Color = ink;
        foreach (var glyph in button.Object.FindAllBelow<Image>(includeInactive: true))
            glyph.Color = ink;
        return button;
    }

    /// <summary>A square button with a lip, showing only an icon. The name says what it does.</summary>
    public static Button SquareButton(string name, Icon icon, Color color, Color ink, Action? onClick = null) =>
        RaisedButton(name, color, Group("Content", Glyph(icon, ink).At(Spot.Center)), onClick).Size(Metrics.BUTTON_HEIGHT);

    /// <summary>A coloured face on a darker lip, which sinks when pressed.</summary>
    public static Button RaisedButton(string name, Color color, ISceneNode content, Action? onClick = null)
    {
        var lip = Shape(LipOf(color), Metrics.CONTROL_RADIUS).Fill(new Edges(Top: Metrics.LIP));
        var face = new Panel(color, Metrics.CONTROL_RADIUS).On(Column(Gap.NONE, content.Grow()).Named("Face").Grow());
        var frame = new StackLayout(Axis.Vertical).On(name, lip, face).Padded(new Edges(Bottom: Metrics.LIP));
        var button = new Button().On(frame).Does(onClick).Shaded(content, face, lip);
        button.StateChanged += state =>
        {
            var sunk = state == ControlState.Pressed ? Metrics.LIP * 0.7f : 0;
            frame.Padding = new Edges(Top: sunk, Bottom: Metrics.LIP - sunk);
        };
        return button;
    }

    /// <summary>A flat surface that is pressed as a whole, such as a row of a list. White unless a colour is given.</summary>
    public static Button CardButton(string name, ISceneNode content, Color? color = null, Action? onClick = null)
    {
        var face = new Panel(color ?? Palette.Card, Metrics.CARD_RADIUS).On(Column(Gap.NONE, content.Grow()).Named(name));
        return new Button().On(face).Does(onClick).Shaded(content, face);
    }

    /// <summary>A bare icon with a generous target. The name says what it does.</summary>
    public static Button IconButton(string name, Icon icon, Action? onClick = null, Color? color = null) =>
        FlatButton(name, Group("Content", Glyph(icon, color ?? Palette.LightSecondary).At(Spot.Center)), onClick, Metrics.ROUND)
            .Size(Metrics.ICON_BUTTON);

    /// <summary>Content with no surface of its own, behind which a wash appears under the pointer.</summary>
    public static Button FlatButton(string name, ISceneNode content, Action? onClick = null, float radius = Metrics.CONTROL_RADIUS)
    {
        var wash = new Panel(Color.Clear, radius).On(Column(Gap.NONE, content.Grow()).Named(name));
        var button = new Button().On(wash).Does(onClick).Shaded(content);
        button.StateChanged += state => wash.Color = Palette.LightMuted.WithAlpha(state switch
        {
            ControlState.Hovered => 0.18f,
            ControlState.Pressed => 0.34f,
            _ => 0,
        });
        return button;
    }

    public static T Does<T>(this T button, Action? onClick) where T : Button => button.Set(pressed => pressed.Clicked += onClick);

    /// <summary>Makes a control show its state: the surfaces are shaded, and the content fades when it is disabled.</summary>
    public static T Shaded<T>(this T control, ISceneNode? content, params Visual[] surfaces) where T : Control
    {
        var fade = content?.Object.Add(new FadeGroup());
        control.StateChanged += state =>
        {
            fade?.Alpha = state == ControlState.Disabled ? 0.45f : 1;
            foreach (var surface in surfaces)
                surface.Tint = ShadeOf(state, surface.Color);
        };
        return control;
    }

    private static Color LipOf(Color face) => face.Darker(0.26f);

    private static Color ShadeOf(ControlState state, Color surface)
    {
        // A pale surface cannot get lighter, so it leans towards the violet instead.
        var isPale = surface.R + surface.G + surface.B > 2.6f;
        return state switch
        {
            ControlState.Hovered => isPale ? new Color(0.955f, 0.945f, 1) : new Color(1.12f, 1.12f, 1.12f),
            ControlState.Pressed => isPale ? new Color(0.9f, 0.88f, 0.98f) : new Color(0.9f, 0.9f, 0.9f),
            ControlState.Disabled => isPale ? new Color(0.88f, 0.87f, 0.92f) : new Color(0.62f, 0.66f, 0.62f),
            _ => Color.White,
        };
    }
}
