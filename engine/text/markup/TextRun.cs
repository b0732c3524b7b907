namespace Orvane.Engine.Text;

/// <summary>A stretch of text in one style, or one inline box.</summary>
public sealed record TextRun(string Text, TextStyle Style = default)
{
    private const string OBJECT_PLACEHOLDER = "\uFFFC";

    public TextRun(InlineBox box, TextStyle style = default) : this(OBJECT_PLACEHOLDER, style) => Box = box;

    public InlineBox? Box { get; }
}
