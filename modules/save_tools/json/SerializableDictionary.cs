namespace Orvane.SaveTools;

/// <summary>
/// The one kind of dictionary that <see cref="RecordJson"/> saves: as the parallel arrays "m_keys" and "m_values". A derived
/// class needs a constructor without parameters, public or not.
/// </summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public SerializableDictionary() { }

    public SerializableDictionary(IEnumerable<KeyValuePair<TKey, TValue>> pairs) : base(pairs) { }
}
