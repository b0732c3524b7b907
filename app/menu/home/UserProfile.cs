/*
 * Shows or hides the avatar and name with the portal's online state, and loads them anew each time
 * the user is reported online.
 */
using Orvane.Engine.Text;
using Orvane.Portal;

namespace Orvane.Tavrenic.Menu;

/// <summary>The current user's avatar and name, hidden while offline.</summary>
public sealed class UserProfile(Image userAvatar, Label username) : Component
{
    private readonly Image _userAvatar = userAvatar;
    private readonly Label _username = username;
    private PortalManager? _portal;

    public void UpdateProfile(Dictionary<string, object> userData, bool offline) => UpdateProfile(offline);

    public void UpdateProfile(bool offline)
    {
        _userAvatar.Object.SetActive(!offline);
        _username.Object.SetActive(!offline);
        if (!offline && _portal != null)
            Show(_portal).Forget();
    }

    protected override void OnStarted()
    {
        // Kept in a field so that OnDestroyed unsubscribes from the same instance that was
        // subscribed to here.
        _portal = PortalManager.Instance;
        _portal?.OnUserStatusChanged += UpdateProfile;
        // Sets the first state without waiting for an event. A missing portal counts as offline,
        // just like one that is not online.
        UpdateProfile(offline: _portal is not { IsOnline: true });
    }

    protected override void OnDestroyed() => _portal?.OnUserStatusChanged -= UpdateProfile;

    private async Task Show(PortalManager portal)
    {
        _userAvatar.Picture = await portal.GetUserAvatar();
        _username.Text = RichText.Escape(portal.GetUsername());
    }
}
