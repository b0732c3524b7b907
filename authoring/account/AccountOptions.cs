/*
 * Joins the portal's account handlers to the rows of an options list. The constructor first builds
 * the confirmation popup, gives it to the handlers, places both on an overlay canvas, and then
 * makes a region whose rows call those handlers. The region and the block are separate, so a
 * screen has to place both.
 */
using Orvane.OptionsMenu;
using Orvane.OptionsMenu.OptionEvents;
using Orvane.OptionsMenu.Portal;

namespace Orvane.Tavrenic.Authoring.Account;

/// <summary>
/// The account section of an options screen. <see cref="Region"/> goes into its list; the block itself, which holds the
/// handlers and their confirmation popup, goes anywhere in the same screen and takes no room.
/// </summary>
public sealed class AccountOptions : ISceneNode
{
    public AccountOptions()
    {
        // The popup is built while this argument is evaluated, which sets modal in time for the
        // canvas on the next line.
        var options = new PortalOptions(Confirmation(out var modal), requestConnectionAfterlogout: true);
        Object = options.On(new Canvas(Layers.OVERLAY).On("Account options", Screen(modal))).Fill().Object;
        Region = new OptionRegion(AccountStrings.REGION,
            new OptionEvent(AccountStrings.LOGIN, new OptionEvent_Button
            {
                OnEnable = options.OnLoginOptionEnable,
                OnDisable = options.OnLoginOptionDisable,
                OnClick = options.Login,
            }),
            new OptionEvent(AccountStrings.SEND_DATA, new OptionEvent_SliderButton
            {
                OnEnable = options.OnEULAOptionEnable,
                OnDisable = options.OnEULAOptionDisable,
                OnValueChange = options.SetEULA,
            }),
            new OptionEvent(AccountStrings.PRIVACY, new OptionEvent_Button { OnClick = options.OpenEULA }),
            new OptionEvent(AccountStrings.CONTACT, new OptionEvent_Button { OnClick = options.ContactUs }),
            new OptionEvent(AccountStrings.DELETE, new OptionEvent_Button
            {
                OnEnable = options.OnDeleteAccountOptionEnable,
                OnDisable = options.OnDeleteAccountOptionDisable,
                OnClick = options.DeleteAccount,
            }));
    }

    public SceneObject Object { get; }
    public OptionRegion Region { get; }

    /// <summary>
    /// Follows the block that holds the handlers, not the region, which lives elsewhere in the
    /// screen.
    /// </summary>
    public bool IsDestroyed => Object.IsDestroyed;

    private static SimpleChoicePopup Confirmation(out SceneObject modal)
    {
        // Starts hidden, with unlabelled buttons and empty texts whose references go to the popup.
        modal = Modal(
            Title().InInk().Centered().As(out var header),
            Body().InInk().Centered().As(out var body),
            PrimaryButton(null).As(out var accept),
            SoftButton(null).As(out var decline)).Inactive();
        // The buttons come before the texts here, unlike in the layout. Both are of the same type,
        // so the compiler would not notice accept and decline changing places.
        return new SimpleChoicePopup(modal, accept, decline, header, body).On(modal);
    }
}
