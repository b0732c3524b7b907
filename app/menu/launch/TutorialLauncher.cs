/*
 * Queues the tutorial's installation at start and its launch on demand, both in the same loading
 * context. Launch makes sure that a readable copy of the unit is on disk, replaces the active
 * playlist with it and loads the gameplay scene. The launch button is usable only when the context
 * is idle and the tutorial is saved.
 */
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.GameModes;

namespace Orvane.Tavrenic.Menu;

/// <summary>Installs the tutorial's course unit for the current user, and starts the tutorial on request.</summary>
public sealed class TutorialLauncher(
    Button launchTutoButton, BaseSoMode tutorialMode, LoadingContextRadio loadingContextRadio,
    TutorialDataContextRadio tutorialDataContextRadio, InitDataRadio initDataRadio, ActivePlaylistRadio activePlayListRadio)
    : Component
{
    private const string DISCIPLINE_ID = "Tuto_Discipline";
    private const string YEAR_ID = "Tuto_Year";

    private readonly Button _launchTutoButton = launchTutoButton;
    private readonly BaseSoMode _tutorialMode = tutorialMode;
    private readonly LoadingContextRadio _loadingContextRadio = loadingContextRadio;
    private readonly TutorialDataContextRadio _tutorialDataContextRadio = tutorialDataContextRadio;
    private readonly InitDataRadio _initDataRadio = initDataRadio;
    private readonly ActivePlaylistRadio _activePlayListRadio = activePlayListRadio;

    /// <summary>Queues the launch behind the installation. A launch that fails leaves the player in this scene.</summary>
    public void LaunchTutorial(Action? onFailure = null) => _loadingContextRadio.AddTask(async () =>
    {
        try
        {
            await Launch();
        }
        catch when (!IsDestroyed)
        {
            // Skipped once this component is destroyed, as the filter then does not match and the
            // exception passes on without the callback. Otherwise it is thrown again after the
            // callback, so that the queued task still fails.
            onFailure?.Invoke();
            throw;
        }
    });

    protected override void OnStarted()
    {
        _launchTutoButton.Clicked += () => LaunchTutorial();
        // Subscribed before the installation is queued, so that the button hears of that task too.
        _loadingContextRadio.ProcessingTasks += SetLaunchButtonInteractable;
        _loadingContextRadio.AddTask(_tutorialDataContextRadio.SaveTutorialUeData);
    }

    protected override void OnDestroyed() => _loadingContextRadio.ProcessingTasks -= SetLaunchButtonInteractable;

    private void SetLaunchButtonInteractable(bool processingLoadingTasks) =>
        _launchTutoButton.Interactable = !processingLoadingTasks && _tutorialDataContextRadio.IsTutorialSavedOnDisk;

    private async Task Launch()
    {
        _initDataRadio.References.Mode = _tutorialMode;
        var id = _tutorialDataContextRadio.TutorialId;
        // Covers a unit that is not on disk at this point, for instance because the installation
        // at start failed.
        if (!SaveUeData.Exists(id))
            await _tutorialDataContextRadio.SaveTutorialUeData();
        var unit = await LoadOrReinstall(id);

        // The unit is added to whatever the playlist holds, so without this the tutorial would
        // also contain the chapters chosen before.
        _activePlayListRadio.Clear();
        await _activePlayListRadio.AddWholeUe(new YearAddress(new DisciplineData(DISCIPLINE_ID), new YearData(YEAR_ID)), unit);
        // Checked after the awaits, so that a player who has left the menu meanwhile is not pulled
        // into the tutorial.
        if (!IsDestroyed)
            Runtime.Scenes.Load(SceneNames.GAMEPLAY);
    }

    /// <summary>The unit is the game's own, so a copy that is empty or cannot be read is made again from the packaged one.</summary>
    private async Task<SaveUeData> LoadOrReinstall(string id)
    {
        try
        {
            // A unit without chapters does not match and falls through to the reinstallation, as
            // does one whose read fails with a data failure. Other exceptions leave the method.
            if (await SaveUeData.LoadFromDisk(id) is { Children.Length: > 0 } unit)
                return unit;
        }
        catch (Exception exception) when (exception.IsDataFailure())
        {
            DataFailure.Report(exception);
        }

        // A copy is already on disk here, hence the replacement. A failure in this second attempt
        // is not caught, so it reaches LaunchTutorial and its failure callback.
        await _tutorialDataContextRadio.SaveTutorialUeData(replace: true);
        return await SaveUeData.LoadFromDisk(id);
    }
}
