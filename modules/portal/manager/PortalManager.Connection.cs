namespace Orvane.Portal;

// The ways of getting an identity. They may overlap; each runs to its end, and the last status written wins.
public sealed partial class PortalManager
{
    private const char ZERO_WIDTH_SPACE = '\u200B';

    /// <param name="autoConnect">Use the saved tokens, if the player has also asked for that.</param>
    public void RequestConnection(bool autoConnect)
    {
        if (autoConnect && _model.AutoConnect)
            ConnectWithSavedToken().Forget();
        else
            CallOnRequestConnection();
    }

    /// <summary>Offline, signs the last user in; otherwise opens the sign-in page, which drives what follows.</summary>
    public async Task StartConnection()
    {
        if (GetLocalInfo())
            return;
        OnStartConnection?.Invoke();
        PortalLog.Info(PortalLog.CONNECTION, "Opening Web View");
        await OpenSignInPage();
    }

    /// <summary>The last user's files stay, for a later sign-in.</summary>
    public void ConnectAsGuest()
    {
        StopOfferingGuestMode();
        ForgetUser();
        _currentUserStatus = UserStatusUtility.Anonymous;
        PortalLog.Info("Starting anonymous mode...");
        OnConnectAsGuest?.Invoke(!IsOnline);
    }

    /// <summary>Logs out on this device whether or not the portal answers.</summary>
    /// <param name="requestConnection">Ask how to connect next, instead of going on as a guest.</param>
    public async Task DisconnectCurrentUser(bool requestConnection)
    {
        if (!UserStatusUtility.IsConnected(_currentUserStatus))
        {
            PortalLog.Info("Disconnection failed: no user connected.");
            return;
        }
        await VisitLogoutPage();

        ClearUserData();
        PortalLog.Info("Disconnect current user.");
        _currentUserStatus = requestConnection ? UserStatus.None : UserStatusUtility.Anonymous;
        OnDisconnectUser?.Invoke(!IsOnline);
        if (requestConnection)
            CallOnRequestConnection();
    }

    public void CheckAuthCode(string? authCode)
    {
        if (string.IsNullOrEmpty(authCode))
        {
            PortalLog.Error(PortalLog.AUTHENTIFICATION, "Error: code missing");
            OnCheckEmptyAuthCode?.Invoke();
            return;
        }
        PortalLog.Info(PortalLog.AUTHENTIFICATION, "Starting...");
        OnCheckAuthCode?.Invoke();
        GetPortalInfoWith_AuthCode(authCode.EndsWith(ZERO_WIDTH_SPACE) ? authCode[..^1] : authCode).Forget();
    }

    private async Task ConnectWithSavedToken()
    {
        var (success, accessToken) = await TryGetAccessToken();
        if (success)
            await GetPortalInfo_AccessToken(accessToken);
        else
            CallOnRequestConnection();
    }
}
