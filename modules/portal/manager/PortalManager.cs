namespace Orvane.Portal;

/// <summary>The one owner of the player's identity, kept across scenes.</summary>
public sealed partial class PortalManager(
    string gameId,
    string appName,
    AccountModel model,
    IPicture? defaultAvatar = null,
    bool connectToPreprod = false) : Component
{
    /// <summary>True sends sign-ins to the portal's pre-production instead.</summary>
    public const string PRE_PRODUCTION_SETTING = "connectToPreProduction";

    private const string GUEST_ID_PREFIX = "anon_";
    private const string GUEST_NAME = "Invité";

    private readonly string _gameId = gameId;
    private readonly string _appName = appName;
    private readonly bool _connectToPreprod = connectToPreprod;
    private readonly AccountModel _model = model;
    private bool _forceOffline;
    private string? _deviceGuestId;
    private UserStatus _currentUserStatus;

    /// <summary>Made from the settings when no scene has brought one; null once the game is quitting.</summary>
    public static PortalManager? Instance => Runtime.IsQuitting ? null : Runtime.Shared<Slot>().Instance ??= FindOrCreate();

    public static PortalManager Required => Instance ?? throw new InvalidOperationException("The game is quitting.");

    public string GetGameId => _gameId;
    public string GetAppName => _appName;
    public bool ConnectToPreprod => _connectToPreprod;
    public AccountModel Model => _model;
    public bool ForceOffline => _forceOffline;

    /// <summary>Without a final slash.</summary>
    public string GET_BASE_PORTAL_URL => _connectToPreprod ? PortalAddresses.PreProduction : PortalAddresses.Production;

    public bool IsOnline => !_forceOffline && Runtime.Platform.Reachability() != Reachability.None;

    /// <summary>The same at every run on this device.</summary>
    public string DeviceGuestId => _deviceGuestId ??= GUEST_ID_PREFIX + LoginExtensions.Hash(Runtime.Platform.DeviceId, _gameId);

    /// <summary>A manager for the installation's game on the portal, which accepts every account value.</summary>
    public static PortalManager FromSettings(IPicture? defaultAvatar = null) => new(
        Runtime.Settings.Require(RequiredSetting.GameId),
        Runtime.Settings.Require(RequiredSetting.AppName),
        new AccountModel(slotsEnabled: true),
        defaultAvatar,
        Runtime.Settings.Flag(PRE_PRODUCTION_SETTING));

    public string GetUserId() => _model.UserId.Get ?? DeviceGuestId;

    /// <summary>Outside text: escape it before it enters a label.</summary>
    public string GetUsername() => _model.Username.Get ?? GUEST_NAME;

    public string GetUserUniversityId() => _model.UniversityId.Get ?? "";

    public string GetUserUniversityName() => _model.UniversityName.Get ?? "";

    public UserStatus GetUserStatus() => _currentUserStatus;

    public void ForceOfflineMode(bool forceOffline) => _forceOffline = forceOffline;

    public void SetAutoConnect(bool autoConnect) => _model.AutoConnect = autoConnect;

    protected override void OnCreated()
    {
        if ((Runtime.Shared<Slot>().Instance ??= this) == this)
            Object.KeepAcrossScenes();
        else
            Object.Destroy();
    }

    // Subscribing here, and not at creation, puts the status change after the listeners that the scene brought.
    protected override void OnStarted()
    {
        OnStartConnection += EnableReceiveMessage;
        OnConnectAsGuest += RelayStatusChange;
        OnConnectAsUser += (_, offline) => RelayStatusChange(offline);
        OnDisconnectUser += RelayStatusChange;
    }

    private static PortalManager FindOrCreate()
    {
        var found = Runtime.Scenes.FindAll<PortalManager>();
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        }
        return found.Count > 0 ? found[0] : SceneObject.Spawn(nameof(PortalManager)).Add(FromSettings());
    }

    private sealed class Slot
    {
        public PortalManager? Instance { get; set; }
    }
}
