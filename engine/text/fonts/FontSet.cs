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
    private readonly ConcurrentDictionary<Rune, bool> _missing = new();

    /// <summary>The characters that were shaped although no family has them, and so show as the main font's "missing" sign.</summary>
    public IReadOnlyCollection<Rune> MissingCharacters => [.. _missing.Keys.Order()];

    /// <summary>For monospaced text; a character that it lacks comes from the main family and its fallbacks.</summary>
    public FontFamily? Monospace { get; init; }

    internal FontFace MainFace(bool bold = false, bool italic = false) => FaceOf(main, bold, italic);

    /// <summary>
    /// The first face that has every character of the element, a colour face first when the element asks to look like an
    /// emoji, the monospaced one first for code. When none has them all, the first that has its base character, else the
    /// main one, which draws its "missing" sign.
    /// </summary>
    /// <param name="element">One user-perceived character: a letter with its accents, or a whole emoji sequence.</param>
    internal FontFace FaceFor(ReadOnlySpan<char> element, bool bold, bool italic, bool monospace = false)
    {
        var needed = NeededIn(element);
        var wantsColour = Emoji.WantsColour(element);
        if (monospace && Monospace is { } code && !wantsColour)
        {
            var codeFace = FaceOf(code, bold, italic);
            if (needed.Count == 0 || codeFace.File.Covers(needed))
                return codeFace;
        }

        var mainFace = MainFace(bold, italic);
        if (needed.Count == 0 || (!wantsColour && mainFace.File.Covers(needed)))
            return mainFace;

        var faces = fallbacks.Select(family => FaceOf(family, bold, italic)).Prepend(mainFace);
        if (wantsColour)
            faces = faces.OrderBy(face => !face.File.IsColour);
        FontFace? partial = null;
        foreach (var face in faces)
        {
            if (face.File.Covers(needed))
                return face;
            partial ??= face.File.Covers([needed[0]]) ? face : null;
        }

        foreach (var character in needed)
        {
            if (!faces.Any(face => face.File.Covers([character])) && _missing.TryAdd(character, true))
                Log.Warning($"No font has the character U+{character.Value:X4}.");
        }

        return partial ?? mainFace;
    }

    // Joiners, selectors and tags steer the shaping of their neighbours and draw nothing of their own.
    private static List<Rune> NeededIn(ReadOnlySpan<char> element)
    {
        var needed = new List<Rune>();
        foreach (var character in element.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(character) && !Emoji.IsSelector(character)
                && Rune.GetUnicodeCategory(character) != UnicodeCategory.Format)
                needed.Add(character);
        }

        return needed;
    }

    private FontFace FaceOf(FontFamily family, bool bold, bool italic)
    {
        var face = family switch
        {
            { BoldItalic: { } path } when bold && italic => new(Load(path), Embolden: false, Slant: false),
            { Bold: { } path } when bold => new(Load(path), Embolden: false, Slant: italic),
            { Italic: { } path } when italic => new(Load(path), Embolden: bold, Slant: false),
            _ => new FontFace(Load(family.Regular), Embolden: bold, Slant: italic),
        };

        // A picture is not made bold or italic by smearing or leaning it.
        return face.File.IsColour ? face with { Embolden = false, Slant = false } : face;
    }

    private FontFile Load(string path) => _files.GetOrAdd(path, static key => new(() => new FontFile(key))).Value;
}
