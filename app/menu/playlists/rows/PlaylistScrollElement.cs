using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Menu;

/// <summary>A playlist in a list. It is invisible until it is given one.</summary>
public sealed class PlaylistScrollElement(Button button, Label label, FadeGroup canvasGroup) : Component
{
    private readonly Button _button = button;
    private readonly Label _label = label;
    private readonly FadeGroup _canvasGroup = canvasGroup;
    private ReadOnlyPlaylistInfo? _targetPlaylist;

    public event Action<ReadOnlyPlaylistInfo>? PlaylistClicked;

    public void ApplyPlaylist(ReadOnlyPlaylistInfo playlist)
    {
        _targetPlaylist = playlist;
        _label.Text = ThemeNames.ForLabel(playlist);
        Show(true);
    }

    protected override void OnCreated()
    {
        // In a hidden list, a row gets its playlist before it is created.
        Show(_targetPlaylist != null);
        _button.Clicked += OnClick;
    }

    private void Show(bool isShown) => (_canvasGroup.Alpha, _canvasGroup.BlocksPointer) = (isShown ? 1 : 0, isShown);

    private void OnClick()
    {
        if (_targetPlaylist == null)
            Log.Warning("OnClick PlaylistScrollElement failed: no target playlist");
        else
            PlaylistClicked?.Invoke(_targetPlaylist);
    }
}
