/*
 * Picks from or shuffles a sequence with the runtime's random generator, working on a copy so that
 * the source keeps its order.
 */
namespace Orvane.Tavrenic.Tools;

public static class EnumerableExtensions
{
    /// <exception cref="ArgumentOutOfRangeException">The sequence is empty.</exception>
    public static T GetRandom<T>(this IEnumerable<T> sequence) => sequence.GetRandom(out _);

    /// <inheritdoc cref="GetRandom{T}(IEnumerable{T})"/>
    public static T GetRandom<T>(this IEnumerable<T> sequence, out int index)
    {
        var elements = sequence.ToList();
        // For an empty sequence Next(0) returns 0, and the indexer below then throws.
        index = Runtime.Current.Random.Next(elements.Count);
        return elements[index];
    }

    /// <summary>A shuffled copy.</summary>
    public static List<T> Randomize<T>(this IEnumerable<T> sequence)
    {
        var elements = sequence.ToArray();
        Runtime.Current.Random.Shuffle(elements);
        return [.. elements];
    }
}
