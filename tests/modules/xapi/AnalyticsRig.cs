using System.Formats.Nrbf;
using System.Text.Json.Nodes;
using Orvane.Portal;
using Orvane.Tavrenic.Authoring.Account;
using Orvane.Tavrenic.Authoring.Analytics;
using Orvane.Tavrenic.StandIn;
using Orvane.Tavrenic.Tools.Analytics;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.XAPI;

namespace Orvane.Tests.Modules;

/// <summary>The portal, the consent and the analytics as the boot wires them, with no other part of the game.</summary>
public abstract class AnalyticsRig : IDisposable
{
    protected const string STORE_PATH = "/xapi/statements";
    protected const string QUEUE_FILE = "LA.dat";
    protected const string LOSSES_FILE = "LostST.dat";

    /// <summary>
    /// Frames from a start to the backups being read and written again: the second reads them off the main loop, the third
    /// restores their statements.
    /// </summary>
    protected const int FRAMES_TO_LOAD = 3;

    private readonly List<StandInServer> _otherServers = [];

    protected TestGame Game
    {
        get
        {
            if (field == null)
            {
                var options = new TestGameOptions { Install = Install, Host = new() { RunsBesideBackgroundWork = RunsBesideBackgroundWork } };
                (field = TestGame.Start(options)).Host.Step(FRAMES_TO_LOAD);
            }
            return field;
        }
    }

    /// <summary>To be set before the game is first used: frames then run beside writes and requests, and a kill drops writes.</summary>
    protected bool RunsBesideBackgroundWork { get; set; }

    /// <summary>To be set before the game is first used.</summary>
    protected object ListedStores { get; set; } = Array.Empty<object>();

    protected HeadlessHost Host => Game.Host;
    protected PortalManager Portal => Game.Runtime.Scenes.Find<PortalManager>()!;
    protected StatementManager Queue => Game.Runtime.Scenes.Find<StatementManager>()!;
    protected StatementSender Sender => Game.Runtime.Scenes.Find<StatementSender>()!;
    protected List<SeenStatement> Stored => [.. Game.Server.Statements.Select(stored => new SeenStatement(stored.Statement))];
    protected List<ReceivedRequest> Batches => [.. Game.Server.Requests.Where(request => request.Path.Contains(STORE_PATH))];

    public void Dispose()
    {
        Game.Dispose();
        _otherServers.ForEach(server => server.DisposeAsync().AsTask().GetAwaiter().GetResult());
        GC.SuppressFinalize(this);
    }

    protected static void Record(int count = 1)
    {
        for (var i = 0; i < count; i++)
            BaseSoAnalytics.AddAnalyticStatement(StatementLibrary.Verbs.FIND, StatementLibrary.Activities.THEME);
    }

    protected StandInServer StartOtherServer()
    {
        _otherServers.Add(StandInServer.StartAsync().GetAwaiter().GetResult());
        return _otherServers[^1];
    }

    protected void ConnectGuest()
    {
        Portal.ConnectAsGuest();
        if (Game.Runtime.Scenes.Find<EULAContainer>() != null)
            Answer(false);
    }

    protected void Connect(string userId) => Portal.ReceiveUserData(new() { [Portal.Model.UserId.Id] = userId }, saveData: false);

    protected void Answer(bool consent) => Game.Runtime.Scenes.Find<EULAManager>()!.SetUserEULA(consent);

    /// <summary>Long enough for one timed batch, and not for two.</summary>
    protected void AwaitBatch() => Host.Advance(StatementSender.MAX_TIME_SEND_DATA + 0.5);

    protected void Restart(Action? whileClosed = null, bool kill = false)
    {
        Game.Restart(whileClosed, kill);
        Host.Step(FRAMES_TO_LOAD);
    }

    protected string PathOf(string backup) => Path.Combine(Game.Folders.Saves, "PlayersData", backup);

    /// <summary>As the game reads it: once the writes of it asked so far have landed.</summary>
    protected string ReadBackup(string name)
    {
        DiskWrites.AwaitAsked(PathOf(name), TimeSpan.FromMinutes(1));
        using var file = File.OpenRead(PathOf(name));
        return ((PrimitiveTypeRecord<string>)NrbfDecoder.Decode(file)).Value;
    }

    protected string[] DeedsInBackup() =>
        [.. JsonNode.Parse(ReadBackup(QUEUE_FILE))!.AsArray().Select(json => new SeenStatement(json!).Deed)];

    private void Install(Runtime runtime)
    {
        runtime.Settings.Set(StatementSender.ADDRESSES_SETTING, ListedStores);
        runtime.Scenes.Register("Boot", () =>
        {
            var (portal, consent) = (PortalManager.FromSettings(), ConsentPopup.Build());
            return [portal.On("Portal"), consent, AnalyticsServices.Build(portal, consent)];
        });
        runtime.Scenes.Load(0);
    }
}
