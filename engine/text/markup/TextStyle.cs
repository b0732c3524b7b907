using SkiaSharp;

namespace Orvane.Engine.Text;

public enum LetterCase { AsWritten, Lower, Upper, SmallCaps }

public enum TextScript { Normal, Subscript, Superscript }

/// <summary>How a run differs from plain text; the default value is plain text.</summary>
public readonly record struct TextStyle
{
    public bool Bold { get; init; }
    public bool Italic { get; init; }
    public bool Underline { get; init; }
    public bool Strikethrough { get; init; }
    public LetterCase Case { get; init; }
    public TextScript Script { get; init; }

    /// <summary>In the fixed-width family of the font set, for code.</summary>
    public bool Monospace { get; init; }

    /// <summary>The size of the run against that of the text; none for the same.</summary>
    public float? Scale { get; init; }

    /// <summary>Replaces the colour that the whole text is drawn in.</summary>
    public SKColor? Color { get; init; }

    /// <summary>A highlight painted behind the run.</summary>
    public SKColor? Mark { get; init; }
}
