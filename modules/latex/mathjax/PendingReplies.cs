using Newtonsoft.Json;
using Orvane.LaTex.Data;

namespace Orvane.LaTex.Mathjax;

/// <summary>
/// Pairs a page's replies with its requests. Replies carry no identifier, but each request gets exactly one, in order: so a
/// request that was given up keeps its place in line until its reply has come, and that reply answers nobody else.
/// </summary>
internal sealed class PendingReplies
{
    private readonly List<Request> _requests = [];

    public Request Expect(string type, bool warnsOfOthers, CancellationToken cancellationToken)
    {
        _requests.Add(new Request(type, warnsOfOthers, cancellationToken));
        return _requests[^1];
    }

    public void StopWaiting(Request request)
    {
        request.IsAwaited = false;
        DropSettled();
    }

    public void Receive(WebMessage received)
    {
        // Read once for all the requests that consider it.
        var (data, failure) = Read(received);
        var type = data?.type;
        var owner = _requests.Find(request => request.Type == type && !request.IsAnswered)
            ?? _requests.FindLast(request => request.Type == type);
        owner?.IsAnswered = true;
        foreach (var request in _requests.Where(request => request.IsAwaited && (owner == null || request == owner)))
            request.Consider(data, failure);
        DropSettled();
    }

    private static (MessageData? Data, JsonException? Failure) Read(WebMessage received)
    {
        try
        {
            return (MessageData.Parse(received.Text), null);
        }
        catch (JsonException exception)
        {
            return (null, exception);
        }
    }

    private void DropSettled() => _requests.RemoveAll(request => request is { IsAnswered: true, IsAwaited: false });

    public sealed class Request(string type, bool warnsOfOthers, CancellationToken cancellationToken)
    {
        public string Type => type;
        public MessageData? Reply { get; private set; }
        public bool IsAnswered { get; set; }
        public bool IsAwaited { get; set; } = true;

        /// <param name="failure">Why the message could not be read, when <paramref name="data"/> is none.</param>
        public void Consider(MessageData? data, JsonException? failure)
        {
            if (data == null && failure != null)
                Log.Exception(failure);
            if (data != null && MessageData.IsMessageValid(data, type, cancellationToken))
                Reply = data;
            else if (warnsOfOthers)
                Log.Warning("MessageType invalid, not " + type);
        }
    }
}
