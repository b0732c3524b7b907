/*
 * Splits shaped clusters into lines for a width limit in em. Break asks EndOfLine for the
 * exclusive end of each line and starts the next one there, so the segments cover the array in
 * order, without gaps. EndOfLine notes the latest places where a line could end, as judged by
 * MayPart and StartsWord, and prefers one between words to one inside a word. The result is lazy,
 * and its segments are views of the caller's array, not copies.
 */
namespace Orvane.Engine.Text;

/// <summary>Fills lines greedily, by French typographic rules.</summary>
internal static class LineBreaker
{
    private const string NEVER_FIRST = "?!:;»,.)]%$€…";
    private const string NEVER_LAST = "«([";
    private const string DASHES = "-–—";

    /// <summary>The clusters of each line, trailing spaces and line break included. There is always at least one line.</summary>
    public static IEnumerable<ArraySegment<Cluster>> Break(Cluster[] clusters, float maxWidth)
    {
        var start = 0;
        while (start < clusters.Length)
        {
            var end = EndOfLine(clusters, start, maxWidth);
            yield return new(clusters, start, end - start);
            start = end;
        }

        // A final line break opens one more, empty line: "a\n" gives two lines.
        if (clusters is [] or [.., { IsLineBreak: true }])
            yield return new(clusters, start, 0);
    }

    private static int EndOfLine(Cluster[] clusters, int start, float maxWidth)
    {
        // Both hold the index of the cluster that would start the next line, not of the last one
        // kept.
        int? betweenWords = null, insideWord = null;
        Cluster? lastInk = null;
        var width = 0f;
        for (var i = start; i < clusters.Length; i++)
        {
            var cluster = clusters[i];
            if (cluster.IsLineBreak)
                return i + 1;

            width += cluster.Advance;
            // Spaces add to the width but skip the test below, so a line never breaks because of
            // its trailing spaces.
            if (cluster.IsSpace)
                continue;

            if (lastInk is not null && MayPart(lastInk, cluster))
            {
                if (StartsWord(clusters, i))
                    betweenWords = i;
                else
                    insideWord = i;
            }

            // A line with no place to break overflows until it finds one.
            if (width > maxWidth && (betweenWords ?? insideWord) is { } end)
                return end;
            // No-break spaces are skipped too, so in "« mot" the m is still judged against the «
            // and stays with it.
            if (!char.IsWhiteSpace(cluster.Character))
                lastInk = cluster;
        }

        return clusters.Length;
    }

    private static bool MayPart(Cluster before, Cluster after) =>
        !NEVER_LAST.Contains(before.Character) && !NEVER_FIRST.Contains(after.Character) && !char.IsWhiteSpace(after.Character);

    private static bool StartsWord(Cluster[] clusters, int index)
    {
        // The index is at least 1 here, since the caller has already met ink on the line.
        var (previous, next) = (clusters[index - 1], clusters[index]);
        // "well-known" may break before the k, but "3-4" and "-x" get no such place.
        var afterHyphen = DASHES.Contains(previous.Character) && index > 1
            && char.IsLetter(clusters[index - 2].Character) && char.IsLetter(next.Character);
        return previous.IsSpace || afterHyphen || (previous.Run.Box is not null && next.Run.Box is not null);
    }
}
