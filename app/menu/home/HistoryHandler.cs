/*
 * Listens for LaunchingGameMode, which GameplayLauncher raises before it loads the gameplay scene,
 * and adds the chapters of the active playlist to the history. The mode itself is not used.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.GameModes;

namespace Orvane.Tavrenic.Menu;

/// <summary>Records the chapters of each launched game, unless there are more of them than the history can hold.</summary>
public sealed class HistoryHandler(
    MenuEventsRadio menuEventsRadio, ActivePlaylistRadio activePlaylistRadio, HistoryContextRadio historyContext) : Component
{
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private readonly ActivePlaylistRadio _activePlaylistRadio = activePlaylistRadio;
    private readonly HistoryContextRadio _historyContext = historyContext;

    protected override void OnStarted() => _menuEventsRadio.LaunchingGameMode += OnLaunchingGameMode;

    protected override void OnDestroyed() => _menuEventsRadio.LaunchingGameMode -= OnLaunchingGameMode;

    private void OnLaunchingGameMode(BaseSoMode gamemode)
    {
        // A playlist over the limit is skipped whole and not cut short, while one of exactly
        // MAX_ENTRIES is recorded. The addresses are gathered into a list before AddEntries is
        // called.
        if (_activePlaylistRadio.RequiredPlaylist.Children is { Count: <= HistoryContextRadio.MAX_ENTRIES } chapters)
            _historyContext.AddEntries([.. chapters.Select(ChapterAddress.Of)]).Forget();
    }
}
