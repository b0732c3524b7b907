namespace Orvane.Tavrenic.Desktop.Maths;

/// <param name="Typed">Prose that shows exactly as typed, as a shell prompt's line does, with no command of LaTeX read.</param>
public enum SegmentKind { Prose, InlineMaths, DisplayMaths, Typed }

/// <summary>A stretch of a text: prose, or one formula without its delimiters.</summary>
public sealed record Segment(SegmentKind Kind, string Text)
{
    public bool IsMaths => Kind is SegmentKind.InlineMaths or SegmentKind.DisplayMaths;
}
