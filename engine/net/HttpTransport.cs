/*
 * Sends requests for HttpRequest, which runs Exchange as a background job and hands it a callback
 * and a cancellation token. Exchange sends the request, follows the redirects that Destination
 * permits, and lets Read turn the last response into an HttpReply, with a body that ReadBody keeps
 * within the request's limit. Network failures, broken compression and oversized bodies come back
 * as replies, not as exceptions. Requests share the one client and its pooled connections.
 */
using System.Buffers;
using System.Net;
using System.Net.Sockets;

namespace Orvane.Engine.Net;

/// <summary>A game's connections, and the part of a request that runs off the main loop.</summary>
internal sealed class HttpTransport : IDisposable
{
    private const int CHUNK_BYTES = 64 << 10;
    private const int MOST_REDIRECTS = 5;

    /// <summary>
    /// Unlike HttpClient, the invoker neither times out nor buffers the body: HttpRequest cancels
    /// through the token, and ReadBody bounds the size.
    /// </summary>
    private readonly HttpMessageInvoker _client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        Proxy = new SystemProxyExceptLoopback(),
        UseCookies = false,

        // Redirects are followed here, where each one is checked against the request that it would carry.
        AllowAutoRedirect = false,
    });

    /// <param name="heard">Called whenever something arrives.</param>
    public async Task<HttpReply> Exchange(OutgoingRequest request, Action heard, CancellationToken cancellation)
    {
        try
        {
            var address = request.Address;
            for (var redirects = 0; ; redirects++)
            {
                using var response = await _client.SendAsync(request.Compose(address), cancellation);
                heard();
                if (!IsRedirect(response.StatusCode))
                    return await Read(response, request.LargestReply, heard, cancellation);
                // Up to five redirects are followed, so at most six requests go out; a sixth
                // redirect ends the exchange.
                if (redirects == MOST_REDIRECTS || !request.MayFollowRedirects
                    || Destination(address, response) is not { } destination)
                    return HttpReply.NoConnection("The server sent the request elsewhere");
                address = destination;
            }
        }
        catch (InvalidDataException)
        {
            return new HttpReply(RequestResult.DataProcessingError, "The reply cannot be decompressed");
        }
        // A server that hangs up at once can make the client's own connecting fail with a bare socket error.
        catch (Exception exception)
            when (exception is HttpRequestException or IOException or SocketException or OperationCanceledException)
        {
            // Failures other than an HttpRequestException, a cancellation included, give null here
            // and take the last arm. The texts hold no digit, as NoConnection requires.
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

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>Null unless the redirect stays with the same server, which may only move from http to https.</summary>
    private static Uri? Destination(Uri from, HttpResponseMessage response)
    {
        // Location may be relative, so it is resolved against the current address. A missing,
        // repeated or unparsable one, or one that names another host, refuses the redirect.
        if (!response.Headers.NonValidated.TryGetValues("Location", out var locations)
            || locations.Count != 1
            || !Uri.TryCreate(from, locations.First(), out var to)
            || WebAddress.Parse(to.AbsoluteUri) is not { } destination
            || !string.Equals(from.IdnHost, destination.IdnHost, StringComparison.OrdinalIgnoreCase))
            return null;
        var isSameOrigin = from.Scheme == destination.Scheme && from.Port == destination.Port;
        // From http on port 80, https on 443 passes because both are default ports, and 8080 to
        // 8080 passes as equal; 8080 to 443 is refused.
        var isUpgrade = from.Scheme == Uri.UriSchemeHttp && destination.Scheme == Uri.UriSchemeHttps
            && (from.Port == destination.Port || (from.IsDefaultPort && destination.IsDefaultPort));
        return isSameOrigin || isUpgrade ? destination : null;
    }

    private static async Task<HttpReply> Read(
        HttpResponseMessage response, int largest, Action heard, CancellationToken cancellation)
    {
        if (await ReadBody(response, largest, heard, cancellation) is not { } body)
            return new HttpReply(RequestResult.DataProcessingError, "The reply is too large");

        var status = (int)response.StatusCode;
        // Statuses from 400 up fail but keep their headers and body; a lower one that gets here is
        // a success, even a 304.
        var outcome = response.StatusCode >= HttpStatusCode.BadRequest
            ? new HttpReply(RequestResult.ProtocolError, $"HTTP/1.1 {status} {response.ReasonPhrase}")
            : new HttpReply(RequestResult.Success);
        // Values are taken unparsed, those of a repeated header are joined into one string, and
        // names match whatever their case.
        var headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        return outcome with { StatusCode = status, Headers = headers, Body = body };
    }

    /// <summary>
    /// Null past the bound, which a reply that announces more is refused at once. A reply that announces its length fills
    /// one array of that length; one that does not is gathered in pooled chunks, so that a refusal leaves nothing large
    /// behind, and copied out once whole.
    /// </summary>
    private static async Task<byte[]?> ReadBody(
        HttpResponseMessage response, int largest, Action heard, CancellationToken cancellation)
    {
        // Null when the server gave no length, and also after automatic decompression, which drops
        // the header. The comparison below is then false, and the body is counted as it arrives.
        var announced = response.Content.Headers.ContentLength;
        if (announced > largest)
            return null;
        await using var stream = await response.Content.ReadAsStreamAsync(cancellation);
        // An announced length is at most largest by now, so it fits an int.
        return announced is { } length
            ? await ReadAnnounced(stream, (int)length, heard, cancellation)
            : await ReadUnannounced(stream, largest, heard, cancellation);
    }

    private static async Task<byte[]?> ReadAnnounced(Stream stream, int length, Action heard, CancellationToken cancellation)
    {
        var body = GC.AllocateUninitializedArray<byte>(length);
        var filled = 0;
        while (filled < length && await stream.ReadAsync(body.AsMemory(filled), cancellation) is > 0 and var count)
        {
            heard();
            filled += count;
        }
        // The array was not cleared, so a partly filled one must not be returned. Exchange turns
        // this exception into a lost connection.
        if (filled < length)
            throw new IOException("The reply ended before its announced length");
        return body;
    }

    private static async Task<byte[]?> ReadUnannounced(Stream stream, int largest, Action heard, CancellationToken cancellation)
    {
        List<byte[]> chunks = [];
        // Starting as if a chunk were full makes the first pass rent one.
        var (total, filled) = (0, CHUNK_BYTES);
        try
        {
            while (true)
            {
                if (filled == CHUNK_BYTES)
                {
                    chunks.Add(ArrayPool<byte>.Shared.Rent(CHUNK_BYTES));
                    filled = 0;
                }
                // The pool may lend a longer array than was asked for, so CHUNK_BYTES, not the
                // array's length, bounds each chunk; the copy below relies on that.
                var count = await stream.ReadAsync(chunks[^1].AsMemory(filled, CHUNK_BYTES - filled), cancellation);
                if (count == 0)
                    break;
                heard();
                (total, filled) = (total + count, filled + count);
                // Checked after each read, so less than one chunk is ever gathered beyond the
                // bound.
                if (total > largest)
                    return null;
            }

            var body = GC.AllocateUninitializedArray<byte>(total);
            // Chunks before the last used one are full: 150,000 bytes are copied as 65,536, 65,536
            // and 18,928.
            for (var (i, copied) = (0, 0); copied < total; i++)
            {
                var size = Math.Min(CHUNK_BYTES, total - copied);
                chunks[i].AsSpan(0, size).CopyTo(body.AsSpan(copied));
                copied += size;
            }
            return body;
        }
        finally
        {
            chunks.ForEach(chunk => ArrayPool<byte>.Shared.Return(chunk));
        }
    }

    /// <summary>A campus proxy cannot reach a server that runs on this machine.</summary>
    private sealed class SystemProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        /// <summary>
        /// A bypassed host is connected to directly, without GetProxy being asked.
        /// </summary>
        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
