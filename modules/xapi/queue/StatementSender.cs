using System.Net;
using System.Text.Json;
using Orvane.Engine.Net;

namespace Orvane.XAPI;

/// <summary>
/// Posts all that was agreed to, to every store, one batch at a time. There is no second try: the statements leave the list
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
    private bool _isWarm;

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
        Posts([new Statement { actor = new Agent() }], [new LRSAdresseData()], _ => Consent.Anonymous, (_, store) => store);
    }

    /// <summary>An address and "anonym" speak for one player, so each actor has a body of their own, for every store.</summary>
    private static (string Actor, LRSAdresseData Store, string Body)[] Posts(
        List<Statement> statements,
        List<LRSAdresseData> stores,
        Func<string, Consent> consentOf,
        Func<string, LRSAdresseData, LRSAdresseData> addressFor) =>
        (from own in statements.GroupBy(StatementManager.ActorOf)
         let body = WriteBody(own, consentOf(own.Key))
         from store in stores
         select (own.Key, addressFor(own.Key, store), body)).ToArray();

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
        if (StatementManager.Instance is { } queue && CheckShouldSendStatements(queue, force))
            RunBatch(queue).Forget();
    }

    private bool CheckShouldSendStatements(StatementManager queue, bool force) =>
        queue is { IsReadyToSendData: true, AuthorizeToSendData: true, IsClosing: false }
        && queue.AgreedStatements.Count is > 0 and var count
        && !_isBatchRunning
        && (force || count > MAX_NB_SEND_DATA || IsTryDue)
        && Runtime.Platform.Reachability() != Reachability.None;

    private async Task RunBatch(StatementManager queue)
    {
        _isBatchRunning = true;
        try
        {
            OnBeforeSendStatement?.Invoke();
            var sent = queue.AgreedStatements;
            var requests = await CreateRequestStatements(queue, sent);
            _lastTrySendTimeStamp = Runtime.Clock.Time;
            if (requests.Count == 0)
                return;

            var result = Summarize(await Task.WhenAll(requests));
            queue.ListStatements.RemoveAll(sent.Contains);
            OnAllResultsCallbackReceived?.Invoke(result);
            queue.SaveLocalInBackground();
        }
        finally
        {
            _isBatchRunning = false;
        }
    }

    /// <summary>Makes one request a frame. An actor who refuses meanwhile is spared the requests that are left.</summary>
    private async Task<List<Task<RequestState>>> CreateRequestStatements(StatementManager queue, List<Statement> statements)
    {
        var requests = new List<Task<RequestState>>();
        foreach (var (actor, (url, authKey), body) in Posts(statements, LRSAdresses, queue.ConsentOf, queue.AddressFor))
        {
            if (!queue.HasAgreed(actor))
                continue;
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
