using Newtonsoft.Json;

namespace Orvane.SaveTools;

/// <summary>
/// The JSON of save files, which is not that of servers: compact, with the public and <see cref="SavedAttribute"/> fields of
/// the record's own class, base class first, in declaration order. Properties and absent values are left out.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerSettings Dialect = new()
    {
        ContractResolver = new RecordContractResolver(),
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(object record) => JsonConvert.SerializeObject(record, Dialect);

    /// <summary>Null for an empty text. A member that the text lacks stays as a new record has it.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T? Read<T>(string json) where T : class => JsonConvert.DeserializeObject<T>(json, Dialect);
}
