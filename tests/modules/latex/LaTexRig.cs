/*
 * Runs a pool of controllers on a headless host that gets its web views from the rig itself, so
 * every page the pool creates is a ScriptedPage kept in Pages. An index into Pages is the order of
 * creation, which lets a test silence or inspect a chosen page. The pool must be initialised
 * before use: Borrow and Attached do so, and other tests run Initialize themselves.
 */
using Orvane.Engine.Headless;
using Orvane.LaTex.Data;
using Orvane.LaTex.Display;
using Orvane.LaTex.Mathjax;

namespace Orvane.Tests.Modules.LaTex;

/// <summary>A pool of scripted pages on a headless host.</summary>
internal sealed class LaTexRig : IWebViewFactory, IDisposable
{
    public LaTexRig(int size = 1, PlatformId platform = PlatformId.Linux, LaTexResolutionRules? rules = null)
    {
        // PackagedPages is what the surface made in BuildController reads, so putting the rig
        // there leads every page request to CreateAsync.
        Host = new HeadlessHost(new() { PlatformId = platform, Platform = services => services with { PackagedPages = this } });
        Container = Host.Show(new SceneObject("Container")).Box;
        Pool = new MathjaxControllerQueue(new("Controller", BuildController), size, resolutionRules: rules);
    }

    public HeadlessHost Host { get; }
    public Box Container { get; }
    public MathjaxControllerQueue Pool { get; }
    public List<ScriptedPage> Pages { get; } = [];

    /// <summary>Whether the page of that rank is created dead.</summary>
    public Func<int, bool> IsBornSilent { get; set; } = _ => false;

    public Task<IWebView> CreateAsync(CancellationToken cancellation)
    {
        // The count is read before the page is added, so the first page asks about rank 0.
        Pages.Add(new ScriptedPage { IsSilent = IsBornSilent(Pages.Count) });
        return Task.FromResult<IWebView>(Pages[^1]);
    }

    public Task Initialize() => Pool.Initialize(UpdateType.ADAPT_FONT_SIZE, Container);

    public MathjaxController Borrow()
    {
        Host.Run(Initialize());
        return Assert.IsType<MathjaxController>(Host.Run(Pool.GetAvailableMathjaxController()));
    }

    /// <summary>A display of 300.4 by 100.2 that holds "x" and has the first page attached.</summary>
    public T Attached<T>(Func<Image, T> create) where T : BaseLaTexDisplay
    {
        var image = new Image().On("Display").Size(300.4f, 100.2f).At(Spot.Center);
        var display = Host.Show(create(image).On(image));
        Host.Run(Initialize());
        Host.Run(display.AttachMathjaxController(Pool));
        display.SetContent(new LaTexContent("x"));
        // Drops what the attachment and the first content sent, so that a test sees only the
        // effects of its own steps.
        Pages[0].Posted.Clear();
        Pages[0].Resolutions.Clear();
        return display;
    }

    public int TimesLogged(string fragment) =>
        Host.LogEntries.Count(entry => entry.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();

    private static MathjaxController BuildController()
    {
        var surface = new WebSurface(platform => platform.PackagedPages).On("Page");
        return new MathjaxController(surface).On(surface);
    }
}
