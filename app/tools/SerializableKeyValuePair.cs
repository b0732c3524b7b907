namespace Orvane.Tavrenic.Tools;

/// <summary>A key and its value as public fields, which is what authored tables and saves can hold.</summary>
public class SerializableKeyValuePair<TKey, TValue>(TKey key, TValue value)
{
    public TKey Key = key;
    public TValue Value = value;

    public SerializableKeyValuePair() : this(default(KeyValuePair<TKey, TValue>)) { }

    public SerializableKeyValuePair(KeyValuePair<TKey, TValue> pair) : this(pair.Key, pair.Value) { }

    public KeyValuePair<TKey, TValue> Pair => new(Key, Value);
}
