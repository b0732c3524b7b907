using System.Text;

namespace Orvane.Engine.Net;

/// <summary>
/// One http or https request, sent once, and then its reply. Its time-outs run on the game's unscaled clock. On a device that
/// reports no reachability it fails without trying.
/// </summary>
public sealed class HttpRequest(HttpMethod method, string url, byte[]? body = null) : IDisposable
{
    /// <summary>Whatever its time-out, a request fails after hearing nothing for this long.</summary>
    public const int LONGEST_SILENCE_SECONDS = 20;

    /// <summary>The limit for the whole exchange of a request without a time-out of its own: a trickle must end too.</summary>
    public const int LONGEST_EXCHANGE_SECONDS = 600;

    /// <summary>Far above what an answer to a question of the game's weighs: callers that fetch documents raise it.</summary>
    public const int DEFAULT_LARGEST_REPLY = 1 << 20;

    public const string FORM_CONTENT_TYPE = "application/x-www-form-urlencoded";

    private readonly OrderedDictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource _abort = new();
    private HttpReply _reply = new(RequestResult.Pending);
    private bool _wantsTexture;
    private bool _isSent;
    private volatile int _timesHeard;

    public HttpMethod Method => method;
    public string Url => url;
    public bool IsDisposed { get; private set; }

    /// <summary>The limit for the whole exchange, in seconds; 0 for <see cref="LONGEST_EXCHANGE_SECONDS"/>.</summary>
    public int Timeout
    {
        get => WhileOpen(field);
        set => field = WhileOpen(value);
    }

    /// <summary>
    /// The most bytes that the reply's body may hold, once decompressed. A larger one is a
    /// <see cref="RequestResult.DataProcessingError"/>, and is not kept while it arrives.
    /// </summary>
    public int LargestReply
    {
        get => WhileOpen(field);
        set => field = WhileOpen(value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value)));
    } = DEFAULT_LARGEST_REPLY;

    /// <summary>How many times something of the reply has arrived so far; each resets the limit on silence.</summary>
    public int TimesHeard => _timesHeard;

    public RequestResult Result => WhileOpen(_reply).Result;
    public bool IsDone => Result != RequestResult.Pending;

    /// <summary>Null unless it failed. For an error status, the status line: "HTTP/1.1 404 Not Found".</summary>
    public string? Error => WhileOpen(_reply).Error;

    /// <summary>0 when no reply came.</summary>
    public int StatusCode => WhileOpen(_reply).StatusCode;

    public byte[] Bytes => WhileOpen(_reply).Body;

    /// <summary>The reply's body as UTF-8, also that of an error status; empty when no reply came.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The picture of a successful <see cref="GetTexture"/>. It is the caller's, and outlives the request.</summary>
    public Texture? Texture => WhileOpen(_reply).Texture;

    public static HttpRequest Get(string url) => new(HttpMethod.Get, url);

    public static HttpRequest GetTexture(string url) => new(HttpMethod.Get, url) { _wantsTexture = true };

    public static HttpRequest Post(string url, string text) => new(HttpMethod.Post, url, Encoding.UTF8.GetBytes(text));

    public static HttpRequest PostForm(string url, params IEnumerable<(string Name, string Value)> fields) =>
        Post(url,
            string.Join('&', fields.Select(field => $"{Uri.EscapeDataString(field.Name)}={Uri.EscapeDataString(field.Value)}")))
            .SetHeader("Content-Type", FORM_CONTENT_TYPE);

    public static HttpRequest Put(string url, string text) => new(HttpMethod.Put, url, Encoding.UTF8.GetBytes(text));

    public static HttpRequest Delete(string url) => new(HttpMethod.Delete, url);

    public HttpRequest SetHeader(string name, string value)
    {
        WhileOpen(_headers)[name] = value;
        return this;
    }

    public string? ResponseHeader(string name) => WhileOpen(_reply).Headers.GetValueOrDefault(name);

    /// <summary>Ends when the request does, in a later frame, whatever its result.</summary>
    public async Task<RequestResult> SendAsync()
    {
        if (WhileOpen(_isSent))
            throw new InvalidOperationException("A request can be sent only once.");
        _isSent = true;
        _reply = await Exchange();
        return _reply.Result;
    }

    /// <exception cref="HttpRequestFailedException">The result is not a success.</exception>
    public async Task SendOrThrowAsync()
    {
        if (await SendAsync() != RequestResult.Success)
            throw new HttpRequestFailedException(_reply.Result, _reply.Error);
    }

    /// <summary>Aborts the request if it is running. Using it afterwards throws <see cref="ObjectDisposedException"/>.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        _abort.Cancel();
    }

    private async Task<HttpReply> Exchange()
    {
        if (WebAddress.Parse(url) is not { } address)
            return await Refuse("The address is not a valid http or https one");
        if (_headers.Values.Any(value => value.AsSpan().ContainsAny('\r', '\n', '\0')))
            return await Refuse("A header holds a line break");
        if (Runtime.Current.Platform.Reachability() == Reachability.None)
            return await Refuse("There is no network");

        var transport = Runtime.Current.Shared<HttpTransport>();
        var outgoing = new OutgoingRequest(method, address, [.. _headers], body, LargestReply);
        var exchange = Runtime.Current.Scheduler.Jobs.Start(
            async () =>
            {
                var reply = await transport.Exchange(outgoing, () => _timesHeard++, _abort.Token);
                return _wantsTexture && reply.Result == RequestResult.Success ? WithTexture(reply) : reply;
            },
            peer: () => _abort.IsCancellationRequested ? null : address);

        var hasTimedOut = StartTimeOuts();
        await Wait.Until(() => exchange.IsCompleted || IsDisposed || hasTimedOut());
        if (exchange.IsCompleted && !IsDisposed)
            return await exchange;
        _abort.Cancel();
        return HttpReply.NoConnection(IsDisposed ? "The request was aborted" : "The request timed out");
    }

    private static async Task<HttpReply> Refuse(string reason)
    {
        await Wait.NextFrame();
        return HttpReply.NoConnection(reason);
    }

    private Func<bool> StartTimeOuts()
    {
        var clock = Runtime.Current.Clock;
        var due = clock.UnscaledTime + (Timeout > 0 ? Timeout : LONGEST_EXCHANGE_SECONDS);
        var (timesHeard, lastHeard) = (0, clock.UnscaledTime);
        return () =>
        {
            if (timesHeard != _timesHeard)
                (timesHeard, lastHeard) = (_timesHeard, clock.UnscaledTime);
            return clock.UnscaledTime >= Math.Min(due, lastHeard + LONGEST_SILENCE_SECONDS);
        };
    }

    private static HttpReply WithTexture(HttpReply reply) => Texture.Decode(reply.Body) is { } texture
        ? reply with { Texture = texture }
        : reply with { Result = RequestResult.DataProcessingError, Error = "The reply is not a picture" };

    private T WhileOpen<T>(T value) => IsDisposed ? throw new ObjectDisposedException(nameof(HttpRequest)) : value;
}
