/*
 * Names the action of a statement. A copy gets its own display dictionary, and its id goes through
 * WithExplicitPort.
 */
using Newtonsoft.Json;

namespace Orvane.XAPI;

public sealed class Verb
{
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public Uri? id { get; set; }

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public Dictionary<string, string>? display { get; set; }

    public Verb DeepClone() => new() { id = id?.WithExplicitPort(), display = display?.ToDictionary() };
}
