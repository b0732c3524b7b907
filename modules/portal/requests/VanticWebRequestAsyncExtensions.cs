using Orvane.Engine.Net;

namespace Orvane.Portal;

public static class VanticWebRequestAsyncExtensions
{
    /// <summary>Whether the send came to an end, whatever its result.</summary>
    public static async Task<bool> TryAwait(this Task<RequestResult> sending)
    {
        try
        {
            await sending;
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    /// <summary>Tries again after any failure, while a whole second is left of the budget.</summary>
    /// <param name="timeout">Seconds for all tries. It shortens a request's own time-out, but gives it none.</param>
    public static async Task<TryVanticWebRequest> TryAwait(Func<HttpRequest> getRequest, int tries, int timeout)
    {
        var clock = Runtime.Current.Clock;
        var start = clock.UnscaledTime;
        var secondsLeft = timeout;
        while (true)
        {
            var request = getRequest();
            request.Timeout = Math.Min(request.Timeout, secondsLeft);
            if (await request.SendAsync().TryAwait() && request.Result == RequestResult.Success)
                return new TryVanticWebRequest(true, request);
            if (--tries <= 0)
                return new TryVanticWebRequest(false, request);

            secondsLeft = timeout - (int)(clock.UnscaledTime - start);
            PortalLog.Error($"Error {request.Error}\nPossible tries left: {tries} - Time left: {secondsLeft}");
            if (secondsLeft < 1)
                return new TryVanticWebRequest(false, request);
            request.Dispose();
        }
    }
}
