using Newtonsoft.Json;

namespace Orvane.XAPI;

/// <summary>The envelope of a batch. It is the portal's own: a plain xAPI store does not take it.</summary>
public sealed class StatementRequestData
{
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public string? version { get; set; }

    public bool anonym { get; set; }

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public List<Statement>? statements { get; set; }

    public StatementRequestData DeepClone() => (StatementRequestData)MemberwiseClone();
}
