using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Generic;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>A selection of chapters, each once, in the order they were chosen.</summary>
public sealed class ChapterAddressListRadio : IResettable
{
    private readonly List<ChapterAddress> _addresses = [];

    public bool Empty => _addresses.Count == 0;

    /// <summary>A copy.</summary>
    public ChapterAddress[] Addresses => [.. _addresses];

    public void Add(params IEnumerable<ChapterAddress> addresses) => _addresses.AddMissing(addresses);

    public void Remove(params IEnumerable<ChapterAddress> addresses) => _addresses.RemoveAll(addresses.Contains);

    public void Clear() => _addresses.Clear();

    public void Reset() => Clear();
}
