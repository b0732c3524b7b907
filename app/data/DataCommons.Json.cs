using Newtonsoft.Json;

namespace Orvane.Tavrenic.Data;

// How the content server's JSON is read.
public static partial class DataCommons
{
    /// <summary>
    /// For servers' documents only; saves go through <see cref="RecordJson"/>. An error is logged, and still raised.
    /// </summary>
    public static JsonSerializerSettings SharedJsonSettings { get; } = new()
    {
        ContractResolver = new ServerContractResolver(),
        NullValueHandling = NullValueHandling.Ignore,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Error = (_, error) =>
        {
            // The same error is reported again by each enclosing object.
            if (error.CurrentObject == error.ErrorContext.OriginalObject)
                Log.Warning(error.ErrorContext.Error.Message);
        },
    };
}
