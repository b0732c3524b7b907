/*
 * Serves as both the browser and its view, so opening a view hands back this same object. Loading
 * a URL or HTML goes through Visit, which records the address and raises the load events over the
 * following frames, while input, resizing and messages to the page are dropped. In the other
 * direction, a test calls Post and Focus, which raise their events at once.
 */
namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>A browser that fetches and draws nothing: its pages load at once, and post what the test tells them to.</summary>
public sealed class ScriptedBrowser : IBrowser, IBrowserView
{
    /// <summary>
    /// In order of loading, repeats included. Post takes its default origin from the last entry, so
    /// without an explicit origin it needs an earlier load.
    /// </summary>
    private readonly List<string> _visited = [];

    public event Action<LoadReport>? LoadProgressed;
    public event Action<string>? UrlChanged;
    public event Action<WebMessage>? MessageReceived;
    public event Action<FocusedField>? FocusedFieldChanged;

    event Action? IWebView.FrameChanged { add { } remove { } }

    public IReadOnlyList<string> Visited => _visited;

    /// <summary>How loads end from now on; null for never.</summary>
    public LoadProgress? Outcome { get; set; } = LoadProgress.Finished;

    Texture? IWebView.Frame => null;
    bool IBrowserView.SupportsKeyUp => true;
    bool IBrowserView.IsWatched { set { } }

    /// <summary>As the current page, unless another origin is given.</summary>
    public void Post(string message, string? origin = null) =>
        MessageReceived?.Invoke(new WebMessage(message, origin ?? new Uri(_visited[^1]).GetLeftPart(UriPartial.Authority)));

    public void Focus(FocusedField field) => FocusedFieldChanged?.Invoke(field);

    Task<IBrowserView> IBrowser.OpenViewAsync(CancellationToken cancellation) => Task.FromResult<IBrowserView>(this);

    void IWebView.Load(string url, IReadOnlyDictionary<string, string>? headers) => Visit(url).Forget();

    void IBrowserView.LoadHtml(string html) => Visit("about:blank").Forget();

    void IWebView.PostMessage(string message) { }

    void IWebView.Resize(int width, int height, float pixelsPerUnit) { }

    void IBrowserView.SendPointer(PointerStroke stroke, Vector2 point, int clickCount) { }

    void IBrowserView.Scroll(Vector2 point, Vector2 distance) { }

    void IBrowserView.SendKey(KeyEvent key, KeyStroke stroke) { }

    void IBrowserView.TypeText(string text) { }

    void IDisposable.Dispose() { }

    private async Task Visit(string url)
    {
        // Recorded before the first wait, so a Post straight after a load already speaks for the
        // new page.
        _visited.Add(url);
        await Wait.NextFrame();
        LoadProgressed?.Invoke(new LoadReport(LoadProgress.Started));
        UrlChanged?.Invoke(url);
        await Wait.NextFrame();
        // Read only now, so an Outcome set during the load still decides how it ends.
        if (Outcome is { } outcome)
            LoadProgressed?.Invoke(new LoadReport(outcome));
    }
}
