using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Generic;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>The saved playlist last opened in the menu.</summary>
public sealed class PlaylistInfoRadio : IResettable
{
    public ReadOnlyPlaylistInfo? PlaylistInfo { get; set; }

    public void Set(ReadOnlyPlaylistInfo? playlistInfo) => PlaylistInfo = playlistInfo;

    public void Reset() => Set(null);
}
