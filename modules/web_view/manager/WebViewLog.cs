/*
 * Writes trace messages to the log and, in the OnScreen state, to a label as well. Callers wrap
 * values in Yellow, Address or Withheld before they pass the message to Write.
 */
using Orvane.Engine.Text;

namespace Orvane.WebView.PellixWV;

public enum LogState
{
    NoLog,
    LogOnly,
    OnScreen,
}

/// <summary>The web view's trace, in development builds only. Callers keep messages, headers and queries out of it.</summary>
public sealed class WebViewLog(LogState logState = LogState.LogOnly, Label? logLabel = null)
{
    private const string PREFIX = "<color=#12bae9ff>[WebViewManager_Pellix]</color> ";

    private readonly LogState _logState = logState;
    private readonly Label? _logLabel = logLabel;

    internal static string Yellow(object value) => $"<color=yellow>{RichText.Escape($"{value}")}</color>";

    internal static string Address(string url) => Yellow(WebAddress.WithoutSecrets(url));

    /// <summary>
    /// Shows only the length: "hello" becomes "(5 characters)".
    /// </summary>
    internal static string Withheld(string content) => Yellow($"({content.Length} characters)");

    internal void Write(string message)
    {
        if (_logState == LogState.NoLog || !Runtime.Current.Platform.IsDevelopmentBuild)
            return;
        Log.Info(PREFIX + message);
        // The label gets the message without the prefix, and a line break only from the second
        // message on.
        if (_logState == LogState.OnScreen && _logLabel != null)
            _logLabel.Text += _logLabel.Text.Length == 0 ? message : "\n" + message;
    }
}
