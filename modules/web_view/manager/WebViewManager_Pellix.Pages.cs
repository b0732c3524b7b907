/*
 * Hands addresses, HTML and messages to the browser surface, and passes on through Events what the
 * surface reports. Each Open operation wraps a direct call in an action, which OpenWebView runs
 * only once the browser has been started and the view switched on, and then waits for the outcome.
 * Init subscribes RelayUrl and RelayMessage to the surface, after it has tried to start the
 * browser.
 */
using static Orvane.WebView.PellixWV.WebViewLog;

namespace Orvane.WebView.PellixWV;

// What goes to the page and what comes back. The "Open" operations first bring the view up and end as IsOpen does; a
// resolution of 0 leaves it as it is. The others act at once, whatever the state.
public sealed partial class WebViewManager_Pellix
{
    public Task OpenWebView_Url(string url, bool visible = true, float resolution = 0) =>
        OpenWebView(() => LoadUrl(url), visible, resolution);

    public Task OpenWebView_Url(string url, float resolution) => OpenWebView_Url(url, visible: true, resolution);

    public Task OpenWebView_Url(string url, IReadOnlyDictionary<string, string> headers, bool visible, float resolution)
    {
        var container = new UrlContainer(url, headers);
        return OpenWebView(() => LoadUrl(container), visible, resolution);
    }

    public Task OpenWebView_Html(string html, bool visible = true, float resolution = 0) =>
        OpenWebView(() => LoadHtml(html), visible, resolution);

    public Task OpenWebView_Html(string html, float resolution) => OpenWebView_Html(html, visible: true, resolution);

    /// <summary>
    /// Starts no load: the data goes to whatever page the surface holds once the view is up.
    /// </summary>
    public Task PostMessageToWebView(string data, bool visible = true) => OpenWebView(() => PostMessage(data), visible, 0);

    public void LoadUrl(string url) => LoadUrl(new UrlContainer(url));

    public void LoadUrl(UrlContainer container)
    {
        // Null and an empty dictionary both become null, so the browser gets either no headers or
        // at least one. The event below still receives the container's own value.
        var headers = container.AdditionalHttpHeaders is { Count: > 0 } given ? given : null;
        _log.Write($"Load Url: {Address(container.Url)}{(headers == null ? "" : $" + {headers.Count} headers")}");
        _canvasWebView.LoadUrl(container.Url, headers);
        Events.UrlLoadCall?.Invoke(container.Url, container.AdditionalHttpHeaders);
        // Comes after the load call, and does nothing while the surface has no page.
        _canvasWebView.Page?.UsesOnScreenKeyboard = true;
    }

    public void LoadHtml(string html)
    {
        _log.Write($"Load Html: {Withheld(html)}");
        _canvasWebView.LoadHtml(html);
        Events.HtmlLoadCall?.Invoke(html);
    }

    public void PostMessage(string data)
    {
        _log.Write($"Post Message: {Withheld(data)}");
        // Without a page the message is dropped, although the line above has already logged it.
        _canvasWebView.Page?.PostMessage(data);
    }

    private void RelayMessage(WebMessage message)
    {
        _log.Write($"Message received: {Withheld(message.Text)}");
        // Listeners get the browser surface as sender, not this manager.
        Events.MessageReceived?.Invoke(_canvasWebView, new EventArgs<string>(message.Text, message.Origin));
    }

    private void RelayUrl(string url)
    {
        _log.Write($"Url changed: {Address(url)}");
        Events.UrlLoaded?.Invoke(url);
    }
}
