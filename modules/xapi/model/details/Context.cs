/*
 * Gathers the circumstances of a statement, such as its instructor, team and related activities.
 * The memberwise copy covers values and strings; the mutable members are then cloned one by one,
 * and those that are null stay null.
 */
using Newtonsoft.Json.Linq;

namespace Orvane.XAPI;

public sealed class Context
{
    public Guid? registration { get; set; }
    public Agent? instructor { get; set; }
    public Agent? team { get; set; }
    public ContextActivities? contextActivities { get; set; }
    public string? revision { get; set; }
    public string? platform { get; set; }
    public string? language { get; set; }
    public StatementRef? statement { get; set; }
    public JObject? extensions { get; set; }

    public Context DeepClone()
    {
        var copy = (Context)MemberwiseClone();
        copy.instructor = instructor?.DeepClone();
        copy.team = team?.DeepClone();
        copy.contextActivities = contextActivities?.DeepClone();
        copy.statement = statement?.DeepClone();
        // JObject inherits a DeepClone that returns a JToken, hence the cast.
        copy.extensions = (JObject?)extensions?.DeepClone();
        return copy;
    }
}
