/*
 * Draws the marks of a formula piece and measures the box they fill, with the baseline at 0 and y
 * growing downwards. Bounds and Draw treat each mark alike, by matrix, clip and one of glyph
 * outline, text or plain shape, so a change to one needs its match in the other. Glyph outlines
 * are thickened once and kept for all later calls; other paths are parsed and disposed at each
 * use.
 */
using System.Collections.Concurrent;
using Orvane.Engine.Text;
using Orvane.Tavrenic.Authoring;
using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>Measures and draws the marks of formulas, in thousandths of an em. Any thread may use it.</summary>
internal sealed class FormulaPainter(MathsPageLook look)
{
    public const float UNITS_PER_EM = 1000;

    // Never emptied: it cannot outgrow the maths font.
    private readonly ConcurrentDictionary<string, SKPath> _glyphs = new();

    /// <summary>The piece's own box, grown around any ink that a negative space or an overlap puts outside it.</summary>
    public SKRect Bounds(FormulaPiece piece)
    {
        // An ascent of 700 and a descent of 200 give a top of -700 and a bottom of 200.
        var bounds = new SKRect(0, -piece.Ascent, piece.Width, piece.Descent);
        foreach (var mark in piece.Marks)
        {
            var ink = MatrixOf(mark).MapRect(InkOf(mark));
            // The clip is in the piece's coordinates, so it applies to the mapped ink, just as
            // Draw clips before it applies the matrix.
            if (ClipOf(mark) is { } clip)
                ink.Intersect(clip);
            if (!ink.IsEmpty)
                bounds.Union(ink);
        }

        return bounds;
    }

    public void Draw(SKCanvas canvas, FormulaPiece piece)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var mark in piece.Marks)
        {
            canvas.Save();
            if (ClipOf(mark) is { } clip)
                canvas.ClipRect(clip);
            canvas.Concat(MatrixOf(mark));
            paint.Color = mark.IsWarning ? look.Warning : CssColour.Parse(mark.Colour) ?? look.Ink;
            Draw(canvas, mark, paint);
            canvas.Restore();
        }
    }

    /// <summary>
    /// SVG lists the numbers by column and SKMatrix takes them by row: [1, 0, 0, 1, 50, 20] moves a
    /// mark by 50 across and 20 down.
    /// </summary>
    private static SKMatrix MatrixOf(Mark mark) =>
        mark.Matrix is [var a, var b, var c, var d, var e, var f] ? new SKMatrix(a, c, e, b, d, f, 0, 0, 1) : SKMatrix.Identity;

    private static SKRect? ClipOf(Mark mark) =>
        mark.Clip is [var left, var top, var right, var bottom] ? new SKRect(left, top, right, bottom) : null;

    private static SKPath Parse(string? path) => SKPath.ParseSvgPathData(path ?? "") ?? new SKPath();

    private static void DrawShape(SKCanvas canvas, Mark mark, SKColor colour)
    {
        using var path = Parse(mark.Path);
        // The first and last lengths serve as dash and gap, so a single 5 gives 5 on and 5 off.
        using var dashes = mark.Dashes is [var on, ..] ? SKPathEffect.CreateDash([on, mark.Dashes[^1]], 0) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour,
            IsStroke = mark.StrokeWidth > 0,
            StrokeWidth = mark.StrokeWidth,
            PathEffect = dashes,
        };
        canvas.DrawPath(path, paint);
    }

    private void Draw(SKCanvas canvas, Mark mark, SKPaint paint)
    {
        if (mark is { IsGlyph: true, Path: { } outline })
        {
            canvas.DrawPath(Glyph(outline), paint);
        }
        else if (mark.Text is { } text)
        {
            var layout = LayOut(text);
            using var drawing = new TextDrawing(layout);
            // Moved up by the first line's baseline, so that the characters sit on the formula's
            // own baseline at 0.
            drawing.Draw(canvas, new SKPoint(0, -layout.Lines[0].Baseline), paint.Color);
        }
        else
        {
            DrawShape(canvas, mark, paint.Color);
        }
    }

    private SKRect InkOf(Mark mark)
    {
        if (mark is { IsGlyph: true, Path: { } outline })
            return Glyph(outline).Bounds;
        if (mark.Text is { } text)
        {
            // The whole line, as the fallback fonts reach higher and lower than the maths font's letters.
            var layout = LayOut(text);
            return new SKRect(0, -layout.Lines[0].Baseline, layout.Width, layout.Height - layout.Lines[0].Baseline);
        }

        using var path = Parse(mark.Path);
        // Half of a stroke's width falls outside its path; a filled shape has width 0 and is not
        // grown.
        return SKRect.Inflate(path.TightBounds, mark.StrokeWidth / 2, mark.StrokeWidth / 2);
    }

    private TextLayout LayOut(string text) =>
        new ShapedText(look.Fonts, new RichText([new TextRun(text)])).Layout(new LayoutOptions(UNITS_PER_EM / look.MathsScale));

    /// <summary>
    /// The path is shared with other threads and later calls, so callers must not dispose or change
    /// it.
    /// </summary>
    private SKPath Glyph(string outline) => _glyphs.GetOrAdd(outline, Thicken);

    /// <summary>
    /// Stroking and filling grows the outline by half the pen's width on each side: a thickening of
    /// 0.02 makes the pen 20 units wide and adds 10. The result must be a new path, as the parsed
    /// one is disposed on return.
    /// </summary>
    private SKPath Thicken(string outline)
    {
        using var path = Parse(outline);
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = look.MathsThickening * UNITS_PER_EM,
            StrokeJoin = SKStrokeJoin.Bevel,
        };
        return pen.GetFillPath(path) ?? new SKPath(path);
    }
}
