namespace Orvane.XAPI;

/// <summary>An activity of a vocabulary, from which the builder makes the objects of statements.</summary>
public sealed class StatementActivity
{
    public Uri uri { get; init; } = XAPIConfig.DefaultIri;
    public ActivityDefinition definition { get; init; } = new() { name = [], description = [] };

    public StatementActivity DeepClone() => new() { uri = uri.WithExplicitPort(), definition = definition.DeepClone() };
}
