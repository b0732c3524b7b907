using Orvane.Engine.Headless;
using Orvane.LaTex.Mathjax;
using Orvane.Tavrenic.Desktop.Startup;
using Orvane.Tavrenic.StandIn;

namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>
/// The whole game on the headless host, with a stand-in and a data folder of its own, both of which outlive a restart. The
/// steps of each screen are extension methods beside this file.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tavrenic-");
    private readonly TestGameOptions _options;
    private readonly ManualCalendar _calendar;

    private TestGame(TestGameOptions options)
    {
        _options = options;
        _calendar = options.Host.Calendar ?? new ManualCalendar(TimeProvider.System.GetUtcNow());
        Server = StandInServer.StartAsync(options.Server with { Time = _calendar }).GetAwaiter().GetResult();
        Host = Launch();
    }

    public HeadlessHost Host { get; private set; }
    public StandInServer Server { get; }
    public Player Player => Host.Player;
    public Runtime Runtime => Host.Runtime;
    public DataFolders Folders => new(_data.FullName);

    /// <summary>A first run, before its first frame.</summary>
    public static TestGame Start(TestGameOptions? options = null) => new(options ?? new TestGameOptions());

    /// <summary>Taps each in turn.</summary>
    public void Tap(params IEnumerable<string> names)
    {
        foreach (var name in names)
            Player.Tap(name);
    }

    public void WaitForScene(string name) =>
        Host.RunUntil(() => Runtime.Scenes.ActiveName == name, description: $"the scene \"{name}\"");

    /// <summary>Quits, or is killed, and starts again on the same files, stopping before the first frame.</summary>
    public void Restart(Action? whileClosed = null, bool kill = false)
    {
        if (kill)
            Host.Kill();
        Host.Dispose();
        whileClosed?.Invoke();
        var reachability = Host.Reachability;
        Host = Launch();
        Host.Reachability = reachability;
    }

    public void StopServer() => Server.StopAsync().GetAwaiter().GetResult();

    public void ResumeServer() => Server.ResumeAsync().GetAwaiter().GetResult();

    public void Dispose()
    {
        try
        {
            Host.Dispose();
        }
        finally
        {
            Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            _data.Delete(recursive: true);
        }
    }

    private HeadlessHost Launch()
    {
        var host = new HeadlessHost(_options.Host with
        {
            DataFolder = _data.FullName,
            Calendar = _calendar,
            Platform = platform => _options.Host.Platform(Equip(platform)),
        })
        {
            IsStalled = address => Server.IsHolding(address.AbsolutePath),
        };
        _options.Install(host.Runtime);
        return host;
    }

    private PlatformServices Equip(PlatformServices platform)
    {
        new ServiceAddresses(platform.Settings, platform.PackagedFiles).FillFromStandIn(Server.Origin);
        return platform with { PackagedPages = TestMaths.Pages, Browser = Browser = new ScriptedBrowser() };
    }
}
