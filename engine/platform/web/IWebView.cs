namespace Orvane.Engine.Platform;

/// <summary>A page rendered off screen. It is used, and raises its events, on the main loop.</summary>
public interface IWebView : IDisposable
{
    event Action<WebMessage>? MessageReceived;

    event Action? FrameChanged;

    /// <summary>The page's current picture, owned by the view; null until something is drawn.</summary>
    Texture? Frame { get; }

    void Load(string url, IReadOnlyDictionary<string, string>? headers = null);

    void PostMessage(string message);

    /// <summary>The size of the picture in pixels, and how many of them one unit of the page covers.</summary>
    void Resize(int width, int height, float pixelsPerUnit);
}

/// <param name="Origin">The origin of the sending page, as the view knows it and not as the page claims it.</param>
public readonly record struct WebMessage(string Text, string Origin);

public interface IWebViewFactory
{
    Task<IWebView> CreateAsync(CancellationToken cancellation);
}
