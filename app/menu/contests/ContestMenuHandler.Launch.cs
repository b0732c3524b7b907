/*
 * Takes the player from the contest shown in the tab into a game on it. A click on play queues one
 * task on the locked loading context: the contest is downloaded if the device has no save of it,
 * its saved content fills the active playlist, then the game mode is set and the gameplay scene
 * loaded. If the download or the filling fails, an alert under the contest's name takes the place
 * of the scene change.
 */
using Orvane.Engine.Localization;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.GameModes;

namespace Orvane.Tavrenic.Menu;

public sealed partial class ContestMenuHandler
{
    private const string CONTEST_YEAR_ID = "Contest_Year";

    /// <summary>
    /// Set on the click and cleared when the queued task ends, even by an exception, so a second
    /// click in between queues nothing.
    /// </summary>
    private bool _starting;

    public required ActivePlaylistRadio ActivePlaylistRadio { private get; init; }
    public required InitDataRadio InitDataRadio { private get; init; }
    public required MenuEventsRadio MenuEventsRadio { private get; init; }
    public required ContestCatalogHandler ContestCatalogHandler { private get; init; }
    public required BaseSoMode ContestGameMode { private get; init; }
    public required LocalizedString ContestDownloadErrorText { private get; init; }
    public required LocalizedString ContestPlayErrorText { private get; init; }

    private void OnPlayClicked()
    {
        if (_starting || _eventData is not { HasEnded: false } contest)
            return;

        _starting = true;
        LockedLoadingContext.AddTask(async () =>
        {
            try
            {
                await StartContest(contest);
            }
            finally
            {
                _starting = false;
            }
        });
    }

    private async Task StartContest(PartialContestData contest)
    {
        if (!SaveUeData.Exists(contest.Id) && !await ContestCatalogHandler.TryDownloadAndSaveContestUe(contest.Id))
        {
            Alert(contest, ContestDownloadErrorText);
        }
        else if (!await DataFailure.Tolerate(() => FillActivePlaylist(contest)))
        {
            Alert(contest, ContestPlayErrorText);
        }
        else if (!IsDestroyed)
        {
            // Reached only if this component outlived the waits above: a load that ends after it
            // is gone changes no scene.
            InitDataRadio.References.Mode = ContestGameMode;
            Runtime.Scenes.Load(SceneNames.GAMEPLAY);
        }
    }

    /// <summary>The playlist takes the contest's id, under which the game then sends its scores.</summary>
    private async Task FillActivePlaylist(PartialContestData contest)
    {
        // An emptied file loads as the empty record, which the playlist would refuse as if the game had passed it.
        var saved = await SaveUeData.LoadFromDisk(contest.Id);
        if (string.IsNullOrEmpty(saved.Id))
            throw new InvalidDataException($"The saved contest {contest.Id} is empty.");
        // Cleared only once the save has proved readable, so an empty save leaves the previous
        // playlist untouched.
        ActivePlaylistRadio.Clear();
        ActivePlaylistRadio.SetPlaylistIdentifier(contest.Id, contest.Name);
        // The contest supplies its discipline but no year, so a fixed year id completes the
        // address.
        var year = new YearAddress(new DisciplineData(contest.DisciplineId), new YearData(CONTEST_YEAR_ID));
        await ActivePlaylistRadio.AddWholeUe(year, saved);
    }

    private void Alert(PartialContestData contest, LocalizedString message) =>
        MenuEventsRadio.AlertTriggered?.Invoke(contest.Name.GetString(), message.Resolve());
}
