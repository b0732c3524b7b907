/*
 * A click on a favorite becomes a radio request: quick play in normal mode, where the base class
 * requires a valid save, or removal in delete mode.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

public sealed class FavoriteScrollElement(BaseChapterScrollElement.Parts parts, MenuEventsRadio menuEventsRadio)
    : BaseChapterScrollElement(parts, menuEventsRadio)
{
    protected override void OnNormalModeClick() => MenuEvents.AskQuickPlayChapter?.Invoke(TargetAddress);

    protected override void OnDeleteModeClick() => MenuEvents.AskDeleteFavorite?.Invoke(TargetAddress);
}
