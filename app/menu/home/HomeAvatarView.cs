/*
 * Loads the avatar and the greeting while both are transparent, then fades them in together. Load
 * runs when the component starts and again at each change of the user's status. Without a portal,
 * without an avatar or after a failed request, the default picture is used, so the greeting still
 * appears.
 */
using Orvane.Engine.Localization;
using Orvane.Engine.Text;
using Orvane.Engine.Tweens;
using Orvane.Portal;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Web;

namespace Orvane.Tavrenic.Menu;

/// <summary>Greets the current user by name, beside their avatar.</summary>
public sealed class HomeAvatarView(
    Label label, LocalizedString welcomeText, Image avatarImage, IPicture defaultSprite) : Component
{
    private const int FADE_DELAY_MILLISECONDS = 250;
    private const float FADE_SECONDS = 0.5f;

    private readonly Label _label = label;
    private readonly LocalizedString _welcomeText = welcomeText;
    private readonly Image _avatarImage = avatarImage;
    private readonly IPicture _defaultSprite = defaultSprite;

    public async Task Load()
    {
        // White with no alpha, so that the later change to white alters only the opacity.
        _avatarImage.Color = _label.Color = Color.White.WithAlpha(0);
        _label.Text = "";
        _avatarImage.Picture = await GetUserAvatar();
        // The name is escaped before it goes into the welcome text, so that characters in it are
        // not read as markup.
        _label.Text = _welcomeText.Resolve(RichText.Escape(PortalManager.Instance?.GetUsername() ?? ""));

        await Wait.Milliseconds(FADE_DELAY_MILLISECONDS, Lifetime);
        _avatarImage.RecolorTo(Color.White, FADE_SECONDS);
        _label.RecolorTo(Color.White, FADE_SECONDS);
    }

    protected override void OnStarted()
    {
        Load().Forget();
        PortalManager.Instance?.OnUserStatusChanged += OnUserStatusChanged;
    }

    protected override void OnDestroyed() => PortalManager.Instance?.OnUserStatusChanged -= OnUserStatusChanged;

    /// <summary>
    /// The flag is ignored, since Load reads the name and avatar afresh whether the user went
    /// offline or came back.
    /// </summary>
    private void OnUserStatusChanged(bool offline) => Load().Forget();

    private async Task<IPicture> GetUserAvatar()
    {
        try
        {
            return (PortalManager.Instance is { } portal ? await portal.GetUserAvatar() : null) ?? _defaultSprite;
        }
        catch (Exception exception)
        {
            DataFailure.Report(exception);
            return _defaultSprite;
        }
    }
}
