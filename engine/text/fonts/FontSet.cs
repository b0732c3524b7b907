using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Orvane.Engine.Text;

/// <summary>
/// A main family followed by its fallbacks. A file is read when a character first needs it. Safe to share between threads.
/// </summary>
public sealed class FontSet(FontFamily main, params IReadOnlyList<FontFamily> fallbacks)
{
    private readonly ConcurrentDictionary<string, Lazy<FontFile>> _files = new();

    /// <summary>For monospaced text; a character that it lacks comes from the main family and its fallbacks.</summary>
    public FontFamily? Monospace { get; init; }

    internal FontFace MainFace(bool bold = false, bool italic = false) => FaceOf(main, bold, italic);

    /// <summary>The first face that has the character, else the main one, which draws its "missing" sign.</summary>
    internal FontFace FaceFor(Rune character, bool bold, bool italic, bool monospace = false)
    {
        if (monospace && Monospace is { } code)
        {
            var codeFace = FaceOf(code, bold, italic);
            if (codeFace.File.Covers(character.Value) || NeedsNoGlyph(character))
                return codeFace;
        }

        var mainFace = MainFace(bold, italic);
        if (mainFace.File.Covers(character.Value) || NeedsNoGlyph(character))
            return mainFace;

        foreach (var family in fallbacks)
        {
            var face = FaceOf(family, bold, italic);
            if (face.File.Covers(character.Value))
                return face;
        }

        return mainFace;
    }

    private static bool NeedsNoGlyph(Rune character) =>
        Rune.IsWhiteSpace(character) || Rune.GetUnicodeCategory(character) == UnicodeCategory.Format;

    private FontFace FaceOf(FontFamily family, bool bold, bool italic) => family switch
    {
        { BoldItalic: { } path } when bold && italic => new(Load(path), Embolden: false, Slant: false),
        { Bold: { } path } when bold => new(Load(path), Embolden: false, Slant: italic),
        { Italic: { } path } when italic => new(Load(path), Embolden: bold, Slant: false),
        _ => new(Load(family.Regular), Embolden: bold, Slant: italic),
    };

    private FontFile Load(string path) => _files.GetOrAdd(path, static key => new(() => new FontFile(key))).Value;
}
