using Orvane.Engine.Net;

namespace Orvane.Portal;

public sealed partial class PortalManager
{
    private const int TRIES = 3;
    private const int REQUEST_TIMEOUT_SECONDS = 60;
    private const int RETRY_BUDGET_SECONDS = 10;
    private const int TIME_BUDGET_SECONDS = 5;

    /// <summary>An avatar is a small square picture; this is far above any.</summary>
    private const int LARGEST_AVATAR = 4 << 20;

    private readonly IPicture? _defaultAvatar = defaultAvatar;
    private IPicture? _userAvatar;
    private bool _hasSearchedAvatar;

    public HttpRequest GetPostRequest(
        string grandType, (string Name, string Value) specialFormField, string gameToken, int timeout)
    {
        var request = HttpRequest.PostForm(
            AccountModel.PostUrl(this),
            ("grant_type", grandType),
            ("redirect_uri", AccountModel.RedirectUri(this)),
            ("client_id", _gameId),
            specialFormField);
        return Limited(request.SetHeader("Authorization", $"Bearer {gameToken}"), timeout);
    }

    public HttpRequest GetAuthRequest(string code, string gameToken) =>
        GetPostRequest("authorization_code", ("code", code), gameToken, REQUEST_TIMEOUT_SECONDS);

    public HttpRequest GetAccessTokWithRefreshTokRequest(string refreshToken, string gameToken) =>
        GetPostRequest("refresh_token", ("refresh_token", refreshToken), gameToken, REQUEST_TIMEOUT_SECONDS);

    public HttpRequest GetAccessRequest(string accessToken) =>
        Limited(HttpRequest.Get(AccountModel.GetUserInfo(this)).SetHeader("Authorization", $"Bearer {accessToken}"));

    /// <summary>The portal's time when it was asked, or the device's if it does not answer.</summary>
    public async Task<DateTime> GetPortalUtc()
    {
        var before = Runtime.Clock.UtcNow;
        using var outcome = await Send(() => Limited(HttpRequest.Get(GET_BASE_PORTAL_URL + "/utc")), TIME_BUDGET_SECONDS);
        if (outcome.Success && PortalJson.ReadObject(outcome.Request.Text)?.GetValueOrDefault("utc") is long utc)
        {
            var roundTrip = (long)(Runtime.Clock.UtcNow - before).TotalMilliseconds;
            if (LoginExtensions.IsJavaTimeStamp(utc - roundTrip / 2))
                return LoginExtensions.JavaTimeStampToDateTime(utc - roundTrip / 2);
        }
        PortalLog.Error(
            PortalLog.PORTAL_UTC,
            outcome.Success ? $"Error: not a time => {outcome.Request.Text}" : "No response from portal.");
        return Runtime.Clock.UtcNow;
    }

    /// <summary>Downloaded once per user. Guests, and callers who come while it downloads, get the default one.</summary>
    public async Task<IPicture?> GetUserAvatar()
    {
        if (!UserStatusUtility.IsConnected(_currentUserStatus))
            return _defaultAvatar;
        if (_hasSearchedAvatar)
            return _userAvatar;

        (_userAvatar, _hasSearchedAvatar) = (_defaultAvatar, true);
        if (_model.Avatar.TryGet(out var url))
        {
            using var outcome = await Send(() => Limited(AvatarRequest(url)));
            var isSameUser = _model.Avatar.Get == url;
            if (outcome.Success && isSameUser)
                _userAvatar = outcome.Request.Texture;
        }
        return _userAvatar;
    }

    private async Task GetPortalInfoWith_AuthCode(string code)
    {
        PortalLog.Info(PortalLog.AUTH_CODE, "Received");
        var gameToken = await GetGameToken();
        await GetPortalInfo(() => GetAuthRequest(code, gameToken), saveData: true);
    }

    private Task GetPortalInfo_AccessToken(string accessToken)
    {
        PortalLog.Info(PortalLog.ACCESS_TOKEN, "Used to ask for the user's information");
        return GetPortalInfo(() => GetAccessRequest(accessToken), saveData: false);
    }

    private async Task GetPortalInfo(Func<HttpRequest> getRequest, bool saveData)
    {
        using var outcome = await Send(getRequest);
        if (!outcome.Success)
        {
            PortalLog.Error(PortalLog.AUTHENTIFICATION, "No response from portal.");
            CallOnFailConnection(outcome.Request);
        }
        else if (PortalJson.ReadObject(outcome.Request.Text) is { } data)
        {
            PortalLog.Info(PortalLog.AUTHENTIFICATION, "Done: information received!");
            ReceiveUserData(data, saveData);
        }
        else
        {
            PortalLog.Error(PortalLog.AUTHENTIFICATION, "No information received");
            CallOnFailConnection(NO_INFORMATION_ERROR);
        }
    }

    private static HttpRequest AvatarRequest(string url)
    {
        var request = HttpRequest.GetTexture(url);
        request.LargestReply = LARGEST_AVATAR;
        return request;
    }

    private static Task<TryVanticWebRequest> Send(Func<HttpRequest> getRequest, int budget = RETRY_BUDGET_SECONDS) =>
        VanticWebRequestAsyncExtensions.TryAwait(getRequest, TRIES, budget);

    /// <summary>The retry budget only shortens a time-out: a request without one would escape it.</summary>
    private static HttpRequest Limited(HttpRequest request, int timeout = REQUEST_TIMEOUT_SECONDS)
    {
        request.Timeout = timeout;
        return request;
    }
}
