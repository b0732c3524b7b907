namespace Orvane.Portal;

// The addresses of a game's accounts on a portal.
public sealed partial class AccountModel
{
    /// <summary>The portal expects these values as they are, unescaped.</summary>
    public static string SIGN_IN_LINK_SUFFIXE(PortalManager portal) =>
        $"/v2/api/oauthFromApp?state={Runtime.Current.Settings.Require(RequiredSetting.OauthState)}&scope=read.write"
        + $"&client_id={portal.GetGameId}&os={(int)Runtime.Current.Platform.Id}&pellix=1&redirect_uri={RedirectUri(portal)}";

    public static string PostUrl(PortalManager portal) =>
        $"{portal.GET_BASE_PORTAL_URL}/v2/api/jt/game/{portal.GetGameId}/oauth/token";

    public static string GetUrl(PortalManager portal) => $"{portal.GET_BASE_PORTAL_URL}/v2/api/at/game/{portal.GetGameId}";

    public static string GetUserInfo(PortalManager portal) => GetUrl(portal) + "/userInfos";

    internal static string RedirectUri(PortalManager portal) => portal.GetAppName + "://connect";
}
