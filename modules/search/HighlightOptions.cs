/*
 * Builds the markup that opens and closes a highlighted match. Both properties go through
 * Highlight, which joins one tag per option, and an option that is off adds an empty text.
 */
namespace Orvane.Search;

/// <summary>How a match is marked. A transparent colour leaves that of the label alone.</summary>
public sealed class HighlightOptions(
    Color color = default,
    Color mark = default,
    bool bold = false,
    bool italics = false,
    bool underline = false,
    bool strikethrough = false,
    HighlightOptions.FontStyle fontStyle = HighlightOptions.FontStyle.Normal)
{
    /// <summary>
    /// The member names, in lower case, are the tag names, so renaming one changes the markup.
    /// </summary>
    public enum FontStyle
    {
        Normal,
        Lowercase,
        Uppercase,
        Smallcaps,
    }

    public string HighlightStart => Highlight(isStart: true);

    /// <summary>Closes the tags in the order in which they were opened, which labels accept.</summary>
    public string HighlightEnd => Highlight(isStart: false);

    /// <summary>
    /// With only bold and italics on, the start is "&lt;b&gt;&lt;i&gt;" and the end
    /// "&lt;/b&gt;&lt;/i&gt;".
    /// </summary>
    private string Highlight(bool isStart) => string.Concat(
        ColorToTag("mark", mark, isStart),
        ColorToTag("color", color, isStart),
        BoolToTag("b", bold, isStart),
        BoolToTag("i", italics, isStart),
        BoolToTag("u", underline, isStart),
        BoolToTag("s", strikethrough, isStart),
        EnumToTag(fontStyle, isStart));

    /// <summary>
    /// Alpha above 0 turns the tag on. The colour stands in the opening tag alone; the closing one
    /// is just "&lt;/mark&gt;" or "&lt;/color&gt;".
    /// </summary>
    private static string ColorToTag(string tag, Color value, bool isStart) =>
        BoolToTag(isStart ? $"{tag}=#{value.ToHex()}" : tag, value.A > 0, isStart);

    private static string BoolToTag(string tag, bool isOn, bool isStart) => !isOn ? "" : isStart ? $"<{tag}>" : $"</{tag}>";

    private static string EnumToTag(FontStyle style, bool isStart) =>
        BoolToTag(style.ToString().ToLowerInvariant(), style != FontStyle.Normal, isStart);
}
