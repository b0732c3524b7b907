namespace Orvane.XAPI;

/// <summary>A verb of a vocabulary, from which the builder makes those of statements.</summary>
public sealed class StatementVerb
{
    public Uri uri { get; init; } = XAPIConfig.DefaultIri;
    public Dictionary<string, string> display { get; init; } = [];

    public StatementVerb DeepClone() => new() { uri = uri.WithExplicitPort(), display = display.ToDictionary() };
}
