namespace Orvane.XAPIPortalLink;

/// <summary>How many statements were refused, and when the first and the last of them were.</summary>
internal readonly record struct Losses(int Count, DateTimeOffset First, DateTimeOffset Last)
{
    public Losses Plus(Losses other) =>
        new(Count + other.Count, other.First < First ? other.First : First, other.Last > Last ? other.Last : Last);
}
