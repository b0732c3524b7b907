using Newtonsoft.Json;
using Orvane.Tavrenic.Data;

namespace Orvane.Tavrenic.Tools;

/// <summary>Reads what a server sent, with <see cref="DataCommons.SharedJsonSettings"/>.</summary>
public static class JsonTools
{
    /// <summary>Parses off the main loop, where the platform has threads. Null for an empty text and for the JSON null.</summary>
    public static async Task<T?> TryDeserializeAsync<T>(string json)
    {
        if (Runtime.Current.Platform.Id == PlatformId.WebGL)
            return Deserialize<T>(json);
        try
        {
            return await Background.Run(() => Deserialize<T>(json));
        }
        catch (Exception exception)
        {
            DataFailure.Report(exception);
            return Deserialize<T>(json);
        }
    }

    /// <summary>Null for an empty text and for the JSON null.</summary>
    public static T? Deserialize<T>(string json) => JsonConvert.DeserializeObject<T>(json, DataCommons.SharedJsonSettings);
}
