/*
 * Draws unwrapped text with the selection behind it and the caret in front. The selection runs
 * between Anchor and Caret, whichever comes first. OriginOf turns the caret's place into a scroll
 * that is kept between calls, and both drawing and IndexAt go through it, so a pointer finds the
 * character drawn under it.
 */
using Orvane.Engine.Text;
using SkiaSharp;

namespace Orvane.Engine.Ui;

/// <summary>The label of a <see cref="TextField"/>: it shows the selection, and slides to keep the caret in view.</summary>
public sealed class InputLine : Label
{
    private const float CARET_WIDTH = 3;

    private float _scroll;

    public InputLine() => Wrap = false;

    public required Color SelectionColor { get; init; }

    internal int Caret { get; set => Repaint(Change.Apply(ref field, value)); }
    internal int Anchor { get; set => Repaint(Change.Apply(ref field, value)); }
    internal bool IsCaretLit { get; set => Repaint(Change.Apply(ref field, value)); }

    internal int IndexAt(Vector2 screenPoint) => TextLayout.IndexAt(ToText(screenPoint));

    protected internal override void Draw(Painter painter)
    {
        var layout = TextLayout;
        var origin = OriginOf(layout, painter.Bounds.Height);
        // Cuts the text at the sides only; above and below there is a layout's height to spare.
        painter.Canvas.ClipRect(SKRect.Inflate(painter.Bounds, 0, layout.Height));

        var highlight = SelectionColor.WithAlpha(SelectionColor.A * painter.Opacity);
        foreach (var selected in layout.BoundsOf(Math.Min(Anchor, Caret), Math.Abs(Caret - Anchor)))
            painter.Canvas.DrawRect(SKRect.Create(selected.Location + origin, selected.Size), painter.Paint(highlight));

        base.Draw(painter);

        if (!IsCaretLit)
            return;
        var caret = layout.CaretAt(Caret);
        caret.Offset(origin);
        painter.Canvas.DrawRect(caret with { Right = caret.Left + CARET_WIDTH }, painter.Paint(painter.Color));
    }

    protected override SKPoint OriginOf(TextLayout layout, float boxHeight)
    {
        var room = Box.Size.X - CARET_WIDTH;
        var (caret, end) = (layout.CaretAt(Caret).Left, layout.CaretAt(ShownText.Length).Left);
        // With room 100 and scroll 150, text cut to 120 with the caret at its end scrolls back to
        // 20; a caret then moved to 5 pulls it to 5.
        var withoutGapAtEnd = Math.Min(_scroll, Math.Max(0, end - room));
        _scroll = Math.Min(Math.Max(withoutGapAtEnd, caret - room), caret);
        return base.OriginOf(layout, boxHeight) with { X = -_scroll };
    }
}
