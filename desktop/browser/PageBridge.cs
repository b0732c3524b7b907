/*
 * Carries messages, focus changes and mail links between the page and the game. The constructor
 * queues the set-up, after which the browser runs SCRIPT at the start of each new document. What
 * the script passes to a binding returns as an event, which OnEvent pairs with the origin of the
 * calling context and OnCalled hands on. PostMessage goes the other way, by evaluating an
 * expression in the page. The page's dialogs are answered here as well.
 */
using System.Text.Json;

namespace Orvane.Tavrenic.Desktop.Browser;

/// <summary>
/// Gives every page <c>window.pellix</c>, with <c>postMessage(text)</c> towards the game and a "message" event from it, and
/// makes up for what a browser without a window lacks.
/// </summary>
internal sealed class PageBridge
{
    private const string MESSAGE = "__pellixMessage";
    private const string FOCUS = "__pellixFocus";
    private const string MAIL = "__pellixMail";

    /// <summary>
    /// Double braces insert the constants above; single ones belong to the JavaScript. Links are
    /// checked on click, and navigations begun by other means through the navigate event where it
    /// exists. A tel: link is simply cancelled, while a mailto: link is cancelled and reported,
    /// provided that the user has just acted on the page.
    /// </summary>
    private const string SCRIPT = $$"""
        (() => {
          window.pellix = Object.assign(new EventTarget(), {
            postMessage: message => {{MESSAGE}}(typeof message === 'string' ? message : JSON.stringify(message)),
          });

          addEventListener('focusin', ({ target }) => {{FOCUS}}(target.matches?.(':read-write') ? 'text' : ''), true);
          addEventListener('focusout', () => {{FOCUS}}(''), true);

          // Any other kind of address would be handed to some program of the system.
          const keepToTheWeb = (event, url) => {
            if (!url || /^(https?|about|blob|javascript):/.test(url)) return;
            event.preventDefault();
            if (url.startsWith('mailto:') && navigator.userActivation.isActive) {{MAIL}}(url);
          };
          addEventListener('click', event => event.defaultPrevented || keepToTheWeb(event, event.target.closest?.('a')?.href));
          window.navigation?.addEventListener('navigate', event => keepToTheWeb(event, event.destination.url));

          // A native drop-down list is a window of its own, which the page's picture would not include.
          const style = new CSSStyleSheet();
          style.replaceSync('select, ::picker(select) { appearance: base-select !important }');
          document.adoptedStyleSheets.push(style);
        })();
        """;

    private readonly DevToolsLink _link;

    /// <summary>By script context. They come from the browser, so a page cannot lie about them.</summary>
    private readonly Dictionary<string, string> _origins = [];

    /// <summary>
    /// Subscribes before Runtime.enable, which makes the browser announce the contexts that already
    /// exist as well as later ones.
    /// </summary>
    public PageBridge(DevToolsLink link)
    {
        _link = link;
        link.Received += OnEvent;
        link.Send("Runtime.enable");
        foreach (var name in new[] { MESSAGE, FOCUS, MAIL })
            link.Send("Runtime.addBinding", new { name });
        link.Send("Page.addScriptToEvaluateOnNewDocument", new { source = SCRIPT });
        link.Send("Emulation.setFocusEmulationEnabled", new { enabled = true });
    }

    public event Action<WebMessage>? MessageReceived;

    public event Action<FocusedField>? FocusedFieldChanged;

    /// <summary>
    /// JSON text is also a valid JavaScript string literal, so quotes and line breaks in the
    /// message cannot end it early. The page receives the message as a string in event.data.
    /// </summary>
    public void PostMessage(string message) => _link.Send("Runtime.evaluate", new
    {
        expression = $"window.pellix.dispatchEvent(new MessageEvent('message', {{ data: {JsonSerializer.Serialize(message)} }}))",
    });

    private void OnEvent(string name, JsonElement data)
    {
        switch (name)
        {
            // Ids are numbers in the protocol. Text turns them into strings here and in the cases
            // below, so the keys match.
            case "Runtime.executionContextCreated" when data.GetProperty("context") is var context:
                _origins[context.Text("id")] = context.Text("origin");
                break;
            case "Runtime.executionContextDestroyed":
                _origins.Remove(data.Text("executionContextId"));
                break;
            case "Runtime.executionContextsCleared":
                _origins.Clear();
                break;
            case "Runtime.bindingCalled":
                // A call from a context that is no longer listed gets an empty origin.
                OnCalled(
                    data.Text("name"), data.Text("payload"), _origins.GetValueOrDefault(data.Text("executionContextId"), ""));
                break;

            // Nobody can see the dialog, and the page is frozen until it is answered. No question gets a yes in
            // the player's name.
            case "Page.javascriptDialogOpening":
                // An alert has only one answer, and agreeing to beforeunload lets the page be
                // left; confirm and prompt are refused. The event arrives because PageLoads
                // enables the Page domain.
                _link.Post("Page.handleJavaScriptDialog", new { accept = data.Text("type") is "alert" or "beforeunload" });
                break;
        }
    }

    /// <summary>
    /// Any script in the page can call the bindings, so the mailto prefix is checked again here.
    /// Only the part before the question mark is opened: mailto:someone?subject=Hi becomes
    /// mailto:someone, without subject, body or attachments.
    /// </summary>
    private void OnCalled(string function, string payload, string origin)
    {
        if (function == MESSAGE)
            MessageReceived?.Invoke(new WebMessage(payload, origin));
        else if (function == FOCUS)
            FocusedFieldChanged?.Invoke(payload == "" ? FocusedField.None : FocusedField.Text);
        else if (function == MAIL && payload.StartsWith("mailto:", StringComparison.Ordinal))
            Runtime.Current.Platform.Opener.Open(payload.Split('?')[0]);
    }
}
