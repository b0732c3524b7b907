using Orvane.Engine.Net;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Web;

namespace Orvane.Tavrenic.Tools;

/// <summary>Sends requests, and reports their failures as results.</summary>
public static class VanticWebRequestExtensions
{
    private const string RETRY_ERROR = "Retry Request failed, did you give the same Awaitor as before?";
    private const string DISPOSED_ERROR = "Request seems disposed. Did you give the same VanticWebRequest as before?";

    /// <summary>One try; it never throws. A cancelled one is a failure, and leaves the request running.</summary>
    public static async Task<bool> TryAwait(this HttpRequest request, CancellationToken cancellation = default)
    {
        try
        {
            var sending = request.SendOrThrowAsync();
            if (cancellation.CanBeCanceled)
                await Wait.Until(() => sending.IsCompleted || cancellation.IsCancellationRequested);
            if (cancellation.IsCancellationRequested)
                return false;
            await sending;
            return true;
        }
        catch (Exception exception)
        {
            DataFailure.Report(exception);
            return false;
        }
    }

    /// <summary>
    /// Tries a new request each time, until one succeeds or the tries or the time run out. The time left shortens a request's
    /// own time-out, but gives none to a request that has none: that one only ends early on silence.
    /// </summary>
    /// <param name="timeout">In seconds, for the whole call.</param>
    public static Task<TryVanticWebRequest> TryAwait(
        this Func<Task<HttpRequest>> getRequest, int tries, int timeout, CancellationToken cancellation = default) =>
        Retry(getRequest, tries, timeout, RETRY_ERROR, cancellation);

    /// <summary>A request cannot be sent twice, so this throws where a second try is due.</summary>
    public static Task<TryVanticWebRequest> TryAwait(
        this Task<HttpRequest> getRequest, int tries, int timeout, CancellationToken cancellation = default)
    {
        Log.Warning("TryAwait : Use the func variant to allow retries to work.");
        return Retry(() => getRequest, tries, timeout, DISPOSED_ERROR, cancellation);
    }

    /// <summary>One try, which disposes the request.</summary>
    public static async Task<Texture?> TryGetTexture(this HttpRequest request, CancellationToken cancellation = default)
    {
        using (request)
            return await request.TryAwait(cancellation) ? request.Texture : null;
    }

    /// <summary>Leaves the request for the caller to dispose.</summary>
    public static async Task<Texture?> TryGetTexture(
        this Task<HttpRequest> getRequest, int tries, int timeout, CancellationToken cancellation = default) =>
        await getRequest.TryAwait(tries, timeout, cancellation) is { Success: true } result ? result.Request.Texture : null;

    private static async Task<TryVanticWebRequest> Retry(
        Func<Task<HttpRequest>> getRequest, int tries, int timeout, string cannotRetryMessage, CancellationToken cancellation)
    {
        var clock = Runtime.Current.Clock;
        var start = clock.UnscaledTime;
        var request = Limit(await getRequest(), timeout);
        while (!await request.TryAwait(cancellation))
        {
            if (--tries <= 0)
                return new TryVanticWebRequest(false, request);
            request.Dispose();
            var secondsLeft = timeout - (int)(clock.UnscaledTime - start);
            if (secondsLeft < 1)
                return new TryVanticWebRequest(false, request);
            try
            {
                request = Limit(await getRequest(), secondsLeft);
            }
            catch (Exception exception)
            {
                Log.Error(exception.ToString());
                throw new InvalidOperationException(cannotRetryMessage, exception);
            }
        }
        return new TryVanticWebRequest(true, request);
    }

    private static HttpRequest Limit(HttpRequest request, int seconds)
    {
        request.Timeout = Math.Min(request.Timeout, seconds);
        return request;
    }
}
