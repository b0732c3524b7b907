/*
 * Lays out the login screen and hands its parts to a LoginView, which works with the portal
 * manager. The choices and the waiting message share one area, and the error modal lies over the
 * page. The waiting message and the modal start hidden, so the choices are what shows first.
 */
using Orvane.Connection;
using Orvane.Portal;
using Orvane.Tavrenic.Authoring.ScreenKit;

namespace Orvane.Tavrenic.Authoring.Account;

/// <summary>Covers whichever scene is running. It goes under the portal manager's object, to live as long as it does.</summary>
internal static class LoginScreen
{
    /// <summary>
    /// A fixed height for the area that the choices and the waiting message share, so the logo
    /// above keeps its place when one replaces the other.
    /// </summary>
    private const float CHOICES_HEIGHT = 440;

    public static LoginView Build(PortalManager portal)
    {
        var body = Column(Gap.MEDIUM,
            PrimaryButton(AccountStrings.Connect, icon: Icons.User).As(out var connect),
            SecondaryButton(AccountStrings.PlayAsGuest).As(out var guest),
            Choice(Body(AccountStrings.AutoConnect).Colored(Palette.LightSecondary), out var autoConnect));
        var waiting = Column(Gap.MEDIUM, Middle(Spinner()), Strong(AccountStrings.Connecting).Centered())
            .Aligned(Align.Center, Align.Stretch).Inactive();
        var error = Modal(
            Emblem(Icons.Warning, Palette.Orange),
            Body().InInk().Centered().As(out var message),
            Choice(Body(AccountStrings.ForceOffline).InInk(), out var forceOffline).As(out var forceOfflineLine),
            PrimaryButton(AccountStrings.Understood).As(out var close)).Inactive();

        // The backdrop blocks the pointer so that taps do not reach the scene underneath.
        var container = Group("Login",
            Backdrop().Set(backdrop => backdrop.BlocksPointer = true),
            Screen(Page(SplashLogos.GameLogo().Grow(), Group("Choices", body, waiting).Height(CHOICES_HEIGHT)), error));
        var view = new LoginView(
            container,
            waiting,
            new LoginView.ConnectPanel(body, guest, autoConnect, connect),
            new LoginView.ErrorPanel(error, message, close, forceOfflineLine, forceOffline),
            portal);
        return view.On(new Canvas(Layers.LOGIN).On("Login view", container));
    }

    /// <summary>A check box whose words can be tapped too.</summary>
    private static SceneObject Choice(Label words, out Toggle toggle)
    {
        // A lambda cannot capture an out parameter, so the click handler below uses the local box,
        // which refers to the same toggle.
        var box = toggle = CheckBox("Check box");
        var line = Row(Gap.TINY, box, words).Padded(new Edges(Left: Gap.SMALL, Right: Gap.MEDIUM));
        return Middle(FlatButton("Choice", line, () => box.Value = !box.Value));
    }
}
