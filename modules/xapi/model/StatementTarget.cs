using Newtonsoft.Json;

namespace Orvane.XAPI;

/// <summary>The object of a statement. A subclass overrides a member to write it first, or even when it is empty.</summary>
public class StatementTarget
{
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public virtual string? objectType { get; set; }

    public virtual Uri? id { get; set; }
    public virtual ActivityDefinition? definition { get; set; }
    public virtual Agent? actor { get; set; }
    public virtual Verb? verb { get; set; }
    public virtual StatementTarget? @object { get; set; }
    public virtual Result? result { get; set; }

    public virtual StatementTarget DeepClone() => ShallowClone();

    internal StatementTarget ShallowClone() => (StatementTarget)MemberwiseClone();
}
