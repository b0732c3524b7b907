using Orvane.OptionsMenu.Tools;
using Orvane.Portal;
using Orvane.WebView.PellixWV;
using Orvane.XAPI;

namespace Orvane.OptionsMenu.Portal;

/// <summary>The handlers of the account options, which it keeps in line with the user's status and stored consent.</summary>
public sealed partial class PortalOptions(
    SimpleChoicePopup popup,
    bool requestConnectionAfterlogout,
    PortalManager? portal = null,
    EULAManager? eula = null) : Component
{
    private const float CONTACT_RESOLUTION = 0.3f;

    private readonly SimpleChoicePopup _popup = popup;
    private readonly bool _requestConnectionAfterlogout = requestConnectionAfterlogout;
    private readonly PortalManager? _portal = portal;
    private readonly EULAManager? _eula = eula;
    private OptionModel<Button>? _loginOption;
    private OptionModel<SliderButton>? _eulaOption;
    private OptionModel<Button>? _deleteAccountOption;

    private PortalManager? Portal => _portal.OrNull() ?? PortalManager.Instance;
    private EULAManager? Eula => _eula.OrNull() ?? EULAManager.Instance;

    public void OnLoginOptionEnable(OptionModel<Button> option)
    {
        if (RequirePortal() is not { } manager)
            return;
        option.Relabel(IsSignedIn(manager) ? LOGOUT : LOGIN);
        _loginOption = option;
    }

    public void OnLoginOptionDisable(OptionModel<Button> option) => _loginOption = null;

    public void OnDeleteAccountOptionEnable(OptionModel<Button> option)
    {
        if (RequirePortal() is not { } manager)
            return;
        _deleteAccountOption = option;
        option.Interactable = IsSignedIn(manager);
    }

    public void OnDeleteAccountOptionDisable(OptionModel<Button> option) => _deleteAccountOption = null;

    public void OnEULAOptionEnable(OptionModel<SliderButton> option)
    {
        if (Eula is not { } consent)
            return;
        _eulaOption = option;
        if (!consent.TryGetUserEULA(out var answer))
            return;
        if (Portal is { } manager)
            option.Interactable = IsSignedIn(manager) && manager.GetUserUniversityName().Length == 0;
        option.EventSystemHandler.SetStateWithoutNotify(answer, now: true);
    }

    public void OnEULAOptionDisable(OptionModel<SliderButton> option) => _eulaOption = null;

    public void Login()
    {
        if (Portal is not { } manager)
            return;
        if (IsSignedIn(manager))
            _popup.Open(HEADER_LOGOUT, BODY_LOGOUT, ACCEPT_LOGOUT, DECLINE_LOGOUT, LogOut);
        else if (Runtime.Platform.Id == PlatformId.IOS)
            _popup.Open(HEADER_IOS_LOGIN, BODY_IOS_LOGIN, ACCEPT_IOS_LOGIN, DECLINE_IOS_LOGIN, Runtime.RequestQuit);
        else
            manager.RequestConnection(autoConnect: false);

        void LogOut() => manager.DisconnectCurrentUser(_requestConnectionAfterlogout).Forget();
    }

    /// <summary>Only the portal deletes accounts, from its authorisation screen: this leads the player there.</summary>
    public void DeleteAccount() => _popup.Open(
        HEADER_DELETE_ACCOUNT, BODY_DELETE_ACCOUNT, ACCEPT_DELETE_ACCOUNT, DECLINE_DELETE_ACCOUNT, () => SignInAgain().Forget());

    public void ContactUs()
    {
        if (WebViewManager_Pellix.Instance is not { } webView)
            return;
        (webView.OverwaitingText, webView.OverwaitingSpecialButtonText) = (SLOW_CONTACT, "");
        webView.OpenWebView_Url(PortalAddresses.Website + "/footer/support", CONTACT_RESOLUTION).Forget();
    }

    public void OpenEULA() => Eula?.OpenEULA();

    public void SetEULA(bool eula)
    {
        if (Eula is not { } consent)
            return;
        if (eula)
            consent.SetUserEULA(true);
        else
            _popup.Open(HEADER_EULA, BODY_EULA, ACCEPT_EULA, DECLINE_EULA, KeepSending, () => consent.SetUserEULA(false));

        void KeepSending() => _eulaOption?.EventSystemHandler.SetStateWithoutNotify(true);
    }

    protected override void OnEnabled()
    {
        Portal?.OnUserStatusChanged += OnUserStatusChanged;
        Eula?.OnEULAChangeValue += OnEULAChangeValue;
        RefreshAll();
    }

    protected override void OnDisabled()
    {
        Portal?.OnUserStatusChanged -= OnUserStatusChanged;
        Eula?.OnEULAChangeValue -= OnEULAChangeValue;
    }

    private static bool IsSignedIn(PortalManager manager) => UserStatusUtility.IsConnected(manager.GetUserStatus());

    private PortalManager? RequirePortal()
    {
        if (Portal == null)
            Log.Error("No portal manager");
        return Portal;
    }

    /// <summary>The logout reloads the scene, which this task outlives.</summary>
    private async Task SignInAgain()
    {
        if (Portal is not { } manager)
            return;
        await manager.DisconnectCurrentUser(requestConnection: true);
        await manager.StartConnection();
    }

    private void OnUserStatusChanged(bool offline) => RefreshAll();

    private void OnEULAChangeValue(bool answer) => RefreshConsent();

    private void RefreshAll()
    {
        if (_loginOption != null)
            OnLoginOptionEnable(_loginOption);
        RefreshConsent();
        if (_deleteAccountOption != null)
            OnDeleteAccountOptionEnable(_deleteAccountOption);
    }

    private void RefreshConsent()
    {
        if (_eulaOption != null)
            OnEULAOptionEnable(_eulaOption);
    }
}
