/*
 * Holds an activity's texts and type and, for a question, its choices and expected responses. The
 * copy starts memberwise, which is enough for the strings, then gets its own collections and
 * extensions.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvane.XAPI;

public sealed class ActivityDefinition
{
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public Dictionary<string, string>? name { get; set; }

    public Dictionary<string, string>? description { get; set; }
    public string? type { get; set; }
    public string? moreInfo { get; set; }
    public string? interactionType { get; set; }
    public InteractionComponent[]? choices { get; set; }
    public string[]? correctResponsesPattern { get; set; }
    public JObject? extensions { get; set; }

    /// <summary>The copied choices share their descriptions with these.</summary>
    public ActivityDefinition DeepClone()
    {
        var copy = (ActivityDefinition)MemberwiseClone();
        copy.name = name?.ToDictionary();
        copy.description = description?.ToDictionary();
        // InteractionComponent.DeepClone would copy the descriptions too. Here an id changed in
        // the copy leaves the source alone, but a text added to a choice's description shows in
        // both.
        copy.choices = choices?.Select(choice => new InteractionComponent { id = choice.id, description = choice.description })
            .ToArray();
        copy.correctResponsesPattern = correctResponsesPattern?.ToArray();
        copy.extensions = (JObject?)extensions?.DeepClone();
        return copy;
    }
}
