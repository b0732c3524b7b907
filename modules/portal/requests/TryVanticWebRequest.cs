using Orvane.Engine.Net;

namespace Orvane.Portal;

/// <summary>How a retried request ended. Its receiver reads the last try, then disposes it.</summary>
public readonly record struct TryVanticWebRequest(bool Success, HttpRequest Request) : IDisposable
{
    public void Dispose() => Request.Dispose();
}
