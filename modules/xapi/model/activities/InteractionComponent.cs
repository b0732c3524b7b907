/*
 * Pairs a choice's id with its texts; unlike the copy that ActivityDefinition makes of a choice,
 * DeepClone duplicates the description as well.
 */
using Newtonsoft.Json;

namespace Orvane.XAPI;

public sealed class InteractionComponent
{
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public string? id { get; set; }

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public Dictionary<string, string>? description { get; set; }

    public InteractionComponent DeepClone() => new() { id = id, description = description?.ToDictionary() };
}
