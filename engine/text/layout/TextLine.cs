using SkiaSharp;

namespace Orvane.Engine.Text;

/// <summary>One laid-out line, showing the characters from Start up to End. Its width leaves out trailing spaces.</summary>
public sealed record TextLine(int Start, int End, float Width, float Ascent, float Descent)
{
    public float Left { get; internal init; }
    public float Top { get; internal init; }
    public float Baseline => Top + Ascent;
    public float Height => Ascent + Descent;

    internal IReadOnlyList<Cluster> Clusters { get; init; } = [];

    /// <summary>Each cluster with the cell that it occupies, as high as the line.</summary>
    internal IEnumerable<(Cluster Cluster, SKRect Cell)> Cells(float fontSize)
    {
        var left = Left;
        foreach (var cluster in Clusters)
        {
            var right = left + cluster.Advance * fontSize;
            yield return (cluster, new SKRect(left, Top, right, Top + Height));
            left = right;
        }
    }
}
