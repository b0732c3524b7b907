using System.Text.RegularExpressions;

namespace Orvane.WebView.PellixWV;

/// <summary>Opens the links of a label: e-mail addresses in the system's mail program, the rest in the in-app web view.</summary>
public sealed partial class Glyphon_LinkClicker(Label glyphon) : Component, IClickTarget
{
    private const string SLOW_LOADING_TEXT = "Chargement lent...";

    /// <summary>
    /// The longest address that mail can carry. Links come from the content server, and the pattern's domain, tried at each of
    /// its dots, takes time in the square of a longer text's length.
    /// </summary>
    private const int LONGEST_ADDRESS = 254;

    private readonly Label _glyphon = glyphon;

    public static bool IsEmailAddress(string id) => id.Length <= LONGEST_ADDRESS && EmailAddress().IsMatch(id);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_glyphon.LinkAt(pointer.Position) is not { } index)
            return;
        var id = _glyphon.Links[index].Id;
        if (IsEmailAddress(id))
        {
            Log.Info("MAIL TO OIAEFYIAUIKFUN");

            // An address may hold "?" and "&", which unescaped would add recipients or attachments to the message.
            var at = id.LastIndexOf('@');
            Runtime.Platform.Opener.Open($"mailto:{Uri.EscapeDataString(id[..at])}{id[at..]}");
        }
        else if (WebViewManager_Pellix.Instance is { } webView)
        {
            webView.OverwaitingText = SLOW_LOADING_TEXT;
            webView.OverwaitingSpecialButtonText = "";
            webView.OpenWebView_Url(id).Forget();
        }
    }

    void IClickTarget.OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    protected override void OnCreated() => _glyphon.BlocksPointer = true;

    [GeneratedRegex(
        """
        \A(?!\.)
        ( "([^"\r\\]|\\["\r\\])*" | ([-a-z0-9!\#$%&'*+/=?^_`{|}~]|(?<!\.)\.)* )
        (?<!\.)@
        [a-z0-9][\w.-]*[a-z0-9]\.[a-z][a-z.]*[a-z]\z
        """,
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex EmailAddress();
}
