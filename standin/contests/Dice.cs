namespace Orvane.Tavrenic.StandIn.Contests;

/// <summary>Draws that depend on a text alone: a contest saved on a device is still the server's on the next run.</summary>
internal sealed class Dice(string seed)
{
    private readonly Random _random = new(seed.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));

    /// <summary>Both bounds can come out.</summary>
    public int Roll(int least, int most) => _random.Next(least, most + 1);

    public T[] Shuffled<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        _random.Shuffle(shuffled);
        return shuffled;
    }
}
