namespace Orvane.Portal;

public sealed partial class PortalManager
{
    private readonly LoginToken _accessToken = new("AccessToken", "accessToken");
    private readonly LoginToken _refreshToken = new("RefreshToken", "refreshToken");

    public enum TokenState
    {
        Error,
        Expired,
        Valid,
    }

    /// <summary>The bearer of game-level requests: the online user's access token, or failing that the device's id.</summary>
    public async Task<string> GetGameToken() =>
        _currentUserStatus == UserStatus.OnlineConnected && await TryGetAccessToken() is (true, var accessToken)
            ? accessToken
            : Runtime.Platform.DeviceId;

    /// <summary>An empty slot is first refilled from the last user's file. Only a valid token comes with its value.</summary>
    public async Task<(TokenState State, string Value)> CheckTokenState(LoginToken slot)
    {
        if (slot.Get == null && TryLoadLastUser(out var saved))
            SetInformation(saved, slot);
        if (!slot.TryGet(out var token))
        {
            PortalLog.Info("No token saved.");
            return (TokenState.Error, "");
        }
        if (string.IsNullOrEmpty(token.Value))
        {
            PortalLog.Error("Saved token has no value.");
            return (TokenState.Error, "");
        }
        var now = IsOnline ? await GetPortalUtc() : Runtime.Clock.UtcNow;
        return token.ExpiresAt < now ? (TokenState.Expired, "") : (TokenState.Valid, token.Value);
    }

    /// <summary>Refreshes an expired token. When none can be had online, it asks the player to connect.</summary>
    public async Task<(bool Success, string AccessToken)> TryGetAccessToken()
    {
        PortalLog.Info(PortalLog.ACCESS_TOKEN, "Checking...");
        var access = await CheckTokenState(_accessToken);
        PortalLog.Info(PortalLog.ACCESS_TOKEN, $"State: {access.State}");
        if (access.State != TokenState.Expired)
            return access.State == TokenState.Valid ? (true, access.Value) : TokenError();

        PortalLog.Info(PortalLog.REFRESH_TOKEN, "Checking...");
        var refresh = await CheckTokenState(_refreshToken);
        PortalLog.Info(PortalLog.REFRESH_TOKEN, $"State: {refresh.State}");
        if (refresh.State != TokenState.Valid)
            return TokenError();
        return await RefreshAccessToken(refresh.Value) && _accessToken.Get?.Value is { } renewed ? (true, renewed) : (false, "");
    }

    /// <summary>The new tokens live in memory only. Offline, it signs the last user in instead, and reports failure.</summary>
    public async Task<bool> RefreshAccessToken(string refreshToken)
    {
        if (GetLocalInfo())
            return false;

        // Not the game token: asking for that would come back here.
        using var outcome = await Send(() => GetAccessTokWithRefreshTokRequest(refreshToken, Runtime.Platform.DeviceId));
        if (!outcome.Success)
        {
            PortalLog.Error(PortalLog.REFRESH_TOKEN, $"Connection error: {outcome.Request.Error}");
            OnReceiveRefreshedToken?.Invoke(false);
            return false;
        }
        if (PortalJson.ReadObject(outcome.Request.Text) is not { } data)
        {
            PortalLog.Error(PortalLog.REFRESH_TOKEN, " Empty info send from portal");
            return false;
        }
        SetInformation(data, _accessToken);
        SetInformation(data, _refreshToken);
        OnReceiveRefreshedToken?.Invoke(true);
        return true;
    }

    private (bool, string) TokenError()
    {
        if (IsOnline)
            CallOnRequestConnection();
        return (false, "");
    }
}
