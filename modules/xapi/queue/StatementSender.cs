using System.Net;
using System.Text.Json;
using Orvane.Engine.Net;

namespace Orvane.XAPI;

/// <summary>
/// Posts all that was agreed to, to every store. A batch hands the waiting statements to each store's backlog; each store is
/// then posted its backlog, and tried again with back-off until it accepts. A store that rejects a post as invalid is not
/// given it again: those statements are counted as lost.
/// </summary>
public sealed class StatementSender : Singleton<StatementSender>
{
    /// <summary>The setting that lists the stores besides the queue's own.</summary>
    public const string ADDRESSES_SETTING = "LRSAdresses";

    /// <summary>In seconds of game time, between two tries.</summary>
    public const float MAX_TIME_SEND_DATA = 5;

    /// <summary>With more statements than this, a batch leaves early.</summary>
    public const int MAX_NB_SEND_DATA = 5;

    public const int TIMEOUT_SECONDS = 15;

    /// <summary>A backlog goes out in posts of at most this many statements, one after the other.</summary>
    public const int MAX_STATEMENTS_PER_POST = 500;

    private const string STATEMENTS_PATH = "/statements";

    private double _lastTrySendTimeStamp;
    private long _lastPostFrame = -1;
    private bool _isWarm;

    /// <summary>The last chance for a statement to join the batch.</summary>
    public event Action? OnBeforeSendStatement;

    /// <summary>Raised once for each post to a store, when each of its requests has been answered or has timed out.</summary>
    public event Action<ResultState>? OnAllResultsCallbackReceived;

    public List<LRSAdresseData> LRSAdresses { get; } = [];

    private bool IsTryDue => Runtime.Clock.Time - _lastTrySendTimeStamp > MAX_TIME_SEND_DATA;

    /// <summary>Starts a batch without waiting for the clock or the count, if one may leave at all.</summary>
    public void SendNow() => TryStartBatch(force: true);

    /// <summary>As <see cref="SendNow"/>, posting to every store at once: for a last chance, before sending stops.</summary>
    public void SendAllNow()
    {
        TryStartBatch(force: true);
        if (StatementManager.Instance is { } queue && MaySend(queue))
        {
            while (PostDueBacklogs(queue, everyStore: true))
                continue;
        }
    }

    // The listed stores are read here, so that they are in place whenever the queue adds its own.
    protected override void OnCreated()
    {
        base.OnCreated();
        LRSAdresses.AddRange(ReadListedStores());
        for (var index = 0; index < LRSAdresses.Count; index++)
            Log.Info($"LA Address {index}: {LRSAdresses[index].url}");
    }

    protected override void OnStarted() => StartRoutine(async cancellation =>
    {
        (await StatementManager.WhenCreated(cancellation)).OnAddNewStatement += NewStatementAdded;
        _lastTrySendTimeStamp = Runtime.Clock.Time;
    });

    protected override void OnUpdate()
    {
        if (IsTryDue)
        {
            _lastTrySendTimeStamp = Runtime.Clock.Time;
            SendNow();
        }
        if (StatementManager.Instance is { } queue && MaySend(queue))
            PostDueBacklogs(queue);
    }

    private static LRSAdresseData[] ReadListedStores()
    {
        try
        {
            return Runtime.Settings.Read<LRSAdresseData[]>(ADDRESSES_SETTING) ?? [];
        }
        catch (JsonException)
        {
            Log.Warning($"The setting \"{ADDRESSES_SETTING}\" is not a list of stores, and is ignored.");
            return [];
        }
    }

    private static string StatementsAddress(string url) => url.EndsWith(STATEMENTS_PATH, StringComparison.Ordinal)
        ? url
        : (url.EndsWith('/') ? url[..^1] : url) + STATEMENTS_PATH;

    private static async Task<Outcome> SendStatements(string url, string authKey, string body)
    {
        using var request = HttpRequest.Post(StatementsAddress(url), body)
            .SetHeader("X-Experience-API-Version", XAPIConfig.BASE_XAPI_VERSION)
            .SetHeader("Content-Type", "application/json")
            .SetHeader("Authorization", authKey);
        request.Timeout = TIMEOUT_SECONDS;
        var result = await request.SendAsync();
        var hasFailed = result is RequestResult.ConnectionError or RequestResult.ProtocolError;

        if (request.StatusCode == (int)HttpStatusCode.BadRequest)
            Log.Error("Statements envoyés invalide");
        if (hasFailed)
            Log.Error($"Erreur LRS : {request.Error}");
        if (hasFailed || request.StatusCode == (int)HttpStatusCode.OK)
            Log.Info(request.Text);
        return !hasFailed ? Outcome.Accepted
            : result == RequestResult.ProtocolError && IsRejection(request.StatusCode) ? Outcome.Rejected
            : Outcome.Retry;
    }

    /// <summary>A store that found the post invalid will find it so again; one that timed out or was busy may not.</summary>
    private static bool IsRejection(int status) =>
        status is >= 400 and < 500 and not (int)HttpStatusCode.RequestTimeout and not (int)HttpStatusCode.TooManyRequests;

