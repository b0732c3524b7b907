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

    public Statement Statement { get; }
    public string Actor => StatementManager.ActorOf(Statement);
    public Losses Losses { get; private set; }

    /// <summary>What the record said when it joined the batch in flight.</summary>
    public Losses? InFlight { get; set; }

    public static LostStatementRecord OfOneNow()
    {
        var (builder, now) = (StatementBuilder.Required, Runtime.Current.Clock.LocalNow);
        var losses = new Losses(1, now, now);
        return new(builder.CreateStatement(builder.CreateVerb(StatementsVerbIDs.LOSE_VERB), Describe(losses)), losses);
    }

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

    /// <summary>Once reported, the record keeps only what was counted since, which may be nothing.</summary>
    public void EndFlight(bool isReported)
    {
        if (isReported && InFlight is { } sent)
            Rewrite(new Losses(Losses.Count - sent.Count, sent.Last, Losses.Last));
        InFlight = null;
    }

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

    private void Rewrite(Losses losses)
    {
        Losses = losses;
        Statement.@object = Describe(losses);
    }
}
