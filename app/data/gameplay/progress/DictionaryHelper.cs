using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>Both forms keep the order of the pairs, and refuse a key that comes twice.</summary>
public static class DictionaryHelper
{
    public static IDictionary<TKey, TValue> GetDictionaryFromListKeyValuePair<TKey, TValue>(
        IEnumerable<KeyValuePair<TKey, TValue>> pairs) where TKey : notnull => pairs.ToDictionary();

    public static IDictionary<TKey, TValue> GetDictionaryFromListKeyValuePair<TKey, TValue>(
        IEnumerable<SerializableKeyValuePair<TKey, TValue>> pairs) where TKey : notnull =>
        GetDictionaryFromListKeyValuePair(pairs.Select(pair => pair.Pair));
}
