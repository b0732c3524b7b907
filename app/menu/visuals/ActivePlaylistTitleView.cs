/*
 * Shows the title of the active playlist each time the component is enabled or RefreshTitle is
 * called. RefreshTitle hides every part first, so ShowTitle has only to switch on those that
 * apply, with names and icon taken from ActivePlaylistRadio. Without an active playlist, all the
 * parts stay hidden.
 */
using Orvane.Engine.Text;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>Names the active playlist: with an icon and a sub-name when it lies within one discipline, else plainly.</summary>
public sealed class ActivePlaylistTitleView(
    Image icon, Label nameLabel, Label subNameLabel, Label defaultNameLabel, SceneObject? loadingIndicator,
    ActivePlaylistRadio activePlaylistRadio) : Component
{
    private readonly Image _icon = icon;
    private readonly Label _nameLabel = nameLabel;
    private readonly Label _subNameLabel = subNameLabel;
    private readonly Label _defaultNameLabel = defaultNameLabel;
    private readonly SceneObject? _loadingIndicator = loadingIndicator;
    private readonly ActivePlaylistRadio _activePlaylistRadio = activePlaylistRadio;

    public async Task RefreshTitle()
    {
        _loadingIndicator?.SetActive(true);
        // Done before the names are awaited, so that the former title is not on show while the new
        // one loads.
        foreach (var part in (Visual[])[_icon, _nameLabel, _subNameLabel, _defaultNameLabel])
            part.Object.SetActive(false);

        if (_activePlaylistRadio.ActivePlaylist != null)
            await ShowTitle();
        _loadingIndicator?.SetActive(false);
    }

    protected override void OnEnabled() => RefreshTitle().Forget();

    private static void Show(Label label, string text)
    {
        // The name is escaped so that markup characters in it appear as text and do not format the
        // label.
        label.Text = RichText.Escape(text);
        label.Object.SetActive(true);
    }

    private async Task ShowTitle()
    {
        var mainName = await _activePlaylistRadio.GetMainName();
        if (await _activePlaylistRadio.GetVisual() is not { } visual)
        {
            Show(_defaultNameLabel, mainName);
            return;
        }

        _icon.Picture = visual.Icon;
        _icon.Object.SetActive(true);
        Show(_nameLabel, mainName);
        // A sub-name equal to the main name would only repeat it, so it stays hidden, as a null
        // one does.
        if (await _activePlaylistRadio.GetSubName() is { } subName && subName != mainName)
            Show(_subNameLabel, subName);
    }
}
