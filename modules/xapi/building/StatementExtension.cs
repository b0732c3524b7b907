using Newtonsoft.Json;

namespace Orvane.XAPI;

/// <summary>Names a value that a statement carries among its extensions.</summary>
public sealed class StatementExtension
{
    public Uri uri { get; init; } = XAPIConfig.DefaultIri;

    /// <summary>The IRI as it was written: unlike an id, it gains no port.</summary>
    [JsonIgnore]
    public string Key => uri.OriginalString;

    public StatementExtension DeepClone() => new() { uri = uri.WithExplicitPort() };
}
