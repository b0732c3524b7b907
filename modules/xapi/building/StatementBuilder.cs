using Newtonsoft.Json.Linq;

namespace Orvane.XAPI.StatementStructure;

/// <summary>Makes statements for the current player. It copies what it takes from a descriptor.</summary>
public abstract class StatementBuilder : Singleton<StatementBuilder>
{
    public static StatementBuilder Required => Instance ?? throw new InvalidOperationException("There is no statement builder.");

    public Verb CreateVerb(StatementVerb statementVerb) =>
        new() { id = statementVerb.uri.WithExplicitPort(), display = statementVerb.display.ToDictionary() };

    /// <summary>The extensions follow the application's and the session's ids, in their order.</summary>
    /// <exception cref="ArgumentException">A key comes twice.</exception>
    public Activity CreateActivity(
        StatementActivity statementActivity, params (StatementExtension Extension, JToken Value)[] extensions)
    {
        var definition = statementActivity.definition.DeepClone();
        definition.extensions = new JObject { { GetAppIdExtension(), GetAppId() }, { GetSessionIdExtension(), GetSessionId() } };
        foreach (var (extension, value) in extensions)
            definition.extensions.Add(extension.Key, value);
        return new Activity { id = statementActivity.uri.WithExplicitPort(), definition = definition };
    }

    /// <summary>
    /// Each statement has its own id from the start, kept with it in the backup, so that a store given it a second time, after
    /// a kill or a retry, keeps it once.
    /// </summary>
    /// <param name="timestamp">The local time now, by default.</param>
    public Statement CreateStatement(
        Verb verb, StatementTarget activity, Context? context = null, DateTimeOffset? timestamp = null) =>
        new()
        {
            id = Guid.NewGuid(),
            actor = CreateAgent(),
            verb = verb,
            @object = activity,
            context = context,
            timestamp = timestamp ?? Runtime.Clock.LocalNow,
        };

    protected Agent CreateAgent() =>
        new() { name = GetAgentName(), mbox = XAPITools.NameToMail(GetAgentName(), XAPIConfig.MAIL_TO, GetAgentMail()) };

    protected abstract string GetAppId();

    protected abstract string GetAppIdExtension();

    protected abstract string GetSessionId();

    protected abstract string GetSessionIdExtension();

    protected abstract string? GetAgentName();

    /// <summary>What follows the agent's name in its mailbox, from the "@" on.</summary>
    protected abstract string GetAgentMail();
}
