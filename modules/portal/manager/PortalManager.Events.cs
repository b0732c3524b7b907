namespace Orvane.Portal;

// The status is always set before an event is raised, and "offline" is worked out at the moment of raising.
public sealed partial class PortalManager
{
    public delegate void ConnectEvent(bool offline);

    public delegate void ConnectAsUserEvent(Dictionary<string, object> userData, bool offline);

    /// <param name="error">Rich text for the player.</param>
    public delegate void ErrorEvent(string error, bool offline);

    public delegate void ReceivedRefreshedTokenEvent(bool success);

    /// <summary>The player must choose how to connect. It can come twice in a row, and right after an offline sign-in.</summary>
    public event ConnectEvent? OnRequestConnection;

    /// <summary>The sign-in page is about to open.</summary>
    public event Action? OnStartConnection;

    public event Action? OnCheckAuthCode;
    public event Action? OnCheckEmptyAuthCode;
    public event ConnectAsUserEvent? OnConnectAsUser;
    public event ConnectEvent? OnConnectAsGuest;
    public event ConnectEvent? OnDisconnectUser;

    /// <summary>Follows each connection, as a user or as a guest, and each logout.</summary>
    public event ConnectEvent? OnUserStatusChanged;

    public event ErrorEvent? OnFailConnection;
    public event ReceivedRefreshedTokenEvent? OnReceiveRefreshedToken;

    public void CallOnRequestConnection()
    {
        PortalLog.Info("Connection requested");
        OnRequestConnection?.Invoke(!IsOnline);
    }

    public void CallOnFailConnection(string error) => OnFailConnection?.Invoke(error, !IsOnline);

    public void CallOnConnectAsUser(Dictionary<string, object> userData) => OnConnectAsUser?.Invoke(userData, !IsOnline);

    private void RelayStatusChange(bool offline) => OnUserStatusChanged?.Invoke(offline);
}
