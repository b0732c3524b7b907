/*
 * Carries a statement nested as the object of another; its actor, verb and object are written even
 * when null. The copy starts memberwise, then replaces the parts it would share.
 */
using Newtonsoft.Json;

namespace Orvane.XAPI;

public sealed class SubStatement : StatementTarget
{
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public override string? objectType { get; set; } = "SubStatement";

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public override Agent? actor { get; set; }

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public override Verb? verb { get; set; }

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public override StatementTarget? @object { get; set; }

    public override Result? result { get; set; }

    public override SubStatement DeepClone()
    {
        var copy = (SubStatement)base.DeepClone();
        copy.actor = actor?.DeepClone();
        copy.verb = verb?.DeepClone();
        // Only one level is copied here: an activity's definition stays the same instance in both,
        // where the activity's own DeepClone would copy it.
        copy.@object = @object?.ShallowClone();
        copy.result = result?.DeepClone();
        return copy;
    }
}
