using Orvane.MenuManager.Splash;
using Orvane.Portal;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.WebView.PellixWV;
using Orvane.XAPI;
using Orvane.XAPIPortalLink;

namespace Orvane.Tavrenic.Tools.Harness;

// The ways through the boot. Each ends in the first frame of the scene "Menu".
public sealed partial class TestGame
{
    /// <summary>The browser of the current run, unless the options bring another.</summary>
    public ScriptedBrowser Browser { get; private set; } = new();

    public static TestGame StartAsGuest(TestGameOptions? options = null) => Start(options, game => game.ContinueAsGuest());

    public static TestGame StartSignedIn(DemoAccount account, bool consent = true, TestGameOptions? options = null) =>
        Start(options, game => game.SignIn(account, consent));

    /// <summary>From the logos or the login view, also after a restart.</summary>
    public void ContinueAsGuest()
    {
        ReachLoginView();
        Tap("Jouer en invité");
        AnswerConsentIfAsked(EULAManager_Orvane.BTN_OK);
    }

    /// <summary>From the logos or the login view. The consent is given, or refused, only if the game asks for it.</summary>
    public void SignIn(DemoAccount account, bool consent = true)
    {
        OpenSignInPage();
        PostSignInCode(Server.IssueSignInCode(account));
        Host.RunUntil(() => !Player.Sees("Connexion en cours"));
        AnswerConsentIfAsked(consent ? EULAManager_Orvane.BTN_ACCEPT : EULAManager_Orvane.BTN_DECLINE);
    }

    /// <summary>Skips the logos, and dismisses the notice that an offline start brings.</summary>
    public void ReachLoginView()
    {
        Host.RunUntil(() => Player.CanTap("Se connecter") || SkipAhead(), description: "the login view");
        if (_options.SkipsTutorial)
            PortalManager.Instance?.OnUserStatusChanged += _ => SaveTutorialData.SetLocalUserHasSeenTuto(true);

        bool SkipAhead()
        {
            if (Player.CanTap("Compris"))
                Tap("Compris");
            else
                SplashScreenManager.Registered?.Object.FindBelow<Button>()?.Click();
            return false;
        }
    }

    public void OpenSignInPage()
    {
        ReachLoginView();
        Tap("Se connecter");
        Host.RunUntil(() => WebViewManager_Pellix.Instance is { CanvasWebView.IsVisible: true }, description: "the sign-in page");
    }

    public void PostSignInCode(string code, string? origin = null) => Browser.Post($$"""{"authCode":"{{code}}"}""", origin);

    internal static TestGame Start(TestGameOptions? options, Action<TestGame> boot)
    {
        var game = Start(options);
        try
        {
            boot(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private void AnswerConsentIfAsked(string answer)
    {
        if (Runtime.Scenes.Find<EULAContainer>() is { } popup)
            Player.Tap(answer, popup);
        Host.RunUntil(() => Runtime.Scenes.ActiveName != "Boot", description: "the end of the boot");
    }
}
