/*
 * Makes one actor of several agents.
 */
using Newtonsoft.Json;

namespace Orvane.XAPI;

public sealed class LAGroup : Agent
{
    private const string OBJECT_TYPE = "Group";

    /// <summary>
    /// Runs after Agent's initializer, and so replaces the "Agent" set there.
    /// </summary>
    public LAGroup() => objectType = OBJECT_TYPE;

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public List<Agent>? member { get; set; }

    public override LAGroup DeepClone()
    {
        var copy = (LAGroup)base.DeepClone();
        // Null stays null, but a type changed to "Agent" comes back as "Group".
        copy.objectType = objectType == null ? null : OBJECT_TYPE;
        copy.member = member?.ConvertAll(agent => agent.DeepClone());
        return copy;
    }
}
