namespace Orvane.Engine.Net;

internal sealed record HttpReply(RequestResult Result, string? Error = null)
{
    public int StatusCode { get; init; }
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();
    public byte[] Body { get; init; } = [];
    public Texture? Texture { get; init; }

    /// <summary>Callers read a status out of error texts, so the reason must hold no digit.</summary>
    public static HttpReply NoConnection(string reason) => new(RequestResult.ConnectionError, reason);
}
