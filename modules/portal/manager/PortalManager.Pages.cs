/*
 * Drives the web view for signing in and logging out. Sign-in opens the portal's page; while
 * listening is enabled, a message from that page passes an origin check, yields its code, closes
 * the view and goes on to CheckAuthCode. Logout loads a hidden page and waits for it within a
 * bound. The web view's events are static, so each handler added here must also be removed.
 */
using System.Globalization;
using Orvane.WebView;
using Orvane.WebView.PellixWV;

namespace Orvane.Portal;

// The portal's pages in the web view.
public sealed partial class PortalManager
{
    private const string AUTH_CODE_KEY = "authCode";
    private const string SLOW_SIGN_IN = "La connexion à Orvane semble être lente. Patientez ou lancez le mode invité.";
    private const string GUEST_MODE = "Mode invité";
    private const float SIGN_IN_RESOLUTION = 0.3f;

    private static readonly TimeSpan LongestLogout = TimeSpan.FromSeconds(10);

    private async Task OpenSignInPage()
    {
        if (WebViewManager_Pellix.Instance is not { } webView)
        {
            PortalLog.Error(PortalLog.CONNECTION, "There is no web view");
            CallOnFailConnection(DEFAULT_FAIL_CONNECTION_ERROR);
            return;
        }
        // Removed before it is added, so that opening the page twice does not make one click start
        // guest mode twice.
        StopOfferingGuestMode();
        WebViewManager_Pellix.OverwaitingSpecialButtonClicked += ConnectAsGuest;
        (webView.OverwaitingText, webView.OverwaitingSpecialButtonText) = (SLOW_SIGN_IN, GUEST_MODE);
        await webView.OpenWebView_Url(GET_BASE_PORTAL_URL + AccountModel.SIGN_IN_LINK_SUFFIXE(this), SIGN_IN_RESOLUTION);
    }

    private void StopOfferingGuestMode() => WebViewManager_Pellix.OverwaitingSpecialButtonClicked -= ConnectAsGuest;

    /// <summary>Ends the browser's session. It gives up when the player closes the view, or after a bound.</summary>
    private async Task VisitLogoutPage()
    {
        // Without a web view the visit is skipped, and the caller still clears the user on this
        // device.
        if (WebViewManager_Pellix.Instance is not { } webView)
            return;
        (webView.OverwaitingText, webView.OverwaitingSpecialButtonText) = (WebViewManager_Pellix.DEFAULT_OVERWAITING_TEXT, "");

        // The first open of a run returns before its page has loaded, so the load itself is watched.
        var isOver = false;
        // Both handlers are in place before the page opens, so an early end is not missed.
        webView.CanvasWebView.LoadProgressed += Watch;
        WebViewManager_Pellix.OnWebViewClosed += End;
        // Not awaited: the wait below decides when to go on, even if the opening itself never
        // ends.
        Open().Forget();
        await Wait.Until(() => isOver, LongestLogout);
        // The handlers go before the view is closed, so this closing does not call End.
        webView.CanvasWebView.LoadProgressed -= Watch;
        WebViewManager_Pellix.OnWebViewClosed -= End;
        webView.CloseWebView().Forget();

        async Task Open() => await webView.OpenWebView_Url(GET_BASE_PORTAL_URL + "/api/logout", visible: false);
        // The |= keeps a finished state: a later progress report cannot set it back to false. A
        // failed load ends the wait as well.
        void Watch(LoadReport report) => isOver |= report.Progress is LoadProgress.Finished or LoadProgress.Failed;
        void End() => isOver = true;
    }

    private void EnableReceiveMessage()
    {
        // Makes a repeated call harmless, since each event then still holds one handler.
        DisableReceiveMessage();
        WebViewManager_Pellix.OnMessageReceived += OnReceivedAuthCode;
        // Listening ends with the view, and DisableReceiveMessage takes itself off this event too.
        WebViewManager_Pellix.OnWebViewClosed += DisableReceiveMessage;
    }

    private void DisableReceiveMessage()
    {
        WebViewManager_Pellix.OnMessageReceived -= OnReceivedAuthCode;
        WebViewManager_Pellix.OnWebViewClosed -= DisableReceiveMessage;
    }

    private void OnReceivedAuthCode(object sender, EventArgs<string> eventArgs)
    {
        // Any page that the sign-in leads to can post, and could sign the player in to an account of its choosing.
        if (!PortalAddresses.HaveSameOrigin(eventArgs.Origin, GET_BASE_PORTAL_URL))
        {
            PortalLog.Error(PortalLog.AUTH_CODE, "Ignored a message that does not come from the portal.");
            return;
        }
        // A message without a code is only logged: the view stays open and a later message can
        // still bring one.
        if (PortalJson.ReadObject(eventArgs.Value) is not { } message || !message.TryGetValue(AUTH_CODE_KEY, out var code))
        {
            PortalLog.Error(PortalLog.AUTH_CODE, "Not received.");
            return;
        }
        WebViewManager_Pellix.Instance?.CloseWebView().Forget();
        // A JSON null becomes an empty text here, which CheckAuthCode reports as a missing code; a
        // number becomes its digits.
        CheckAuthCode(Convert.ToString(code, CultureInfo.InvariantCulture));
    }
}
