namespace Orvane.Tavrenic.Authoring.Kit;

// Texts are light, for the backdrop; on a card add InInk. Leave the string out for a label that the game fills.
public static partial class Widgets
{
    public static Label Title(LocalizedString? text = null) => Words(text, TextSize.TITLE, Palette.Light, bold: true);

    public static Label Heading(LocalizedString? text = null) => Words(text, TextSize.HEADING, Palette.Light, bold: true);

    public static Label Strong(LocalizedString? text = null) => Words(text, TextSize.BODY, Palette.Light, bold: true);

    public static Label Body(LocalizedString? text = null) => Words(text, TextSize.BODY, Palette.Light);

    public static Label Caption(LocalizedString? text = null) => Words(text, TextSize.CAPTION, Palette.LightSecondary);

    public static Label Words(LocalizedString? text, float size, Color color, bool bold = false)
    {
        var label = new Label { FontSize = size, Color = color, Bold = bold }.On("Text");
        return text == null ? label : label.With(new LocalizedLabel(label, text));
    }

    /// <summary>The colour that the same text has on a card.</summary>
    public static Label InInk(this Label label) => label.Colored(label.Color == Palette.Light ? Palette.Ink : Palette.InkSecondary);

    public static T Colored<T>(this T visual, Color color) where T : Visual => visual.Set(shown => shown.Color = color);

    public static Label Centered(this Label label) => label.Set(text => text.HorizontalAlign = Align.Center);

    /// <summary>For text of unknown length: it shrinks a little to fit that many lines, and then ends with an ellipsis.</summary>
    public static Label Limited(this Label label, int lines = 1)
    {
        (label.MaxLines, label.Ellipsis, label.MinFontSize) = (lines, true, label.FontSize * 0.8f);
        return label;
    }

    /// <summary>The first label of a widget, such as the words of a button.</summary>
    public static Label MainLabel(this ISceneNode widget) => widget.Object.FindBelow<Label>(includeInactive: true)
        ?? throw new InvalidOperationException($"\"{widget.Object.Name}\" has no label.");

    /// <summary>The first image of a widget, such as the icon of a button.</summary>
    public static Image MainImage(this ISceneNode widget) => widget.Object.FindBelow<Image>(includeInactive: true)
        ?? throw new InvalidOperationException($"\"{widget.Object.Name}\" has no image.");
}
