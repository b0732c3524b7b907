using Newtonsoft.Json;

namespace Orvane.SaveTools;

internal sealed class ParallelArraysConverter<TKey, TValue> : JsonConverter<SerializableDictionary<TKey, TValue>>
    where TKey : notnull
{
    public override void WriteJson(JsonWriter writer, SerializableDictionary<TKey, TValue>? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, new Arrays { m_keys = value?.Keys.ToArray(), m_values = value?.Values.ToArray() });

    /// <summary>
    /// Arrays that do not pair up give an empty dictionary; a repeated key keeps its last value. A null key is damage, and
    /// fails the read as any other.
    /// </summary>
    public override SerializableDictionary<TKey, TValue> ReadJson(
        JsonReader reader, Type type, SerializableDictionary<TKey, TValue>? existing, bool hasExisting, JsonSerializer serializer)
    {
        var dictionary = (SerializableDictionary<TKey, TValue>)RecordContractResolver.CreateBlank(type);
        if (serializer.Deserialize<Arrays>(reader) is { m_keys: { } keys, m_values: { } values } && keys.Length == values.Length)
        {
            for (var i = 0; i < keys.Length; i++)
                dictionary[keys[i] ?? throw new JsonSerializationException("A key of \"m_keys\" is null.")] = values[i];
        }
        return dictionary;
    }

    private sealed class Arrays
    {
        public TKey[]? m_keys;
        public TValue[]? m_values;
    }
}
