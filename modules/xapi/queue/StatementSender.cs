using System.Net;
using System.Text.Json;
using Orvane.Engine.Net;

namespace Orvane.XAPI;

/// <summary>
/// Posts the whole waiting list to every store, one batch at a time. There is no second try: the statements leave the list
/// when their batch ends, whatever the stores answered.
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

    private const string STATEMENTS_PATH = "/statements";

    private double _lastTrySendTimeStamp;
    private bool _isBatchRunning;

    /// <summary>The last chance for a statement to join the batch.</summary>
    public event Action? OnBeforeSendStatement;

    /// <summary>Raised once for a batch, when every store has answered or timed out.</summary>
    public event Action<ResultState>? OnAllResultsCallbackReceived;

    public List<LRSAdresseData> LRSAdresses { get; } = [];

    private bool IsTryDue => Runtime.Clock.Time - _lastTrySendTimeStamp > MAX_TIME_SEND_DATA;

    /// <summary>Starts a batch without waiting for the clock or the count, if one may leave at all.</summary>
    public void SendNow() => TryStartBatch(force: true);

    // The listed stores are read here, so that they are in place whenever the queue adds its own.
    protected override void OnCreated()
    {
        base.OnCreated();
        LRSAdresses.AddRange(ReadListedStores());
        foreach (var (index, address) in LRSAdresses.Index())
            Log.Info($"LA Address {index}: {address.url}");
    }

    protected override void OnStarted() => StartRoutine(async cancellation =>
    {
        (await StatementManager.WhenCreated(cancellation)).OnAddNewStatement += NewStatementAdded;
        _lastTrySendTimeStamp = Runtime.Clock.Time;
    });

    protected override void OnUpdate()
    {
        if (!IsTryDue)
            return;
        _lastTrySendTimeStamp = Runtime.Clock.Time;
        SendNow();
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

    private static async Task<RequestState> SendStatements(string url, string authKey, string body)
    {
        using var request = HttpRequest.Post(StatementsAddress(url), body)
            .SetHeader("X-Experience-API-Version", XAPIConfig.BASE_XAPI_VERSION)
            .SetHeader("Content-Type", "application/json")
            .SetHeader("Authorization", authKey);
        request.Timeout = TIMEOUT_SECONDS;
        var hasFailed = await request.SendAsync() is RequestResult.ConnectionError or RequestResult.ProtocolError;

        if (request.StatusCode == (int)HttpStatusCode.BadRequest)
            Log.Error("Statements envoyés invalide");
        if (hasFailed)
            Log.Error($"Erreur LRS : {request.Error}");
        if (hasFailed || request.StatusCode == (int)HttpStatusCode.OK)
            Log.Info(request.Text);
        return hasFailed ? RequestState.Failed : RequestState.Succeed;
    }

    private static ResultState Summarize(RequestState[] states) =>
        !states.Contains(RequestState.Succeed) ? ResultState.AllFailed
        : states.Contains(RequestState.Failed) ? ResultState.PartialSucceed
        : ResultState.AllSucceed;

    private void NewStatementAdded() => TryStartBatch(force: false);

    private void TryStartBatch(bool force)
    {
        if (StatementManager.Instance is { } queue && CheckShouldSendStatements(queue, force))
            RunBatch(queue).Forget();
    }

    private bool CheckShouldSendStatements(StatementManager queue, bool force) =>
        queue is { IsReadyToSendData: true, AuthorizeToSendData: true, IsHolding: false, IsClosing: false }
        && queue.ListStatements.Count > 0
        && !_isBatchRunning
        && (force || queue.ListStatements.Count > MAX_NB_SEND_DATA || IsTryDue)
        && Runtime.Platform.Reachability() != Reachability.None;

    private async Task RunBatch(StatementManager queue)
    {
        _isBatchRunning = true;
        try
        {
            OnBeforeSendStatement?.Invoke();
            var sent = queue.ListStatements.ToHashSet();
            var requests = await CreateRequestStatements(queue);
            _lastTrySendTimeStamp = Runtime.Clock.Time;
            if (requests.Count == 0)
                return;

            var result = Summarize(await Task.WhenAll(requests));
            queue.ListStatements.RemoveAll(sent.Contains);
            OnAllResultsCallbackReceived?.Invoke(result);
            queue.SaveLocal();
        }
        finally
        {
            _isBatchRunning = false;
        }
    }

    /// <summary>Posts to one store a frame, at the addresses of the moment at which the body was written.</summary>
    private async Task<List<Task<RequestState>>> CreateRequestStatements(StatementManager queue)
    {
        var body = StatementJson.Write(new StatementRequestData
        {
            version = XAPIConfig.STATEMENT_FORMAT_VERSION,
            anonym = !queue.IsWeakAnonym,
            statements = queue.ListStatements,
        });
        var requests = new List<Task<RequestState>>();
        foreach (var (url, authKey) in LRSAdresses.ToArray().TakeWhile(_ => queue.AuthorizeToSendData))
        {
            if (string.IsNullOrEmpty(url) || string.IsNullOrEmpty(authKey))
            {
                Log.Error("url ou authkey pas set!");
                continue;
            }
            requests.Add(SendStatements(url, authKey, body));
            await Wait.NextFrame();
        }
        return requests;
    }
}
