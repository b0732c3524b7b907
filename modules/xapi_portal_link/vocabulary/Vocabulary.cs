using Orvane.Portal;

namespace Orvane.XAPIPortalLink;

/// <summary>What the three tables of identifiers share.</summary>
internal static class Vocabulary
{
    public const string ACTIVITY_STREAMS = "http://activitystrea.ms/schema/1.0/";
    public const string VERB_REGISTRY = "http://id.tincanapi.com/verb/";
    public const string LEARNING_VERBS = "http://future-learning.info/xAPI/verb/";

    public static string PortalBase => PortalManager.Required.GET_BASE_PORTAL_URL;

    /// <summary>An entry is built at its first read, and is the same object for the rest of the run.</summary>
    public static T Once<T>(string entry, Func<T> build) where T : class
    {
        var built = Runtime.Current.Shared<Built<T>>();
        return built.GetValueOrDefault(entry) ?? (built[entry] = build());
    }

    public static Dictionary<string, string> Texts((string English, string French) texts) =>
        new() { ["en-US"] = texts.English, ["fr"] = texts.French };

    private sealed class Built<T> : Dictionary<string, T>;
}
