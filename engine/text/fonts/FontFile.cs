using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Orvane.Engine.Text;

/// <summary>A loaded font file. It never changes once loaded, so any thread may shape with it.</summary>
internal sealed class FontFile
{
    // A ligature would leave no place for a caret or a change of colour between its letters.
    private static readonly Feature[] Features = [Feature.Parse("-liga"), Feature.Parse("-clig")];

    // Layers of outlines, or pictures: the tables that give glyphs colours of their own.
    private static readonly uint[] ColourTables = [Tag("COLR"), Tag("CBDT"), Tag("sbix")];

    private readonly Font _font;
    private readonly float _unitsPerEm;

    public FontFile(string path)
    {
        Typeface = SKTypeface.FromFile(path) ?? throw new IOException($"The font file \"{path}\" cannot be read.");
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        _font = new Font(face);
        _unitsPerEm = face.UnitsPerEm;
        _font.TryGetHorizontalFontExtents(out var extents);
        Middle = (extents.Ascender + extents.Descender) / _unitsPerEm / 2;
        IsColour = Typeface.GetTableTags().Any(ColourTables.Contains);
    }

    public SKTypeface Typeface { get; }

    /// <summary>How far above the baseline the middle of a line lies, in em.</summary>
    public float Middle { get; }

    /// <summary>Whether its glyphs are drawn in their own colours, whatever the colour of the text.</summary>
    public bool IsColour { get; }

    public bool Covers(IEnumerable<Rune> characters) =>
        characters.All(character => _font.TryGetNominalGlyph(character.Value, out _));

    /// <summary>The glyphs from left to right, in em, each with the index of the first character it stands for.</summary>
    public (int Index, ushort Id, SKPoint Offset, float Advance)[] Shape(ReadOnlySpan<char> text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        _font.Shape(buffer, Features);

        var positions = buffer.GlyphPositions;
        return [.. buffer.GlyphInfos.Zip(positions, (glyph, position) => (
            (int)glyph.Cluster,
            (ushort)glyph.Codepoint,
            new SKPoint(position.XOffset / _unitsPerEm, -position.YOffset / _unitsPerEm),
            position.XAdvance / _unitsPerEm))];
    }

    private static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);
}
