/*
 * Turns styled runs into clusters whose advances and glyph offsets are in em. Shape makes one
 * cluster without glyphs for a box and hands other runs to ShapeRun, which applies the letter case
 * with Shown, cuts the run into stretches of one face and scale, and groups the shaped glyphs by
 * the character they belong to. Positions count on from run to run, so that a cluster's index
 * points into the plain text.
 */
using System.Globalization;
using SkiaSharp;

namespace Orvane.Engine.Text;

/// <summary>Turns runs into clusters, choosing a face for each character.</summary>
internal static class TextShaper
{
    private const float SMALL_CAPS_SCALE = 0.8f;
    private const float SCRIPT_SCALE = 0.7f;
    private const float SUPERSCRIPT_RISE = 0.38f;
    private const float SUBSCRIPT_RISE = -0.18f;

    public static Cluster[] Shape(FontSet fonts, IEnumerable<TextRun> runs, int index = 0)
    {
        var clusters = new List<Cluster>();
        foreach (var run in runs)
        {
            if (run.Box is { } box)
                clusters.Add(new Cluster(index, run.Text[0], run, fonts.MainFace(), 1, RiseOf(run.Style), box.Width, []));
            else
                ShapeRun(fonts, run, index, clusters);
            // A box counts for its placeholder character, as it does in the plain text.
            index += run.Text.Length;
        }

        return [.. clusters];
    }

    private static void ShapeRun(FontSet fonts, TextRun run, int runIndex, List<Cluster> clusters)
    {
        var shown = Shown(run);
        var rise = RiseOf(run.Style);
        for (var start = 0; start < shown.Length;)
        {
            var look = LookAt(start);
            var end = start;
            // Moves by whole text elements, so a letter is not parted from its combining accents.
            // The first step is taken untested, which keeps the outer loop advancing.
            do
                end += StringInfo.GetNextTextElementLength(shown, end);
            while (end < shown.Length && LookAt(end) == look);

            // Glyph indices count from the start of the stretch; adding it gives the place in the
            // run.
            foreach (var group in look.Face.File.Shape(shown.AsSpan(start..end)).GroupBy(glyph => start + glyph.Index))
            {
                // Taken from the run, since the shown text has a space where a line break was.
                var character = run.Text[group.Key];
                var glyphs = new List<Glyph>();
                var advance = 0f;
                // A tab keeps the glyph of the space that replaced it. Other control characters
                // lose theirs and get no width, but still make a cluster, which is how a line
                // break reaches LineBreaker.
                foreach (var glyph in group.Where(_ => character == '\t' || !char.IsControl(character)))
                {
                    // At scale 0.7, a glyph that follows one with an advance of 0.5 starts at
                    // 0.35, plus its own scaled offset.
                    var offset = new SKPoint(advance + glyph.Offset.X * look.Scale, glyph.Offset.Y * look.Scale);
                    glyphs.Add(new Glyph(glyph.Id, offset));
                    advance += glyph.Advance * look.Scale;
                }

                clusters.Add(new(runIndex + group.Key, character, run, look.Face, look.Scale, rise, advance, [.. glyphs]));
            }

            start = end;
        }

        (FontFace Face, float Scale) LookAt(int index)
        {
            var element = shown.AsSpan(index, StringInfo.GetNextTextElementLength(shown, index));
            // The factors multiply: a superscript at scale 2 is 1.4, and its small capitals 1.12.
            var scale = (run.Style.Script == TextScript.Normal ? 1 : SCRIPT_SCALE) * (run.Style.Scale ?? 1);
            // Asks the text as written, because the shown one is already in capitals.
            if (run.Style.Case == LetterCase.SmallCaps && char.IsLower(run.Text, index))
                scale *= SMALL_CAPS_SCALE;
            return (fonts.FaceFor(element, run.Style.Bold, run.Style.Italic, run.Style.Monospace), scale);
        }
    }

    // Character for character, so that indices hold in both texts.
    private static string Shown(TextRun run)
    {
        var text = run.Style.Case switch
        {
            LetterCase.AsWritten => run.Text,
            LetterCase.Lower => run.Text.ToLowerInvariant(),
            _ => run.Text.ToUpperInvariant(),
        };
        return string.Concat(text.Select(character => char.IsControl(character) ? ' ' : character));
    }

    /// <summary>
    /// In em of the text's font size, positive upwards; the run's own scale does not change it.
    /// </summary>
    private static float RiseOf(TextStyle style) => style.Script switch
    {
        TextScript.Superscript => SUPERSCRIPT_RISE,
        TextScript.Subscript => SUBSCRIPT_RISE,
        _ => 0,
    };
}
