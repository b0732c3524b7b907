using Orvane.Portal;
using Orvane.Tavrenic.Authoring.Account;
using Orvane.Tavrenic.Authoring.Boot;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Authoring.Options;
using Orvane.Tavrenic.StandIn;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Journeys;

/// <summary>The real boot, then a menu of the account options alone, so that no tutorial gets in the way.</summary>
public abstract class AccountJourney : IDisposable
{
    protected const string TOKEN_PATH = "/oauth/token";

    protected TestGame Game => field ??= TestGame.Start(new TestGameOptions
    {
        Host = new HeadlessOptions
        {
            PlatformId = PlatformId,
            Platform = platform => Equip(platform),
            RunsBesideBackgroundWork = RunsBesideBackgroundWork,
        },
        Install = Install,
    });

    /// <summary>Like <see cref="Equip"/>, to be set before the game is first used.</summary>
    protected PlatformId PlatformId { get; set; } = PlatformId.Linux;

    protected Func<PlatformServices, PlatformServices> Equip { get; set; } = platform => platform;

    /// <summary>Frames go on while the disk is held: see <see cref="HeadlessOptions.RunsBesideBackgroundWork"/>.</summary>
    protected bool RunsBesideBackgroundWork { get; set; }

    protected Player Player => Game.Player;
    protected PortalManager Portal => Game.Runtime.Scenes.Find<PortalManager>() ?? throw Game.Host.Failure("No portal manager.");
    protected string LoginFolder => Path.Combine(Game.Folders.Saves, "LoginData");

    private StandInServer? _elsewhere;

    /// <summary>A server of another origin, started at the first use.</summary>
    protected StandInServer Elsewhere => _elsewhere ??= StandInServer.StartAsync().GetAwaiter().GetResult();

    public void Dispose()
    {
        Game.Dispose();
        _elsewhere?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        GC.SuppressFinalize(this);
    }

    protected string ConsentFile(string userId) => Path.Combine(Game.Folders.Saves, "EulaData", userId + ".fs");

    protected void SignInForGood(DemoAccount account)
    {
        Game.ReachLoginView();
        Game.Tap("Connexion automatique");
        Game.SignIn(account);
    }

    /// <summary>The manager's events from now on, each with the status that its listeners see.</summary>
    protected List<string> RecordEvents()
    {
        var (portal, events) = (Portal, new List<string>());
        portal.OnRequestConnection += _ => Record("request");
        portal.OnConnectAsUser += (_, _) => Record("user");
        portal.OnConnectAsGuest += _ => Record("guest");
        portal.OnDisconnectUser += _ => Record("disconnect");
        portal.OnFailConnection += (_, _) => Record("fail");
        return events;

        void Record(string name) => events.Add($"{name} {portal.GetUserStatus()}");
    }

    protected void AssertNotLogged(params IEnumerable<string> secrets) =>
        Assert.All(secrets, secret => Assert.False(Game.Host.HasLogged(secret), $"The log holds \"{secret}\"."));

    private static void Install(Runtime runtime)
    {
        // Registered first, these two take the build indices and the names.
        runtime.Scenes.Register("Boot", BootScene.Build);
        runtime.Scenes.Register("Menu", () =>
        {
            var account = new AccountOptions();
            var list = OptionWidgets.OptionsList(OptionsStrings.Table, account.Region);
            return [new Canvas().On("Options", Widgets.Screen(Widgets.Page(list.Grow(), account)))];
        });
        Tavrenic.Authoring.Game.Install(runtime);
    }
}
