using System.Diagnostics.CodeAnalysis;

namespace Orvane.Tavrenic.Data.Web;

/// <summary>A text from the server or from its copy on disk; no text when neither gave one.</summary>
public readonly record struct TryCachedJson(
    [property: MemberNotNullWhen(true, nameof(TryCachedJson.Json))] bool Success, bool FromCache, string? Json)
{
    public TryCachedJson(TryJson tryJson, bool fromCache) : this(tryJson.Success, fromCache, tryJson.Json) { }

    public override string ToString() =>
        Success ? $"Success : {Success} - FromCache : {FromCache} - {Json}" : $"Success : {Success}";
}
