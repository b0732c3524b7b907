namespace Orvane.Engine.Net;

/// <summary>A request ended other than in success. The message is its error text.</summary>
public sealed class HttpRequestFailedException(RequestResult result, string? error) : Exception(error)
{
    public RequestResult Result => result;
}
