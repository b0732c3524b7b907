/*
 * Turns the portal's connections, pauses and closing into sessions, and marks their bounds by
 * queuing a start or an end statement. Connecting, disconnecting, pausing and closing all lead to
 * SetLastUserId, which queues those statements, sets whether sending may go on and records the
 * user. That user and the session id live in a shared SessionState, which the statement builder
 * reads to name the agent and the session. An end must therefore be queued before that state
 * changes, and a start after it.
 */
using Newtonsoft.Json.Linq;
using Orvane.Portal;
using Orvane.XAPI;
using Orvane.XAPI.StatementStructure;

namespace Orvane.XAPIPortalLink;

/// <summary>The queue that sends to the portal's store, in sessions that follow the portal's connections.</summary>
public sealed partial class StatementManager_Orvane(PortalManager portal, EULAManager eula) : StatementManager
{
    private static SessionState Session => Runtime.Shared<SessionState>();

    /// <summary>Drawn on first use. It outlasts a pause, and ends when a user logs out or signs in.</summary>
    public static string GetSessionId() => Session.SessionId ??= Guid.NewGuid().ToString();

    /// <summary>The user or guest whose session is open.</summary>
    public static bool TryGetLastUserId(out string userId) => (userId = Session.LastUserId).Length > 0;

    public static Statement StartSession() => SessionStatement(StatementsVerbIDs.START_VERB);

    public static Statement EndSession() => SessionStatement(StatementsVerbIDs.CLOSE_VERB);

    protected override string SendStatementsURL() => SendStatementsURL(portal.GetUserId());

    /// <summary>
    /// The id is escaped to stay one path segment: "a/b" becomes "a%2Fb". A guest's statements go
    /// under "jt", anybody else's under "at".
    /// </summary>
    protected override string SendStatementsURL(string actor) =>
        $"{GetBaseXAPIUrl()}/v2/api/{(IsGuest(actor) ? "jt" : "at")}/game/{portal.GetGameId}"
        + $"/user/{Uri.EscapeDataString(actor)}/xapi/statements";

    protected override string GetBaseXAPIUrl() => portal.GET_BASE_PORTAL_URL;

    protected override void OnEnabled()
    {
        portal.OnUserStatusChanged += Instance_OnUserStatusChanged;
        portal.OnConnectAsUser += OnConnectAsUser;
        portal.OnConnectAsGuest += OnConnectAsGuest;
        portal.OnDisconnectUser += OnDisconnectUser;
        eula.OnEULAChangeValue += OnAnswered;
    }

    /// <summary>
    /// Mirrors OnEnabled: a handler left attached here would run twice per event once the queue is
    /// enabled again.
    /// </summary>
    protected override void OnDisabled()
    {
        portal.OnUserStatusChanged -= Instance_OnUserStatusChanged;
        portal.OnConnectAsUser -= OnConnectAsUser;
        portal.OnConnectAsGuest -= OnConnectAsGuest;
        portal.OnDisconnectUser -= OnDisconnectUser;
        eula.OnEULAChangeValue -= OnAnswered;
    }

    protected override void OnSenderFound(StatementSender sender)
    {
        OnMaxStatementsReached += CallbackMaxStatementsReached;
        OnSaveLocalLAData += SaveLostStatementData;
        OnLoadLocalLAData += LoadLostStatementData;
        sender.OnBeforeSendStatement += TryAddLostStatementInList;
    }

    /// <summary>
    /// A pause queues an end and a return queues a start, both for the same user and with the
    /// session id untouched. With no session open, neither is queued.
    /// </summary>
    protected override void OnPaused(bool isPaused)
    {
        if (TryGetLastUserId(out var userId))
            SetLastUserId(sendEndSessionStatement: isPaused, readyToSendData: true, userId, sendBeginSessionStatement: !isPaused);
    }

    protected override void OnClosing() =>
        SetLastUserId(
            sendEndSessionStatement: TryGetLastUserId(out _), readyToSendData: true, "", sendBeginSessionStatement: false);

    private static Statement SessionStatement(StatementVerb verb)
    {
        var (builder, platform) = (StatementBuilder.Required, Runtime.Platform);
        var context = new Context
        {
            platform = platform.Id.ToString(),
            language = platform.SystemLanguage,
            extensions = new JObject
            {
                [StatementsExtensionIDs.DEVICE_TYPE_EXTENSION.Key] = platform.DeviceType,
                [StatementsExtensionIDs.OS_EXTENSION.Key] = platform.OperatingSystem,
            },
        };
        var game = builder.CreateActivity(StatementsActivityIDs.GAME_ACTIVITY);
        return builder.CreateStatement(builder.CreateVerb(verb), game, context);
    }

    private void Instance_OnUserStatusChanged(bool offline) => SetAuthKey(isAccessToken: false);

    private void OnConnectAsUser(Dictionary<string, object> userData, bool offline)
    {
        // Queued while the shared state still holds the previous user and session id, which this
        // statement needs.
        if (TryGetLastUserId(out _))
            AddStatementToWaitingList(EndSession());
        Session.SessionId = null;
        OpenSession(offline);
    }

    private void OnConnectAsGuest(bool offline) => OpenSession(offline);

    private void OnDisconnectUser(bool offline)
    {
        // Nothing leaves until the next connection, by when the account may have been deleted along with its statements.
        AddStatementToWaitingList(EndSession());

        // The end of the session must be backed up before it is sent, and sent before the user is forgotten, all at once:
        // sending stops as soon as the user has gone.
        using (MainLoopGuard.Permit())
            SaveLocal();
        StatementSender.Instance?.SendAllNow();

        SetLastUserId(sendEndSessionStatement: false, readyToSendData: false, "", sendBeginSessionStatement: false);
        // Cleared only after the end statement has used it; the next GetSessionId draws a new one.
        Session.SessionId = null;
        FollowNewUser();
    }

    private void OpenSession(bool offline)
    {
        // Comes before the start statement, so that the new player's consent is read afresh and
        // the room held by others who have not agreed is freed.
        FollowNewUser();
        SetLastUserId(
            sendEndSessionStatement: false, readyToSendData: !offline, portal.GetUserId(), sendBeginSessionStatement: true);
    }

    /// <summary>
    /// The order matters. When "A" leaves, the end is made while LastUserId is still "A"; only then
    /// does it become the new id, which a start would name. An empty id closes the session, and the
    /// builder then falls back on the portal's user.
    /// </summary>
    private void SetLastUserId(bool sendEndSessionStatement, bool readyToSendData, string userId, bool sendBeginSessionStatement)
    {
        if (sendEndSessionStatement)
            AddStatementToWaitingList(EndSession());
        IsReadyToSendData = readyToSendData;
        Session.LastUserId = userId;
        if (sendBeginSessionStatement)
            AddStatementToWaitingList(StartSession());
    }

    /// <summary>
    /// An empty LastUserId means that no session is open; a null SessionId means that none has been
    /// drawn yet.
    /// </summary>
    private sealed class SessionState
    {
        public string LastUserId { get; set; } = "";
        public string? SessionId { get; set; }
    }
}
