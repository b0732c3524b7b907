/*
 * Shows the state of the portal connection by switching a container, a body of choices, a waiting
 * panel and an error panel on and off. OnCreated wires both directions: the manager's events
 * switch the panels, while buttons and toggles call the manager. A code that is not empty opens
 * the waiting panel, which ConnectAsUser or FailConnection closes again. The error panel also
 * carries the offline notice, so what its button does depends on whether CloseContainer is
 * subscribed to it at that moment.
 */
using Orvane.Portal;

namespace Orvane.Connection;

/// <summary>The connection screen. It never unsubscribes from the manager, so it must live as long as the manager does.</summary>
public sealed class LoginView(
    SceneObject container,
    SceneObject waitingPanel,
    LoginView.ConnectPanel connect,
    LoginView.ErrorPanel error,
    PortalManager? manager = null) : Component
{
    private const string OFFLINE_BEFORE_CONNECTING = "L'application est actuellement hors-ligne. "
        + "Le bouton <b>se connecter</b> chargera les données de votre dernière connexion.";

    private const string OFFLINE_AFTER_CONNECTING = "L'application est actuellement hors-ligne. "
        + "Les données de votre dernière connexion ont été utilisées.";

    private const string EMPTY_AUTH_CODE = "Erreur de connection.";

    private readonly SceneObject _container = container;
    private readonly SceneObject _waitingPanel = waitingPanel;
    private readonly SceneObject _bodyPanel = connect.Body;
    private readonly Button _connectAsGuestButton = connect.ConnectAsGuestButton;
    private readonly Toggle _autoConnectToggle = connect.AutoConnectToggle;
    private readonly Button _connectButton = connect.ConnectButton;
    private readonly SceneObject _errorPanel = error.Panel;
    private readonly Label _errorLabel = error.Label;
    private readonly Button _errorButton = error.Button;
    private readonly SceneObject _forceOfflineContainer = error.ForceOfflineContainer;
    private readonly Toggle _forceOfflineTogle = error.ForceOfflineToggle;
    private PortalManager? _manager = manager;
    /// <summary>
    /// Limits the offline notice to one showing until the view is disabled, whether it comes before
    /// or after connecting.
    /// </summary>
    private bool _offlineMessageShown;

    /// <summary>
    /// A manager given to the constructor wins; otherwise the first use takes the shared one and
    /// keeps it. Instance is null once the game is quitting, hence the exception.
    /// </summary>
    private PortalManager Manager =>
        _manager ??= PortalManager.Instance ?? throw new InvalidOperationException("The game is quitting.");

    protected override void OnCreated()
    {
        Manager.OnRequestConnection += RequestConnection;
        Manager.OnConnectAsUser += ConnectAsUser;
        Manager.OnConnectAsGuest += ConnectAsGuest;
        Manager.OnFailConnection += FailConnection;
        Manager.OnCheckAuthCode += OpenWaitingPanel;
        Manager.OnCheckEmptyAuthCode += CheckEmptyAuthCode;

        _connectAsGuestButton.Clicked += Manager.ConnectAsGuest;
        _autoConnectToggle.ValueChanged += Manager.SetAutoConnect;
        _connectButton.Clicked += () => Manager.StartConnection().Forget();
        _errorButton.Clicked += CloseErrorPanel;
        _forceOfflineTogle.ValueChanged += Manager.ForceOfflineMode;
        // Comes last, so the view stays hidden until a connection request or a failure shows it.
        _container.SetActive(false);
    }

    protected override void OnEnabled() => _autoConnectToggle.SetValueSilently(Manager.Model.AutoConnect);

    protected override void OnDisabled() => _offlineMessageShown = false;

    /// <summary>
    /// Asks and records in one step: a true answer marks the notice as shown, so the caller must
    /// display it. Two offline calls in a row give true, then false. When online, or when offline
    /// mode is forced, the answer is false and the flag is left alone.
    /// </summary>
    private bool ShowOfflineMessage(bool offline)
    {
        if (!offline || Manager.ForceOffline || _offlineMessageShown)
            return false;
        _offlineMessageShown = true;
        return true;
    }

    private void RequestConnection(bool offline)
    {
        // An automatic sign-in that found the tokens expired offline signs the last user in from this device, then asks
        // anyway. That user has nothing left to choose while offline, and a guest choice here would throw their identity
        // away. Once online, a token the portal refuses must still bring the choices back.
        if (offline && Manager.GetUserStatus() == UserStatus.OfflineConnected)
            return;
        // A notice that gives way to the choices must not close the view at some later error.
        _errorButton.Clicked -= CloseContainer;
        if (ShowOfflineMessage(offline))
        {
            // Here the button only swaps the error panel for the body, so the player reads the
            // notice and then reaches the choices.
            OfflinePopup(OFFLINE_BEFORE_CONNECTING, closeContainer: false);
            return;
        }
        _container.SetActive(true);
        CloseErrorPanel();
    }

    private void ConnectAsUser(Dictionary<string, object> userData, bool offline)
    {
        _waitingPanel.SetActive(false);
        // The first offline sign-in keeps the view open until the notice is dismissed; a second
        // one finds the flag set and hides the view at once.
        if (ShowOfflineMessage(offline))
            OfflinePopup(OFFLINE_AFTER_CONNECTING, closeContainer: true);
        else
            _container.SetActive(false);
    }

    private void ConnectAsGuest(bool offline) => _container.SetActive(false);

    private void FailConnection(string error, bool offline)
    {
        _container.SetActive(true);
        _errorPanel.SetActive(true);
        _errorLabel.Text = error;
        Log.Info("Close waiting panel");
        _waitingPanel.SetActive(false);

        // Reachability is asked of the platform here, so the false that OfflinePopup passes does
        // not affect the toggle. The choice to force offline mode is offered only while there is a
        // network to ignore.
        var isReachable = Runtime.Platform.Reachability() != Reachability.None;
        _forceOfflineContainer.SetActive(isReachable);
        if (isReachable)
            _forceOfflineTogle.SetValueSilently(Manager.ForceOffline);
    }

    private void OfflinePopup(string message, bool closeContainer)
    {
        FailConnection(message, offline: false);
        // Adds to CloseErrorPanel, which stays subscribed: one click then closes the panel,
        // restores the body and hides the container.
        if (closeContainer)
            _errorButton.Clicked += CloseContainer;
    }

    private void CheckEmptyAuthCode() => FailConnection(EMPTY_AUTH_CODE, offline: false);

    private void OpenWaitingPanel()
    {
        Log.Info("Open waiting panel");
        _waitingPanel.SetActive(true);
        _bodyPanel.SetActive(false);
    }

    /// <summary>
    /// Also brings back the body that OpenWaitingPanel hid, which is why RequestConnection calls it
    /// even when no error is showing.
    /// </summary>
    private void CloseErrorPanel()
    {
        _errorPanel.SetActive(false);
        _bodyPanel.SetActive(true);
    }

    private void CloseContainer()
    {
        // Unsubscribes itself first, so that it serves one notice and a later error's button
        // leaves the container open.
        _errorButton.Clicked -= CloseContainer;
        _container.SetActive(false);
    }

    public sealed record ConnectPanel(
        SceneObject Body, Button ConnectAsGuestButton, Toggle AutoConnectToggle, Button ConnectButton);

    public sealed record ErrorPanel(
        SceneObject Panel, Label Label, Button Button, SceneObject ForceOfflineContainer, Toggle ForceOfflineToggle);
}