    private static ResultState Summarize(List<Outcome> outcomes) =>
        !outcomes.Contains(Outcome.Accepted) ? ResultState.AllFailed
        : outcomes.TrueForAll(outcome => outcome == Outcome.Accepted) ? ResultState.AllSucceed
        : ResultState.PartialSucceed;

    private static string WriteBody(IEnumerable<Statement> statements, Consent consent) =>
        StatementJson.Write(new StatementRequestData
        {
            version = XAPIConfig.STATEMENT_FORMAT_VERSION,
            anonym = consent != Consent.Named,
            statements = [.. statements],
        });

    /// <summary>
    /// Writes a batch of one statement, and a backup, off the main loop: the first batch would otherwise pay, in one frame, for
    /// the serialiser learning the model and the envelope.
    /// </summary>
    private static void WarmUp()
    {
        StatementJson.WarmUp();
        WriteBody([new Statement { id = Guid.Empty, actor = new Agent() }], Consent.Anonymous);
    }

    private static bool MaySend(StatementManager queue) =>
        queue is { IsReadyToSendData: true, AuthorizeToSendData: true, IsClosing: false }
        && Runtime.Platform.Reachability() != Reachability.None;

    private void NewStatementAdded()
    {
        if (!_isWarm)
        {
            _isWarm = true;
            Background.Run(WarmUp).Forget();
        }
        TryStartBatch(force: false);
    }

    private void TryStartBatch(bool force)
    {
        if (StatementManager.Instance is not { } queue || !MaySend(queue))
            return;
        if (queue.AgreedStatements.Count is > 0 and var count && (force || count > MAX_NB_SEND_DATA || IsTryDue))
            StartBatch(queue);
        PostDueBacklogs(queue);
    }

    /// <summary>The stores that can be posted to, each with the key of its backlog.</summary>
    /// <param name="report">Whether to log each store that lacks its address or its key.</param>
    private List<(string Backlog, LRSAdresseData Store)> UsableStores(StatementManager queue, bool report)
    {
        var usable = new List<(string, LRSAdresseData)>();
        foreach (var store in LRSAdresses)
        {
            if (string.IsNullOrEmpty(store.url) || string.IsNullOrEmpty(store.authKey))
            {
                if (report)
                    Log.Error("url ou authkey pas set!");
            }
            else
                usable.Add((queue.StoreOf(store), store));
        }
        return usable;
    }

    /// <summary>With no store to post to, the statements wait, as they do offline.</summary>
    private void StartBatch(StatementManager queue)
    {
        OnBeforeSendStatement?.Invoke();
        _lastTrySendTimeStamp = Runtime.Clock.Time;
        if (UsableStores(queue, report: true) is { Count: > 0 } stores)
            queue.Deal(queue.AgreedStatements, [.. stores.Select(store => store.Backlog)]);
    }

    /// <summary>One store a frame, so that an actor who refuses meanwhile spares the stores that are left.</summary>
    /// <returns>Whether it posted.</returns>
    private bool PostDueBacklogs(StatementManager queue, bool everyStore = false)
    {
        var (now, frame) = (Runtime.Clock.Time, Runtime.Clock.Frame);
        if (frame == _lastPostFrame && !everyStore)
            return false;
        foreach (var (key, store) in UsableStores(queue, report: false))
        {
            if (queue.BacklogOf(key) is { IsPosting: false, Statements.Count: > 0 } backlog && backlog.NextTry <= now
                && backlog.Statements.Exists(queue.MayPost))
            {
                _lastPostFrame = frame;
                Post(queue, backlog, store).Forget();
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Posts the oldest of the backlog, one request for each actor, since an address and "anonym" speak for one player. An
    /// actor who refuses meanwhile is spared the requests that are left.
    /// </summary>
    private async Task Post(StatementManager queue, StoreBacklog backlog, LRSAdresseData store)
    {
        backlog.IsPosting = true;
        var outcomes = new List<Outcome>();
        try
        {
            var chunk = backlog.Statements.Where(queue.MayPost).Take(MAX_STATEMENTS_PER_POST).ToList();
            foreach (var own in chunk.GroupBy(StatementManager.ActorOf))
            {
                if (!queue.HasAgreed(own.Key))
                    continue;
                var (url, authKey) = queue.AddressFor(own.Key, store);
                var sent = own.ToList();
                var outcome = await SendStatements(url!, authKey!, WriteBody(sent, queue.ConsentOf(own.Key)));
                outcomes.Add(outcome);
                if (outcome == Outcome.Retry)
                {
                    backlog.Failed(Runtime.Clock.Time);
                    break;
                }
                backlog.Accepted(sent);
                if (outcome == Outcome.Rejected)
                    queue.Lose(sent);
            }
        }
        finally
        {
            backlog.IsPosting = false;
        }
        if (outcomes.Count > 0)
        {
            OnAllResultsCallbackReceived?.Invoke(Summarize(outcomes));
            queue.SaveLocalInBackground();
        }
    }

    private enum Outcome
    {
        Accepted,

        /// <summary>Invalid in the store's eyes: it is not sent again.</summary>
        Rejected,

        /// <summary>Unanswered, timed out, busy or broken: it is sent again after a pause.</summary>
        Retry,
    }
}
