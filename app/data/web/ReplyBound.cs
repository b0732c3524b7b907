namespace Orvane.Tavrenic.Data.Web;

/// <summary>
/// What a reply of each kind may weigh and take, far above real ones: the pictures of the content are diagrams of a few
/// tens of kilobytes (even unpacked, one of 900 × 480 takes under two megabytes); the contests with their questions are some
/// 220 kilobytes of JSON, and the questions of every unit together 150. A server that sends more, or trickles, is refused
/// without the game holding it.
/// </summary>
public sealed record ReplyBound(int LargestBytes, int LongestSeconds)
{
    public static readonly ReplyBound Picture = new(8 << 20, 120);

    /// <summary>The catalog of units, or that of contests with their questions.</summary>
    public static readonly ReplyBound Catalog = new(16 << 20, 300);

    /// <summary>The questions of the units asked, all at once for an update of every unit.</summary>
    public static readonly ReplyBound Units = new(64 << 20, 600);
}
