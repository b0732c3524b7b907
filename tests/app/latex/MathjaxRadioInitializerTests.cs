/*
 * Checks when the pools of maths renderers start, how often, and that they draw. Spawn creates an
 * initializer and runs a frame; Start does so on a host that serves the test pages. Since the
 * pools are reached through Radios.Current, the start message in the log is what tells the tests
 * whether and how many times they started. Render borrows a controller from a pool, draws one text
 * and returns its texture.
 */
using Orvane.Engine.Headless;
using Orvane.LaTex.Data;
using Orvane.LaTex.Display;
using Orvane.LaTex.Mathjax;
using Orvane.Portal;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Tools;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.LaTex;

public sealed class MathjaxRadioInitializerTests
{
    private const string STARTED = "Start initializing mathjax radios";

    [Fact]
    public void The_authored_pools_render_side_by_side_and_the_zoom_magnifies()
    {
        using var host = Start();
        var (main, zoom) = (Radios.Current.Mathjax.Controllers, Radios.Current.ZoomMathjax.Controllers);
        // The renderings are started together, and two of them use the main pool, so the pools
        // must work side by side.
        Task<Texture?>[] renderings =
            [Render(host, main, "$x$"), Render(host, zoom, "$x$"), Render(host, main, @"$\phantom{x}$")];

        host.Run(Wait.All(renderings), patience: 2);

        // Ink is the number of pixels that are not zero. A rendering without a texture gives null,
        // which becomes the ratio 0 below and falls outside the range.
        var ink = renderings.Select(rendering => host.Run(rendering)?.PeekPixels().ToArray().Count(pixel => pixel != 0)).ToList();
        Assert.InRange(ink[1] / (double?)ink[0] ?? 0, 1.5, 2.2);
        // The phantom command takes up the room of its content without drawing it, so a successful
        // rendering has no ink.
        Assert.Equal(0, ink[2]);
        Assert.DoesNotContain(host.LogEntries, entry => entry.Level != LogLevel.Info);
    }

    [Fact]
    public void A_second_initializer_gives_way_until_the_first_is_disposed_of()
    {
        using var host = Start();
        var second = Spawn(host);
        Assert.True(second.IsDestroyed);

        // Lets the first initializer log its start before it is disposed of.
        host.Advance(1);
        MathjaxRadioInitializer.DisposePellix();
        host.Step();
        Assert.Null(Radios.Current.Mathjax.Controllers.Container);
        Spawn(host);

        Assert.NotNull(host.Run(Radios.Current.Mathjax.Controllers.GetAvailableMathjaxController()));
        // The first and the third initializers each log a start. The second was destroyed on its
        // first frame and logs none.
        Assert.Equal(2, host.LogEntries.Count(entry => entry.Message == STARTED));
    }

    /// <summary>
    /// The pools start once the code that they and the start's checks first run has been readied off the main loop, and a
    /// readying that stalls holds them a second at most.
    /// </summary>
    [Theory]
    [InlineData(true, 20, 22)]
    [InlineData(false, 58, 62)]
    public void The_pools_wait_for_the_starts_readying_a_second_at_most(bool isReadied, int stillWaitingAt, int startedBy)
    {
        using var host = new HeadlessHost(new() { Platform = services => services with { PackagedPages = TestMaths.Pages } });
        var readying = new TaskCompletionSource();
        // Set before the initializer is spawned, so that it finds a readying still in progress.
        host.Runtime.StartReadying = readying.Task;
        Spawn(host);

        // Steps to an absolute frame: the frames already run, such as the one in Spawn, are
        // subtracted from the target.
        host.Step(stillWaitingAt - (int)host.Runtime.Clock.Frame);
        Assert.False(host.HasLogged(STARTED));
        if (isReadied)
            readying.SetResult();
        // Once readied, the start comes within two frames. Otherwise the bounds of 58 and 62 frame
        // the end of the one-second wait.
        host.Step(startedBy - (int)host.Runtime.Clock.Frame);
        Assert.True(host.HasLogged(STARTED));
    }

    /// <summary>
    /// On Linux the pools are already running when the player connects; on iOS the connection
    /// starts them. In both cases the second connection and the scene load must not start them
    /// again, so one message is expected.
    /// </summary>
    [Theory]
    [InlineData(PlatformId.Linux, true)]
    [InlineData(PlatformId.IOS, false)]
    public void The_game_starts_the_pools_once_at_launch_or_at_the_first_connection(PlatformId platform, bool startsAtLaunch)
    {
        using var game = TestGame.Start(new() { Host = new() { PlatformId = platform } });
        game.Host.Advance(1);
        Assert.Equal(startsAtLaunch, game.Host.HasLogged(STARTED));

        PortalManager.Instance?.ConnectAsGuest();
        PortalManager.Instance?.ConnectAsGuest();
        game.Runtime.Scenes.Load("Menu");

        Assert.NotNull(game.Host.Run(Radios.Current.ZoomMathjax.Controllers.GetAvailableMathjaxController()));
        Assert.Single(game.Host.LogEntries, entry => entry.Message == STARTED);
    }

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost(new() { Platform = services => services with { PackagedPages = TestMaths.Pages } });
        Spawn(host);
        return host;
    }

    /// <summary>
    /// The initializer is detached from any parent, and the frame run here is enough for a surplus
    /// one to be destroyed before it is returned.
    /// </summary>
    private static MathjaxRadioInitializer Spawn(HeadlessHost host)
    {
        var initializer = MathsTemplates.Initializer(Radios.Current);
        initializer.Object.SetParent(null);
        host.Step();
        return initializer;
    }

    /// <summary>
    /// The controller is attached before the content is set and preloaded, as it does the drawing,
    /// and detached afterwards so that the pool can lend it again. The texture stays with the
    /// content and is read after that.
    /// </summary>
    private static async Task<Texture?> Render(HeadlessHost host, MathjaxControllerQueue pool, string text)
    {
        var display = host.Show(MathsTemplates.LaTexDisplay().Size(400, 200).At(Spot.Center));
        await display.AttachMathjaxController(pool);
        display.SetContent(new LaTexContent(text));
        await display.PreloadContentAdaptSize(PerformanceCheck.None);
        display.DetachMathjaxController();
        return display.Content?.GetTexture();
    }
}
