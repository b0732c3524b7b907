using System.Net;
using Orvane.Tavrenic.StandIn.Contests;
using Orvane.Tavrenic.StandIn.Http;
using Orvane.Tavrenic.StandIn.Library;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.StandIn.Records;
using Orvane.Tavrenic.StandIn.Scores;

namespace Orvane.Tavrenic.StandIn;

/// <summary>
/// Every service the game talks to, on one loopback port. Servers share nothing, and every member may be used from any
/// thread, except that stopping, resuming and disposing must not overlap.
/// </summary>
public sealed class StandInServer : IAsyncDisposable
{
    private const string GARBAGE = "<<{\"this is\": not what you asked for";

    // Handlers are short and synchronous, so one gate spares every service a lock of its own.
    private readonly Lock _gate = new();
    private readonly Router _router = new();
    private readonly Faults _faults = new();
    private readonly LoopbackListener _listener;
    private readonly RequestLog _log;
    private readonly RemoteConfig _remoteConfig;
    private readonly Grants _grants;
    private readonly ScoreService _scores;
    private readonly RecordStore _records;

    private StandInServer(StandInOptions options)
    {
        var state = new StateFolder(options.StateFolder);
        var content = new ContentFolder(options.ContentFolder);
        var contests = new ContestCalendar(content, options.Time);
        _log = new RequestLog(options.LogFile, options.RememberedRequests);
        _grants = new Grants(state, options.Time);
        _scores = new ScoreService(state, _grants, contests);
        _records = new RecordStore(state);
        _listener = new LoopbackListener(options.Port, options.Socket, AnswerAsync);
        _remoteConfig = new RemoteConfig(Origin);

        new ContentService(content, contests, Origin).Map(_router);
        new AccountApi(_grants, Origin).Map(_router);
        new SignInFlow(_grants, EraseAccount).Map(_router);
        SitePages.Map(_router);
        _remoteConfig.Map(_router);
        _scores.Map(_router);
        _records.Map(_router);
    }

    /// <summary>Scheme, host and port, without a final slash.</summary>
    public string Origin => _listener.Origin;

    public Uri BaseAddress => new(Origin);

    /// <summary>The latest requests, oldest first and unmasked, whether or not they were answered.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => Guarded(_log.Snapshot);

    /// <summary>What the record store accepted, oldest first.</summary>
    public IReadOnlyList<StoredStatement> Statements => Guarded(_records.ReadAll);

    /// <summary>How many requests are stalled right now. It falls before a release returns.</summary>
    public int HeldRequests => _faults.HeldRequests;

    /// <summary>Whether a stall that covers the path has caught a request. It turns false before a release returns.</summary>
    public bool IsHolding(string path) => _faults.IsHolding(path);

    /// <summary>Does its work on the thread pool: the caller's loop is neither held up nor needed.</summary>
    public static Task<StandInServer> StartAsync(StandInOptions? options = null) => Task.Run(async () =>
    {
        var server = new StandInServer(options ?? new StandInOptions());
        await server._listener.StartAsync();
        return server;
    });

    /// <summary>Cuts every connection and hangs up on new ones, keeping the port and the state.</summary>
    public Task StopAsync() => Task.Run(_listener.StopAsync);

    public Task ResumeAsync() => Task.Run(_listener.StartAsync);

    public ValueTask DisposeAsync() => new(Task.Run(_listener.CloseAsync));

    /// <summary>Holds the requests whose path contains the text; disposing the result lets them be answered.</summary>
    public IDisposable Stall(string path) => _faults.Add(path, reply: null);

    /// <summary>
    /// Does the work of the requests whose path contains the text, then holds their replies back until the result is
    /// disposed, or for the delay when one is given: a client that gives up meanwhile never learns that it succeeded.
    /// </summary>
    public IDisposable AnswerLate(string path, TimeSpan? delay = null) => _faults.AddLate(path, delay);

    /// <summary>Fails the requests whose path contains the text, until the result is disposed.</summary>
    public IDisposable Fail(string path, HttpStatusCode status = HttpStatusCode.InternalServerError) =>
        _faults.Add(path, Reply.Text("Failing on purpose.", status));

    /// <summary>Reports success with a body that is neither JSON nor a picture, until the result is disposed.</summary>
    public IDisposable SendGarbage(string path) => Send(path, GARBAGE);

    /// <summary>Gives this body to the requests whose path contains the text, until the result is disposed.</summary>
    public IDisposable Send(string path, string body) => _faults.Add(path, Reply.JsonText(body));

    /// <summary>Sends the requests whose path contains the text to another address, until the result is disposed.</summary>
    public IDisposable Redirect(string path, string target, HttpStatusCode status = HttpStatusCode.SeeOther) =>
        _faults.Add(path, Reply.Redirect(target) with { Status = status });

    /// <summary>Sets a value of the remote configuration; null removes it.</summary>
    public void SetRemoteValue(string key, string? value) => Guarded(() => _remoteConfig.Set(key, value));

    /// <summary>The single-use code that the sign-in page would post for this account.</summary>
    public string IssueSignInCode(DemoAccount account) => Guarded(() => _grants.Issue(GrantKind.Code, account).Value);

    /// <summary>Moves the portal's clock past the end of the access tokens given so far; clients see it in its time.</summary>
    public void ExpireAccessTokens() => Guarded(() => _grants.SkipLifetimeOf(GrantKind.Access));

    /// <summary>As <see cref="ExpireAccessTokens"/>, far enough to end the refresh tokens too.</summary>
    public void ExpireAllTokens() => Guarded(() => _grants.SkipLifetimeOf(GrantKind.Refresh));

    /// <summary>Refuses the account's tokens from now on, although their dates still look good to a client.</summary>
    public void RevokeTokens(DemoAccount account) => Guarded(() => _grants.RevokeAll(account));

    private void EraseAccount(DemoAccount account)
    {
        _grants.RevokeAll(account);
        _scores.Erase(account.Id);
        _records.Erase(account.Id);
    }

    private async Task<Reply> AnswerAsync(ReceivedRequest request, CancellationToken aborted)
    {
        Guarded(() => _log.Add(request));
        var reply = await _faults.InterceptAsync(request.Path, aborted) ?? Guarded(() => _router.Answer(request));
        await _faults.HoldReplyAsync(request.Path, aborted);
        return reply;
    }

    private T Guarded<T>(Func<T> read)
    {
        lock (_gate)
            return read();
    }

    private void Guarded(Action change)
    {
        lock (_gate)
            change();
    }
}
