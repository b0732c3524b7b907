using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvane.Portal;

/// <summary>Reads what the portal sends. What is unreadable gives null and is not logged, since it may hold a token.</summary>
internal static class PortalJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        // A user name that looks like a date must stay the text it is.
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    public static Dictionary<string, object>? ReadObject(string text) => Read<Dictionary<string, object>>(text);

    public static T? Read<T>(string text) where T : class => OrNull(() => JsonConvert.DeserializeObject<T>(text, Settings));

    /// <summary>Any value has a text, and that of a JSON null is empty.</summary>
    public static T? ReadValue<T>(object? value) where T : class
    {
        if (typeof(T) == typeof(string))
            return Convert.ToString(value, CultureInfo.InvariantCulture) as T;
        return value == null ? null : OrNull(() => JToken.FromObject(value).ToObject<T>(JsonSerializer.Create(Settings)));
    }

    private static T? OrNull<T>(Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
