using SkiaSharp;

namespace Orvane.Engine.Text;

/// <summary>The smallest piece of shaped text: a letter with its accents, a space, a line break or a box. In em.</summary>
/// <param name="Index">Where it starts in the plain text.</param>
/// <param name="Scale">Its size relative to the font size; the advance and the glyph offsets already allow for it.</param>
/// <param name="Rise">How far its own baseline lies above the line's.</param>
internal sealed record Cluster(
    int Index, char Character, TextRun Run, FontFace Face, float Scale, float Rise, float Advance, Glyph[] Glyphs)
{
    public bool IsLineBreak => Character == '\n';

    /// <summary>Whether a line may break after it, in which case it takes no room.</summary>
    public bool IsSpace => Character is '\u200B' || (char.IsWhiteSpace(Character) && !IsNoBreakSpace);

    private bool IsNoBreakSpace => Character is '\u00A0' or '\u2007' or '\u202F';
}

internal readonly record struct Glyph(ushort Id, SKPoint Offset);
