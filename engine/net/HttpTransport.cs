using System.Net;
using System.Net.Sockets;

namespace Orvane.Engine.Net;

/// <summary>A game's connections, and the part of a request that runs off the main loop.</summary>
internal sealed class HttpTransport : IDisposable
{
    private const int LARGEST_BODY_BYTES = 256 << 20;
    private const int CHUNK_BYTES = 64 << 10;

    private readonly HttpMessageInvoker _client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        Proxy = new SystemProxyExceptLoopback(),
        UseCookies = false,
    });

    /// <param name="heard">Called whenever something arrives.</param>
    public async Task<HttpReply> Exchange(HttpRequestMessage request, Action heard, CancellationToken cancellation)
    {
        try
        {
            using var response = await _client.SendAsync(request, cancellation);
            heard();
            if (await ReadBody(response, heard, cancellation) is not { } body)
                return new HttpReply(RequestResult.DataProcessingError, "The reply is too large");

            var status = (int)response.StatusCode;
            var outcome = response.StatusCode >= HttpStatusCode.BadRequest
                ? new HttpReply(RequestResult.ProtocolError, $"HTTP/1.1 {status} {response.ReasonPhrase}")
                : new HttpReply(RequestResult.Success);
            var headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
            return outcome with { StatusCode = status, Headers = headers, Body = body };
        }
        catch (InvalidDataException)
        {
            return new HttpReply(RequestResult.DataProcessingError, "The reply cannot be decompressed");
        }
        // A server that hangs up at once can make the client's own connecting fail with a bare socket error.
        catch (Exception exception)
            when (exception is HttpRequestException or IOException or SocketException or OperationCanceledException)
        {
            return HttpReply.NoConnection((exception as HttpRequestException)?.HttpRequestError switch
            {
                HttpRequestError.NameResolutionError => "The server's name cannot be resolved",
                HttpRequestError.ConnectionError => "The server cannot be reached",
                HttpRequestError.SecureConnectionError => "No secure connection could be made",
                _ => "The connection was lost",
            });
        }
    }

    public void Dispose() => _client.Dispose();

    private static async Task<byte[]?> ReadBody(HttpResponseMessage response, Action heard, CancellationToken cancellation)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var chunk = new byte[CHUNK_BYTES];
        while (await stream.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            heard();
            if (body.Length + count > LARGEST_BODY_BYTES)
                return null;
            body.Write(chunk, 0, count);
        }
        return body.ToArray();
    }

    /// <summary>A campus proxy cannot reach a server that runs on this machine.</summary>
    private sealed class SystemProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
