namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>What came of typesetting one formula: its pieces, or why there are none.</summary>
public sealed record Formula(string Source, IReadOnlyList<FormulaPiece> Pieces, string? Error = null)
{
    /// <summary>The time spent in MathJax itself.</summary>
    public TimeSpan TypesetTime { get; init; }

    public bool HasUnknownMacro => Pieces.Any(piece => piece.Marks.Any(mark => mark.IsWarning));
}

/// <summary>The stretch of a formula between two possible line breaks. Lengths are in thousandths of an em.</summary>
/// <param name="Gap">The space that parts it from the piece before.</param>
/// <param name="StartsLine">Whether the author broke the line before it.</param>
public sealed record FormulaPiece(
    float Width, float Ascent, float Descent, float Gap, bool StartsLine, IReadOnlyList<Mark> Marks);

/// <summary>A glyph, rule or stroke given as an SVG path, or characters that the maths font lacks.</summary>
/// <param name="Matrix">Places it in its piece, as the six numbers of an SVG matrix.</param>
/// <param name="Clip">Left, top, right and bottom, in its piece.</param>
/// <param name="Colour">In CSS notation; none for the colour of the text.</param>
/// <param name="StrokeWidth">0 fills the path.</param>
/// <param name="IsWarning">Whether it spells out an undefined macro.</param>
public sealed record Mark(
    float[] Matrix, float[]? Clip, string? Path, string? Text, string? Colour, float StrokeWidth, float[]? Dashes, bool IsGlyph,
    bool IsWarning);
