/*
 * Stages of the browser, which decide how opening and closing proceed.
 */
namespace Orvane.WebView.PellixWV;

public enum WebViewState
{
    /// <summary>
    /// Comes first, so a new manager's State starts here by default.
    /// </summary>
    NotInitialized,
    Initializing,
    Loading,
    Opened,
    Failed,
    Closed,
}
