using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orvane.XAPI;
using Orvane.XAPI.StatementStructure;
using static Orvane.XAPIPortalLink.StatementsExtensionIDs;

namespace Orvane.XAPIPortalLink;

/// <summary>The statement that reports one actor's losses. It keeps its first timestamp while its figures change.</summary>
internal sealed class LostStatementRecord
{
    private LostStatementRecord(Statement statement, Losses losses) => (Statement, Losses) = (statement, losses);

    /// <summary>Replaced, never changed, when the count changes: a statement is not altered once made.</summary>
    public Statement Statement { get; private set; }
    public string Actor => StatementManager.ActorOf(Statement);
    public Losses Losses { get; private set; }

    public static LostStatementRecord OfOneNow() => OfNow(1, actor: null);

    /// <summary>For statements of that actor, who need not be the current player.</summary>
    public static LostStatementRecord OfNow(int count, Agent? actor)
    {
        var (builder, now) = (StatementBuilder.Required, Runtime.Current.Clock.LocalNow);
        var losses = new Losses(count, now, now);
        var statement = builder.CreateStatement(builder.CreateVerb(StatementsVerbIDs.LOSE_VERB), Describe(losses));
        if (actor != null)
            statement.actor = actor.DeepClone();
        return new(statement, losses);
    }

    public static bool IsRecord(Statement statement) =>
        statement.verb?.id?.ToString() == StatementsVerbIDs.LOSE_VERB.uri.WithExplicitPort().ToString();

    /// <exception cref="JsonException">The text is neither a record nor null.</exception>
    public static LostStatementRecord? Read(string json) => StatementJson.ReadTagged<Statement>(json) switch
    {
        null => null,
        { actor: not null, verb: not null, @object.definition.extensions: { } values } statement => new(statement, new Losses(
            Find<int>(values, QUANTITY_EXTENSION),
            Find<DateTimeOffset>(values, TIMESTAMP_START_EXTENSION),
            Find<DateTimeOffset>(values, TIMESTAMP_STOP_EXTENSION))),
        _ => throw new JsonSerializationException("The backup is not a record of lost statements."),
    };

    public void Add(Losses losses) => Rewrite(Losses.Plus(losses));

    private static Activity Describe(Losses losses) => StatementBuilder.Required.CreateActivity(
        StatementsActivityIDs.STATEMENT_ACTIVITY,
        (QUANTITY_EXTENSION, losses.Count),
        (TIMESTAMP_START_EXTENSION, losses.First),
        (TIMESTAMP_STOP_EXTENSION, losses.Last));

    /// <summary>By the end of its key, which starts with the address that the portal had when the record was saved.</summary>
    private static T Find<T>(JObject values, StatementExtension extension) where T : struct
    {
        var path = extension.Key[Vocabulary.PortalBase.Length..];
        var value = values.Properties().FirstOrDefault(property => property.Name.EndsWith(path, StringComparison.Ordinal))?.Value;
        return JsonConvert.DeserializeObject<T?>(value?.ToString(Formatting.None) ?? "null")
            ?? throw new JsonSerializationException($"The record of lost statements lacks \"{path}\".");
    }

    /// <summary>A record is sent only once it stops counting; until then each count is a new statement, with its own id.</summary>
    private void Rewrite(Losses losses)
    {
        Losses = losses;
        Statement = new Statement
        {
            id = Guid.NewGuid(),
            actor = Statement.actor,
            verb = Statement.verb,
            @object = Describe(losses),
            timestamp = Statement.timestamp,
        };
    }
}
