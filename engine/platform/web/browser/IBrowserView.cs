namespace Orvane.Engine.Platform;

/// <summary>
/// A view of the open web, which takes input. Every load reports its start, then its end or its failure, never during the call
/// that issued it. Points are in units of the page, from its top left corner.
/// </summary>
public interface IBrowserView : IWebView
{
    event Action<LoadReport>? LoadProgressed;

    event Action<string>? UrlChanged;

    event Action<FocusedField>? FocusedFieldChanged;

    /// <summary>Whether <see cref="KeyStroke.Down"/> and <see cref="KeyStroke.Up"/> can be sent apart.</summary>
    bool SupportsKeyUp { get; }

    /// <summary>While false the page keeps running, but need not send pictures.</summary>
    bool IsWatched { set; }

    /// <summary>Lets a device that has an on-screen keyboard raise it for the page's fields.</summary>
    bool UsesOnScreenKeyboard { set { } }

    void LoadHtml(string html);

    void SendPointer(PointerStroke stroke, Vector2 point, int clickCount = 0);

    /// <summary>A positive distance reveals what lies below, or to the right.</summary>
    void Scroll(Vector2 point, Vector2 distance);

    void SendKey(KeyEvent key, KeyStroke stroke);

    void TypeText(string text);
}

public interface IBrowser : IWebViewFactory
{
    Task<IBrowserView> OpenViewAsync(CancellationToken cancellation);

    async Task<IWebView> IWebViewFactory.CreateAsync(CancellationToken cancellation) => await OpenViewAsync(cancellation);
}
