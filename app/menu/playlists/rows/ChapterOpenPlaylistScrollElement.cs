using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>A playlist is played as a whole, so its rows can only be removed.</summary>
public sealed class ChapterOpenPlaylistScrollElement(BaseChapterScrollElement.Parts parts, MenuEventsRadio menuEventsRadio)
    : BaseChapterScrollElement(parts, menuEventsRadio)
{
    protected override void OnNormalModeClick() { }

    protected override void OnDeleteModeClick() => MenuEvents.AskDeleteChapterFromOpenPlaylist?.Invoke(TargetAddress);
}
