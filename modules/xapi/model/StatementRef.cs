/*
 * Points to another statement by its id; with no mutable member inside, a memberwise copy is
 * already independent of its source.
 */
using Newtonsoft.Json;

namespace Orvane.XAPI;

public sealed class StatementRef
{
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public string? objectType { get; set; } = "StatementRef";

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public Guid? id { get; set; }

    public StatementRef DeepClone() => (StatementRef)MemberwiseClone();
}
