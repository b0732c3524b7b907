using Orvane.Engine.Text;
using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>Consecutive pieces of a formula that stay on one line. Its sizes are in the em of the prose around it.</summary>
internal sealed record FormulaBox : InlineBox
{
    // Italic letters lean out of their box by design; making room for that would loosen every formula.
    private const float ALLOWED_OVERHANG = 120;

    private readonly IReadOnlyList<(FormulaPiece Piece, float Left)> _pieces;
    private readonly float _left;
    private readonly float _emPerUnit;

    private FormulaBox(IReadOnlyList<(FormulaPiece, float)> pieces, SKRect bounds, float emPerUnit)
        : base(bounds.Width * emPerUnit, -bounds.Top * emPerUnit, bounds.Bottom * emPerUnit) =>
        (_pieces, _left, _emPerUnit) = (pieces, bounds.Left, emPerUnit);

    public static FormulaBox Of(IEnumerable<FormulaPiece> pieces, FormulaPainter painter, float scale)
    {
        var placed = new List<(FormulaPiece, float)>();
        var bounds = SKRect.Empty;
        var pen = 0f;
        foreach (var piece in pieces)
        {
            pen += piece.Gap;
            placed.Add((piece, pen));
            var ink = painter.Bounds(piece);
            bounds.Union(new SKRect(pen + ink.Left + ALLOWED_OVERHANG, ink.Top, pen + ink.Right - ALLOWED_OVERHANG, ink.Bottom));
            pen += piece.Width;
        }

        return new FormulaBox(placed, bounds with { Right = Math.Max(bounds.Right, pen) }, scale / FormulaPainter.UNITS_PER_EM);
    }

    public void Draw(SKCanvas canvas, SKPoint topLeft, float fontSize, FormulaPainter painter)
    {
        foreach (var (piece, left) in _pieces)
        {
            canvas.Save();
            canvas.Translate(topLeft.X, topLeft.Y + Ascent * fontSize);
            canvas.Scale(_emPerUnit * fontSize);
            canvas.Translate(left - _left, 0);
            painter.Draw(canvas, piece);
            canvas.Restore();
        }
    }
}
