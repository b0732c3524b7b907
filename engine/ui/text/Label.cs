using Orvane.Engine.Text;
using SkiaSharp;

namespace Orvane.Engine.Ui;

/// <summary>Shows rich text in its box. Outside text goes through <see cref="RichText.Escape"/> first.</summary>
public class Label(string text = "") : Visual, IMeasurable, IHasText
{
    private const float DEFAULT_FONT_SIZE = 38;

    /// <summary>Enough for the few widths that nested layouts try, without growing while a window is resized.</summary>
    private const int MOST_KEPT_LAYOUTS = 8;

    private readonly Dictionary<LayoutOptions, TextLayout> _layouts = [];
    private readonly Dictionary<int, SKColor> _characterColors = [];
    private ShapedText? _shaped;
    private (TextLayout Layout, TextDrawing Drawing)? _drawn;

    /// <summary>With the tags of <see cref="RichText.Parse"/>.</summary>
    public string Text { get; set => Reshape(Change.Apply(ref field, value)); } = text;

    public bool Bold { get; set => Reshape(Change.Apply(ref field, value)); }
    public bool Italic { get; set => Reshape(Change.Apply(ref field, value)); }
    public float FontSize { get; set => Relayout(Change.Apply(ref field, value)); } = DEFAULT_FONT_SIZE;

    /// <summary>When set, the text shrinks from <see cref="FontSize"/> as far as this size in order to fit its box.</summary>
    public float? MinFontSize { get; set => Relayout(Change.Apply(ref field, value)); }

    /// <summary>In em.</summary>
    public float LineHeight { get; set => Relayout(Change.Apply(ref field, value)); } = LayoutOptions.DEFAULT_LINE_HEIGHT;

    public bool Wrap { get; set => Relayout(Change.Apply(ref field, value)); } = true;
    public int? MaxLines { get; set => Relayout(Change.Apply(ref field, value)); }

    /// <summary>Ends with "…" instead of running out of the box.</summary>
    public bool Ellipsis { get; set => Relayout(Change.Apply(ref field, value)); }

    public Align HorizontalAlign { get; set => Repaint(Change.ApplyEnum(ref field, value)); } = Align.Start;
    public Align VerticalAlign { get; set => Repaint(Change.ApplyEnum(ref field, value)); } = Align.Center;

    /// <summary>The whole text without its tags, even when an ellipsis hides some of it.</summary>
    public string ShownText => Shaped.Text.Plain;

    public IReadOnlyList<TextLink> Links => Shaped.Text.Links;

    /// <summary>The lines as they stand in the box at its present size.</summary>
    public TextLayout TextLayout => LayoutIn(Box.Size.X, Box.Size.Y);

    private ShapedText Shaped =>
        _shaped ??= new ShapedText(PackagedFonts.Current, RichText.Parse(Text, new TextStyle { Bold = Bold, Italic = Italic }));

    public float MeasureWidth() => LayoutIn(float.PositiveInfinity, float.PositiveInfinity).Width;

    public float MeasureHeight(float width) => LayoutIn(width, float.PositiveInfinity).Height;

    /// <summary>The index in <see cref="Links"/> of the link at that point of the screen.</summary>
    public int? LinkAt(Vector2 screenPoint) => TextLayout.LinkAt(ToText(screenPoint));

    /// <summary>Colours characters of <see cref="ShownText"/>, over any tag, until the text changes.</summary>
    public void SetCharacterColor(int start, int length, Color color)
    {
        var wanted = color.ToSkia();
        for (var index = start; index < start + length; index++)
        {
            if (_characterColors.TryGetValue(index, out var present) && present == wanted)
                continue;
            _characterColors[index] = wanted;
            DropDrawing();
            InvalidateDrawing();
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var layout = LayoutIn(painter.Bounds.Width, painter.Bounds.Height);
        if (_drawn is not { } drawn || drawn.Layout != layout)
        {
            DropDrawing();
            _drawn = drawn = (layout, new TextDrawing(layout, _characterColors));
        }
        drawn.Drawing.Draw(painter.Canvas, OriginOf(layout, painter.Bounds.Height), painter.Color.ToSkia());
    }

    /// <summary>Where the layout's top left corner lies in the box.</summary>
    protected virtual SKPoint OriginOf(TextLayout layout, float boxHeight) => new(0, VerticalAlign switch
    {
        Align.Center => (boxHeight - layout.Height) / 2,
        Align.End => boxHeight - layout.Height,
        _ => 0,
    });

    protected SKPoint ToText(Vector2 screenPoint)
    {
        var point = Box.ToDrawing(screenPoint);
        return new SKPoint(point.X, point.Y) - OriginOf(TextLayout, Box.Size.Y);
    }

    protected override void OnDestroyed() => DropDrawing();

    private TextLayout LayoutIn(float width, float height)
    {
        var options = new LayoutOptions(FontSize, width)
        {
            Height = Ellipsis || MinFontSize is not null ? height : float.PositiveInfinity,
            Alignment = HorizontalAlign switch
            {
                Align.Center => HorizontalAlignment.Center,
                Align.End => HorizontalAlignment.Right,
                _ => HorizontalAlignment.Left,
            },
            Wrap = Wrap,
            MaxLines = MaxLines,
            Ellipsis = Ellipsis,
            MinFontSize = MinFontSize,
            LineHeight = LineHeight,
        };
        if (_layouts.TryGetValue(options, out var known))
            return known;
        if (_layouts.Count == MOST_KEPT_LAYOUTS)
            _layouts.Clear();
        return _layouts[options] = Shaped.Layout(options);
    }

    private void Reshape(bool hasChanged)
    {
        if (!Relayout(hasChanged))
            return;
        _shaped = null;
        _layouts.Clear();
        _characterColors.Clear();
    }

    private void DropDrawing()
    {
        _drawn?.Drawing.Dispose();
        _drawn = null;
    }
}
