/*
 * Lays out one text for any options, from clusters shaped once, in em, at construction. Layout
 * settles the font size with FittingSize, breaks the text at that size, drops the lines past the
 * limits and shortens what is left with EndWithEllipsis; TextLayout then places the lines. Break
 * divides the width by the font size to compare it with the clusters, and Measure multiplies its
 * sums by that size, so a TextLine is in the unit of the options.
 */
namespace Orvane.Engine.Text;

/// <summary>
/// A text whose glyphs are chosen, once for every size and width. It is immutable, as are its layouts: any thread may use them.
/// </summary>
public sealed class ShapedText(FontSet fonts, RichText text)
{
    private const string ELLIPSIS = "…";
    /// <summary>
    /// The search for a size stops once its two bounds are this close, in the unit of the font
    /// size.
    /// </summary>
    private const float SIZE_PRECISION = 0.25f;
    /// <summary>
    /// In em, left free above and below a box.
    /// </summary>
    private const float BOX_MARGIN = 0.08f;

    // A text given exactly the room it measured must fit, whatever rounding did to that figure on the way.
    private const float TOLERANCE = 0.05f;

    private readonly Cluster[] _clusters = TextShaper.Shape(fonts, text.Runs);

    public RichText Text => text;

    public TextLayout Layout(LayoutOptions options)
    {
        var size = FittingSize(options);
        var lines = Break(options, size);
        // LineBreaker gives at least one line, so the bounds of the clamp are in order, and a
        // MaxLines of 0 still keeps one.
        var kept = Math.Clamp(options.MaxLines ?? lines.Count, 1, lines.Count);
        while (options.Ellipsis && kept > 1 && HeightOf(lines.Take(kept)) > options.Height + TOLERANCE)
            kept--;

        var dropsLines = kept < lines.Count;
        lines.RemoveRange(kept, lines.Count - kept);
        for (var i = 0; options.Ellipsis && i < kept; i++)
        {
            // A line can be too wide when wrapping is off or when it has no place to break; the
            // last kept line gets the mark whenever others were dropped.
            if (lines[i].Width > options.Width + TOLERANCE || (dropsLines && i == kept - 1))
                lines[i] = EndWithEllipsis(lines[i], options, size);
        }

        return new TextLayout(text, lines, size, options);
    }

    private static float HeightOf(IEnumerable<TextLine> lines) => lines.Sum(line => line.Height);

    private float FittingSize(LayoutOptions options)
    {
        if (options.MinFontSize is not { } small || small >= options.FontSize || Fits(options, options.FontSize))
            return options.FontSize;

        // Halves the range, keeping a size that does not fit as the upper bound. From 10 to 20 it
        // tries 15 first and stops after six tries, when the bounds are about 0.16 apart. The
        // minimum itself is not tried: it is the answer when nothing larger fits.
        for (var large = options.FontSize; large - small > SIZE_PRECISION;)
        {
            var middle = (small + large) / 2;
            (small, large) = Fits(options, middle) ? (middle, large) : (small, middle);
        }

        return small;
    }

    // Shrinking is better than cutting a word in two.
    private bool Fits(LayoutOptions options, float size)
    {
        // A line other than the last that ends in a letter or digit was cut inside a word, as a
        // normal one ends in a space, a hyphen, a line break or the like.
        var lines = Break(options, size);
        return lines.Count <= (options.MaxLines ?? int.MaxValue)
            && HeightOf(lines) <= options.Height + TOLERANCE
            && lines.All(line => line.Width <= options.Width + TOLERANCE)
            && lines.SkipLast(1).All(line => line.Clusters is not [.., var last] || !char.IsLetterOrDigit(last.Character));
    }

    private List<TextLine> Break(LayoutOptions options, float size)
    {
        var maxWidth = options.Wrap ? (options.Width + TOLERANCE) / size : float.PositiveInfinity;
        return [.. LineBreaker.Break(_clusters, maxWidth).Select(line =>
            Measure(line, IndexOf(line.Offset), IndexOf(line.Offset + line.Count), options, size))];
    }

    /// <summary>
    /// One past the last cluster stands for the end of the text, so the last line ends at the plain
    /// text's length.
    /// </summary>
    private int IndexOf(int cluster) => cluster < _clusters.Length ? _clusters[cluster].Index : text.Plain.Length;

    private TextLine Measure(IReadOnlyList<Cluster> clusters, int start, int end, LayoutOptions options, float size)
    {
        // Ascent and descent add up to the line height: with 1.28 and a Middle of 0.25 they are
        // 0.89 and 0.39.
        var ascent = options.LineHeight / 2 + fonts.MainFace().File.Middle;
        var descent = options.LineHeight - ascent;
        // Scales apply to these, not to the grown values, or two runs at scale 2 would make the
        // line four times as tall.
        var (plainAscent, plainDescent) = (ascent, descent);
        float pen = 0, width = 0;
        foreach (var cluster in clusters)
        {
            pen += cluster.Advance;

            // Larger letters need a taller line.
            if (cluster.Run.Style.Scale is > 1 and var scale)
                (ascent, descent) = (Math.Max(ascent, plainAscent * scale), Math.Max(descent, plainDescent * scale));
            // Spaces between words count once ink follows them; trailing ones never do.
            if (!cluster.IsSpace)
                width = pen;
            if (cluster.Run.Box is { } box)
            {
                // A raised box needs more room above the baseline and less below.
                ascent = Math.Max(ascent, box.Ascent + cluster.Rise + BOX_MARGIN);
                descent = Math.Max(descent, box.Descent - cluster.Rise + BOX_MARGIN);
            }
        }

        return new TextLine(start, end, width * size, ascent * size, descent * size) { Clusters = clusters };
    }

    private TextLine EndWithEllipsis(TextLine line, LayoutOptions options, float size)
    {
        var kept = line.Clusters.ToList();
        // The mark looks like the text it follows, but without its highlight.
        var style = kept is [.., var last] ? last.Run.Style with { Mark = null } : default;
        var ellipsis = TextShaper.Shape(fonts, [new TextRun(ELLIPSIS, style)])[0];
        var width = kept.Sum(cluster => cluster.Advance) + ellipsis.Advance;
        var end = line.End;
        // Drops clusters until the ellipsis fits, and spaces even when it does, so that it touches
        // the last word. The line may lose everything; the ellipsis then stands alone, however
        // narrow the room.
        while (kept is [.., var cut] && (cut.IsSpace || width * size > options.Width + TOLERANCE))
        {
            width -= cut.Advance;
            end = cut.Index;
            kept.RemoveAt(kept.Count - 1);
        }

        // Measuring afresh lets the line shrink when a tall box was cut. The ellipsis takes the
        // index where the kept text ends.
        return Measure([.. kept, ellipsis with { Index = end }], line.Start, end, options, size);
    }
}
