/*
 * Identifies who acts in a statement, and can also stand as its object.
 */
using Newtonsoft.Json;

namespace Orvane.XAPI;

public class Agent : StatementTarget
{
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public override string? objectType { get; set; } = "Agent";

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public string? name { get; set; }

    public string? mbox { get; set; }
    public string? mbox_sha1sum { get; set; }
    public AgentAccount? account { get; set; }
    public string? openid { get; set; }

    /// <summary>
    /// Overridden again in LAGroup, so a group held in an Agent variable is copied as a group,
    /// members included.
    /// </summary>
    public override Agent DeepClone()
    {
        var copy = (Agent)base.DeepClone();
        copy.account = account?.DeepClone();
        return copy;
    }
}
