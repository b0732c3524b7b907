namespace Orvane.Tavrenic.Desktop.Maths;

public enum SegmentKind { Prose, InlineMaths, DisplayMaths }

/// <summary>A stretch of a text: prose, or one formula without its delimiters.</summary>
public sealed record Segment(SegmentKind Kind, string Text)
{
    public bool IsMaths => Kind != SegmentKind.Prose;
}
