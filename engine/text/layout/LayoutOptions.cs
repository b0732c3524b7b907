namespace Orvane.Engine.Text;

public enum HorizontalAlignment { Left, Center, Right }

/// <summary>The room that a text is laid out in. Lengths are in the unit of the font size.</summary>
public sealed record LayoutOptions(float FontSize, float Width = float.PositiveInfinity)
{
    public const float DEFAULT_LINE_HEIGHT = 1.28f;

    /// <summary>Only limits the text when it has a <see cref="MinFontSize"/> or an <see cref="Ellipsis"/>.</summary>
    public float Height { get; init; } = float.PositiveInfinity;

    /// <summary>Lines are aligned within <see cref="Width"/>, or within the widest of them when that is infinite.</summary>
    public HorizontalAlignment Alignment { get; init; }

    public bool Wrap { get; init; } = true;

    /// <summary>Lines past this number are dropped.</summary>
    public int? MaxLines { get; init; }

    /// <summary>Drops what does not fit, and ends the text with "…" when anything was dropped.</summary>
    public bool Ellipsis { get; init; }

    /// <summary>When set, the text shrinks as far as this size in order to fit.</summary>
    public float? MinFontSize { get; init; }

    /// <summary>In em. A line that holds a taller box grows around it.</summary>
    public float LineHeight { get; init; } = DEFAULT_LINE_HEIGHT;

    // A label keeps its layouts by these options. Written out, equality needs none of the runtime's default comparers, whose
    // first use for each type of member is compiled on the main loop, in the frame that lays out the first text.
    public bool Equals(LayoutOptions? other) =>
        other is not null && FontSize.Equals(other.FontSize) && Width.Equals(other.Width) && Height.Equals(other.Height)
        && Alignment == other.Alignment && Wrap == other.Wrap && MaxLines == other.MaxLines && Ellipsis == other.Ellipsis
        && (MinFontSize is { } least ? other.MinFontSize is { } otherLeast && least.Equals(otherLeast) : other.MinFontSize is null)
        && LineHeight.Equals(other.LineHeight);

    public override int GetHashCode()
    {
        var hash = Mix(Mix(Mix(FontSize.GetHashCode(), Width.GetHashCode()), Height.GetHashCode()), (int)Alignment);
        hash = Mix(Mix(Mix(hash, Wrap ? 1 : 0), MaxLines ?? -1), Ellipsis ? 1 : 0);
        return Mix(Mix(hash, MinFontSize?.GetHashCode() ?? -1), LineHeight.GetHashCode());

        static int Mix(int hash, int part) => unchecked(hash * 31 + part);
    }
}
