/*
 * Describes an activity, as the target of a statement or as an entry of its context.
 */
using Newtonsoft.Json;

namespace Orvane.XAPI;

public sealed class Activity : StatementTarget
{
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public override string? objectType { get; set; } = "Activity";

    public override Uri? id { get; set; }

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public override ActivityDefinition? definition { get; set; }

    public override Activity DeepClone()
    {
        // The memberwise copy keeps the runtime type, so the cast holds; until the lines below
        // run, it shares its definition with the source.
        var copy = (Activity)base.DeepClone();
        copy.id = id?.WithExplicitPort();
        copy.definition = definition?.DeepClone();
        return copy;
    }
}
