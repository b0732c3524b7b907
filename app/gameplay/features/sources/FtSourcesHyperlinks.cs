using System.Globalization;
using Orvane.Engine.Text;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Tools;
using Orvane.WebView.PellixWV;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>
/// Lists a question's sources, one paragraph each. Following a link is the work of a link clicker on the label.
/// </summary>
public sealed class FtSourcesHyperlinks(FtLabel label, FtButton closeButton, Color colorHover, Color colorNormal) : Component
{
    public const string LINK = "<link=\"{0}\">{1}</link>";

    private readonly FtLabel _label = label;
    private readonly FtButton _closeButton = closeButton;
    private readonly Color _colorHover = colorHover;
    private readonly Color _colorNormal = colorNormal;

    /// <summary>Raised whenever the panel is hidden, by whatever means.</summary>
    public event Action? Disabled;

    public void UpdateSources(IEnumerable<SaveSourceData> sources) =>
        _label.Label.Text = string.Join("\n\n", sources.Select(ToMarkup));

    protected override void OnStarted() => _closeButton.Button.Clicked += () => Object.SetActive(false);

    protected override void OnDisabled() => Disabled?.Invoke();

    protected override void OnUpdate()
    {
        var text = _label.Label;
        var hovered = text.GetLinkIndexUnderMouse();
        if (hovered != GlyphonExtensions.NO_LINK)
        {
            text.UpdateGlyphonLinkColor(text.Links[hovered], _colorHover);
            return;
        }

        foreach (var link in text.Links)
            text.UpdateGlyphonLinkColor(link, _colorNormal);
    }

    /// <summary>
    /// Sources are downloaded: an address never acts as markup, and only a web page or an e-mail address is a link.
    /// </summary>
    private static string ToMarkup(SaveSourceData source)
    {
        Log.Info($"text: {source.Text}\nurl: {source.Url}");
        var address = source.Url.Trim();
        var shown = string.IsNullOrEmpty(source.Text) ? RichText.Escape(address) : WithoutLinks(source.Text);
        return LinkTarget(address) is { } target
            ? string.Format(CultureInfo.InvariantCulture, LINK, RichText.Escape(target), shown)
            : shown;
    }

    /// <summary>A text may style a title, but not bring a link of its own, nor begin one for the next source to finish.</summary>
    private static string WithoutLinks(string text) =>
        text.Contains("<link", StringComparison.OrdinalIgnoreCase) ? RichText.Escape(text) : text;

    private static string? LinkTarget(string address)
    {
        const string MAIL_SCHEME = "mailto:";
        var mailbox =
            address.StartsWith(MAIL_SCHEME, StringComparison.OrdinalIgnoreCase) ? address[MAIL_SCHEME.Length..] : address;
        if (Glyphon_LinkClicker.IsEmailAddress(mailbox))
            return mailbox;

        var isWebPage = Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
        return isWebPage && !address.Any(char.IsControl) ? address : null;
    }
}
