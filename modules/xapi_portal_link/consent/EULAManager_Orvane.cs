using Orvane.Portal;
using Orvane.XAPI;

namespace Orvane.XAPIPortalLink;

/// <summary>
/// Asks each portal user once. A guest can only acknowledge, which is stored as a refusal; a member of a university can only
/// accept, under their institution's agreement.
/// </summary>
public sealed partial class EULAManager_Orvane(EULAContainer eulaContainer) : EULAManager(eulaContainer)
{
    private PortalManager? _portal;

    /// <summary>Kept, so that the answer can still be read while the game quits and the manager has no instance.</summary>
    private PortalManager Portal => _portal ??= PortalManager.Required;

    public override void OpenEULA() =>
        (UserStatusUtility.IsConnected(Portal.GetUserStatus()) ? OpenConnectedEULA() : OpenAnonymousEULA()).Forget();

    protected override string GetUserId() => Portal.GetUserId();

    protected override void OnEnabled()
    {
        Portal.OnConnectAsUser += OnConnected;
        Portal.OnConnectAsGuest += OnClickAnonymousMode;
    }

    protected override void OnDisabled()
    {
        Portal.OnConnectAsUser -= OnConnected;
        Portal.OnConnectAsGuest -= OnClickAnonymousMode;
    }

    private void OnConnected(Dictionary<string, object> userData, bool offline) => ReplayOrAsk(OpenConnectedEULA);

    private void OnClickAnonymousMode(bool offline) => ReplayOrAsk(OpenAnonymousEULA);

    private void ReplayOrAsk(Func<Task> ask)
    {
        if (!TryGetUserEULA(out var stored))
        {
            ask().Forget();
            return;
        }
        // A question put to the previous user must not be answered for this one.
        Container.Object.SetActive(false);
        SetUserEULA(stored);
    }

    private async Task OpenAnonymousEULA() => Container.Show(await GetAnonymousPolicy(), accept: null, await GetOkText());

    private async Task OpenConnectedEULA()
    {
        if (Portal.Model.UniversityName.TryGet(out var university))
            Container.Show(await GetConsorPolicy(university), await GetAcceptText(), decline: null);
        else
            Container.Show(await GetGuestPolicy(), await GetAcceptText(), await GetDeclineText());
    }
}
