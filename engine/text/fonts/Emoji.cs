using System.Text;

namespace Orvane.Engine.Text;

/// <summary>Which characters are meant to be drawn as colour pictures rather than as letters.</summary>
internal static class Emoji
{
    private const int TEXT_SELECTOR = 0xFE0E;
    private const int EMOJI_SELECTOR = 0xFE0F;
    private const int KEYCAP = 0x20E3;

    // Skin tones and the letters that pair into flags.
    private static readonly (int First, int Last)[] Modifiers = [(0x1F3FB, 0x1F3FF), (0x1F1E6, 0x1F1FF)];

    /// <summary>Below the supplementary planes, the few symbols that look like emoji unless a selector asks for text.</summary>
    private static readonly (int First, int Last)[] PicturesByDefault =
    [
        (0x231A, 0x231B), (0x23E9, 0x23EC), (0x23F0, 0x23F0), (0x23F3, 0x23F3), (0x25FD, 0x25FE), (0x2614, 0x2615),
        (0x2648, 0x2653), (0x267F, 0x267F), (0x2693, 0x2693), (0x26A1, 0x26A1), (0x26AA, 0x26AB), (0x26BD, 0x26BE),
        (0x26C4, 0x26C5), (0x26CE, 0x26CE), (0x26D4, 0x26D4), (0x26EA, 0x26EA), (0x26F2, 0x26F3), (0x26F5, 0x26F5),
        (0x26FA, 0x26FA), (0x26FD, 0x26FD), (0x2705, 0x2705), (0x270A, 0x270B), (0x2728, 0x2728), (0x274C, 0x274C),
        (0x274E, 0x274E), (0x2753, 0x2755), (0x2757, 0x2757), (0x2795, 0x2797), (0x27B0, 0x27B0), (0x27BF, 0x27BF),
        (0x2B1B, 0x2B1C), (0x2B50, 0x2B50), (0x2B55, 0x2B55),
    ];

    // Above them, the pictographic blocks; what they hold besides emoji no colour font has.
    private const int FIRST_PICTOGRAPH = 0x1F000;
    private const int LAST_PICTOGRAPH = 0x1FAFF;

    public static bool IsSelector(Rune character) => character.Value is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;

    /// <param name="element">One user-perceived character.</param>
    public static bool WantsColour(ReadOnlySpan<char> element)
    {
        var asked = false;
        foreach (var character in element.EnumerateRunes())
        {
            if (character.Value == TEXT_SELECTOR)
                return false;
            asked |= character.Value is EMOJI_SELECTOR or KEYCAP || In(Modifiers, character.Value);
        }

        Rune.DecodeFromUtf16(element, out var first, out _);
        return asked || In(PicturesByDefault, first.Value) || first.Value is >= FIRST_PICTOGRAPH and <= LAST_PICTOGRAPH;
    }

    private static bool In((int First, int Last)[] ranges, int value) =>
        ranges.Any(range => value >= range.First && value <= range.Last);
}
