using Newtonsoft.Json;

namespace Orvane.XAPI;

/// <summary>Who did what to what. Throughout the model, members bear their JSON names and are written in their order.</summary>
public sealed class Statement
{
    public Guid? id { get; set; }

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public Agent? actor { get; set; }

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public Verb? verb { get; set; }

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public StatementTarget? @object { get; set; }

    public Result? result { get; set; }
    public Context? context { get; set; }

    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public DateTimeOffset? timestamp { get; set; }

    /// <summary>The object is copied one level deep only: its definition is shared.</summary>
    public Statement DeepClone()
    {
        var copy = (Statement)MemberwiseClone();
        copy.actor = actor?.DeepClone();
        copy.verb = verb?.DeepClone();
        copy.@object = @object?.ShallowClone();
        copy.result = result?.DeepClone();
        copy.context = context?.DeepClone();
        return copy;
    }
}
