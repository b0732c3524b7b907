using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orvane.XAPI;
using Orvane.XAPI.StatementStructure;
using static Orvane.XAPIPortalLink.StatementsExtensionIDs;

namespace Orvane.XAPIPortalLink;

/// <summary>The statement that reports losses. It keeps its first actor and timestamp while its figures change.</summary>
internal sealed class LostStatementRecord
{
    private LostStatementRecord(Statement statement, Losses losses) => (Statement, Losses) = (statement, losses);

    public Statement Statement { get; }
    public Losses Losses { get; private set; }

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

    /// <summary>Adds the second to the first, which it returns; or gives the one that exists.</summary>
    public static LostStatementRecord? Merge(LostStatementRecord? kept, LostStatementRecord? added) =>
        kept == null || added == null ? kept ?? added : kept.Rewrite(kept.Losses.Plus(added.Losses));

    /// <summary>Keeps what was counted since that report. Null if nothing was.</summary>
    public LostStatementRecord? Subtract(Losses reported) =>
        Losses.Count > reported.Count ? Rewrite(new Losses(Losses.Count - reported.Count, reported.Last, Losses.Last)) : null;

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

    private LostStatementRecord Rewrite(Losses losses)
    {
        Losses = losses;
        Statement.@object = Describe(losses);
        return this;
    }
}
