/*
 * Keeps the manager's public events in one Subscribers object that Runtime.Shared hands out,
 * instead of in static fields. The add and remove accessors only forward to its delegate
 * properties. A handler stays there until it is removed, whatever happens to the manager, so a
 * subscriber that goes away must unsubscribe.
 */
namespace Orvane.WebView.PellixWV;

// The events are class-wide, so that they can be subscribed to before the manager exists.
public sealed partial class WebViewManager_Pellix
{
    public delegate void OnMessageReceivedEventhandler(object sender, EventArgs<string> eventArgs);

    public delegate void OnSimpleUrlLoadedEventHandler(string content);

    /// <summary>
    /// The headers can be null, so a handler must check them before reading.
    /// </summary>
    public delegate void OnComplexUrlLoadedEventHandler(string url, IReadOnlyDictionary<string, string>? headers);

    public static event Action? OnIntialized
    {
        add => Events.Initialized += value;
        remove => Events.Initialized -= value;
    }

    public static event Action? OnWebViewClosed
    {
        add => Events.Closed += value;
        remove => Events.Closed -= value;
    }

    /// <summary>Raised after the close that the button starts.</summary>
    public static event Action? OverwaitingSpecialButtonClicked
    {
        add => Events.SpecialButtonClicked += value;
        remove => Events.SpecialButtonClicked -= value;
    }

    /// <summary>Raised for every message of any page, shown or hidden.</summary>
    public static event OnMessageReceivedEventhandler? OnMessageReceived
    {
        add => Events.MessageReceived += value;
        remove => Events.MessageReceived -= value;
    }

    /// <summary>Raised whenever the page's address changes.</summary>
    public static event OnSimpleUrlLoadedEventHandler? OnUrlLoaded
    {
        add => Events.UrlLoaded += value;
        remove => Events.UrlLoaded -= value;
    }

    public static event OnComplexUrlLoadedEventHandler? OnUrlLoadCall
    {
        add => Events.UrlLoadCall += value;
        remove => Events.UrlLoadCall -= value;
    }

    /// <summary>
    /// Shares its delegate type with OnUrlLoaded, so the compiler does not notice a handler
    /// attached to the wrong one of the two.
    /// </summary>
    public static event OnSimpleUrlLoadedEventHandler? OnHtmlLoadCall
    {
        add => Events.HtmlLoadCall += value;
        remove => Events.HtmlLoadCall -= value;
    }

    /// <summary>
    /// C# does not let an event with its own accessors be raised by its name, so raising goes
    /// through these properties.
    /// </summary>
    private static Subscribers Events => Runtime.Shared<Subscribers>();

    /// <summary>
    /// A property is null until its first handler is added and again after its last is removed, so
    /// raising one needs a null check.
    /// </summary>
    private sealed class Subscribers
    {
        public Action? Initialized { get; set; }
        public Action? Closed { get; set; }
        public Action? SpecialButtonClicked { get; set; }
        public OnMessageReceivedEventhandler? MessageReceived { get; set; }
        public OnSimpleUrlLoadedEventHandler? UrlLoaded { get; set; }
        public OnComplexUrlLoadedEventHandler? UrlLoadCall { get; set; }
        public OnSimpleUrlLoadedEventHandler? HtmlLoadCall { get; set; }
    }
}
