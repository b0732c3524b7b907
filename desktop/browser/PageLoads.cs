using System.Text.Json;

namespace Orvane.Tavrenic.Desktop.Browser;

/// <summary>Issues loads, and boils the main frame's navigation events down to started, finished and failed.</summary>
internal sealed class PageLoads
{
    /// <summary>A page that is never painted must still finish.</summary>
    private const string PAINTED =
        "new Promise(done => { requestAnimationFrame(() => requestAnimationFrame(done)); setTimeout(done, 1000); })";

    private readonly DevToolsLink _link;
    private readonly Action<LoadProgress> _report;
    private readonly Action<string> _reportUrl;
    private IReadOnlyDictionary<string, string>? _headers;
    private string? _mainFrame;
    private int _latestLoad;
    private Phase _phase;

    public PageLoads(DevToolsLink link, Action<LoadProgress> report, Action<string> reportUrl)
    {
        _link = link;
        _report = report;
        _reportUrl = reportUrl;
        link.Received += OnEvent;
        link.Send("Page.enable");
    }

    private enum Phase
    {
        Idle,

        /// <summary>Until the new page replaces the old one, what the frame reports is about the old one.</summary>
        Requested,
        Loading,
        Painting,
    }

    /// <param name="headers">Sent with the first request only: a redirect may lead to someone they are not meant for.</param>
    public void Load(string url, IReadOnlyDictionary<string, string>? headers)
    {
        var load = ++_latestLoad;
        _phase = Phase.Requested;
        Runtime.Current.Scheduler.Post(() => _report(LoadProgress.Started));

        // The last page's request may still be waiting on a silent server, and would delay every other command.
        _link.Send("Page.stopLoading");

        // Each page the game opens starts with no cookie: a sign-in leaves no session for the next page, or the next
        // player, to find.
        _link.Send("Network.clearBrowserCookies");
        _headers = headers;
        if (headers != null)
            _link.Send("Fetch.enable", new { patterns = new[] { new { resourceType = "Document" } } });
        _link.Post("Page.navigate", new { url }, reply =>
        {
            if (load != _latestLoad)
                return;
            if (reply.Text("frameId") == "" || reply.Text("errorText") != "")
                End(LoadProgress.Failed);
            else if (_phase == Phase.Requested && reply.Text("loaderId") == "")
                End(LoadProgress.Finished);
        });
    }

    private void OnEvent(string name, JsonElement data)
    {
        var isMainFrame = data.Text("frameId") == _mainFrame;
        switch (name)
        {
            case "Page.frameStartedLoading" when isMainFrame && _phase is (Phase.Idle or Phase.Painting):
                _phase = Phase.Loading;
                _report(LoadProgress.Started);
                break;
            case "Page.frameNavigated" when data.GetProperty("frame") is var frame && frame.Text("parentId") == "":
                OnPageReplaced(frame);
                break;
            case "Page.navigatedWithinDocument" when isMainFrame:
                _reportUrl(data.Text("url"));
                break;
            case "Page.frameStoppedLoading" when isMainFrame && _phase == Phase.Loading:
                FinishOncePainted();
                break;
            case "Page.windowOpen" when data.Flag("userGesture") && WebAddress.Parse(data.Text("url")) is { } address:
                Load(address.AbsoluteUri, null);
                break;
            case "Fetch.requestPaused":
                AddHeaders(data);
                break;
        }
    }

    private void OnPageReplaced(JsonElement frame)
    {
        _mainFrame = frame.Text("id");
        if (frame.Text("unreachableUrl") == "")
        {
            _phase = Phase.Loading;
            _reportUrl(frame.Text("url") + frame.Text("urlFragment"));
        }
        else if (_phase == Phase.Loading)
        {
            End(LoadProgress.Failed);
        }
    }

    // Shown any sooner, the view would hold the previous page's picture, and the field to type in would not have the focus yet.
    private void FinishOncePainted()
    {
        _phase = Phase.Painting;
        _link.Post("Runtime.evaluate", new { expression = PAINTED, awaitPromise = true }, _ =>
        {
            if (_phase == Phase.Painting)
                End(LoadProgress.Finished);
        });
    }

    private void AddHeaders(JsonElement paused)
    {
        var headers = paused.GetProperty("request").GetProperty("headers").EnumerateObject()
            .ToDictionary(header => header.Name, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        foreach (var (name, value) in _headers ?? new Dictionary<string, string>())
            headers[name] = value;
        _headers = null;
        _link.Send("Fetch.continueRequest", new
        {
            requestId = paused.Text("requestId"),
            headers = headers.Select(header => new { name = header.Key, value = header.Value }).ToArray(),
        });
        _link.Post("Fetch.disable");
    }

    private void End(LoadProgress outcome)
    {
        _phase = Phase.Idle;
        _report(outcome);
    }
}
