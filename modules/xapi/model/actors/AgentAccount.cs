/*
 * Identifies an agent by a name on a home page.
 */
using Newtonsoft.Json;

namespace Orvane.XAPI;

public sealed class AgentAccount
{
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public Uri? homePage { get; set; }

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public string? name { get; set; }

    /// <summary>
    /// Built member by member: one added to the class is lost in copies until it is listed here.
    /// </summary>
    public AgentAccount DeepClone() => new() { homePage = homePage?.WithExplicitPort(), name = name };
}
