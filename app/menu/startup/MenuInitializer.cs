/*
 * Waits until the loading context reports that its tasks are over, then opens the menu once.
 * OnProcessingTasks hands over to StartUp, which launches the tutorial or goes on to
 * EnableMenuCanvas. That method shows the canvas, waits for the tabs, opens the footer place, and
 * then what lay inside it: a discipline and year, a contest or a playlist. The radios tell it what
 * was open before this load.
 */
using Orvane.MenuManager.Tab;
using Orvane.Portal;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using static Orvane.Tavrenic.Data.Radios.OpenedTabRadio;

namespace Orvane.Tavrenic.Menu;

/// <summary>
/// Decides what each load of the menu opens on: the tutorial for a new player, else the screen that the player left. A change
/// of user loads the menu again.
/// </summary>
public sealed class MenuInitializer(
    TutorialLauncher launcher, SceneObject menuUiCanvas, FooterTabHandler footerTabHandler, TabsFamilyHandler tabsFamily,
    ContestMenuHandler contestMenuHandler, LoadingContextRadio loadingContextRadio,
    ChapterAddressListRadio? chapterAddressListRadio, ContestDataRadio currentContestRadio, OpenedTabRadio lastOpenedTabRadio,
    MenuEventsRadio menuEventsRadio, PlaylistInfoRadio lastOpenedPlaylistRadio) : Component
{
    private readonly TutorialLauncher _launcher = launcher;
    private readonly SceneObject _menuUiCanvas = menuUiCanvas;
    private readonly FooterTabHandler _footerTabHandler = footerTabHandler;
    private readonly TabsFamilyHandler _tabsFamily = tabsFamily;
    private readonly ContestMenuHandler _contestMenuHandler = contestMenuHandler;
    private readonly LoadingContextRadio _loadingContextRadio = loadingContextRadio;
    private readonly ChapterAddressListRadio? _chapterAddressListRadio = chapterAddressListRadio;
    private readonly ContestDataRadio _currentContestRadio = currentContestRadio;
    private readonly OpenedTabRadio _lastOpenedTabRadio = lastOpenedTabRadio;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private readonly PlaylistInfoRadio _lastOpenedPlaylistRadio = lastOpenedPlaylistRadio;

    public void SetLastOpenedTab(OpenedTab openedTab) => _lastOpenedTabRadio.SetLastOpenedTab(openedTab);

    protected override void OnStarted()
    {
        _loadingContextRadio.ProcessingTasks += OnProcessingTasks;
        PortalManager.Instance?.OnUserStatusChanged += OnUserStatusChanged;
    }

    protected override void OnDestroyed()
    {
        _loadingContextRadio.ProcessingTasks -= OnProcessingTasks;
        PortalManager.Instance?.OnUserStatusChanged -= OnUserStatusChanged;
    }

    /// <summary>
    /// A contest and an open playlist have no footer place of their own, so they count as Home and
    /// Lists. The enum's number serves both as the index of the footer button and as the tab to
    /// open, so the order of the buttons and of the tabs must agree with OpenedTab.
    /// </summary>
    private static int PlaceOf(OpenedTab tab) => (int)(tab switch
    {
        OpenedTab.Contest => OpenedTab.Home,
        OpenedTab.OpenPlaylist => OpenedTab.Lists,
        _ => tab,
    });

    /// <summary>A record that cannot be read must not keep its owner out of the menu.</summary>
    private static async Task<bool> NeedsTutorial()
    {
        try
        {
            return !await SaveTutorialData.HasLocalUserSeenTutorial();
        }
        catch (Exception exception)
        {
            DataFailure.Report(exception);
            return false;
        }
    }

    private void OnUserStatusChanged(bool offline) => Runtime.Scenes.Load(SceneNames.MENU);

    private void OnProcessingTasks(bool processingTasks)
    {
        if (processingTasks)
            return;
        // Unsubscribed at the first end of loading, so that later tasks in the same context do not
        // start the menu up again.
        _loadingContextRadio.ProcessingTasks -= OnProcessingTasks;
        StartUp().Forget();
    }

    private async Task StartUp()
    {
        var needsTutorial = await NeedsTutorial();
        // The component may have been destroyed while the record was being read.
        if (IsDestroyed)
            return;

        // The failure callback opens the menu, so a tutorial that fails does not leave the player
        // with nothing on screen.
        if (needsTutorial)
            _launcher.LaunchTutorial(onFailure: () => EnableMenuCanvas().Forget());
        else
            await EnableMenuCanvas();
    }

    private async Task EnableMenuCanvas()
    {
        // Read once, before a tab is opened, so that the switch below still follows the tab the
        // player left even if the radio changes in between.
        var tab = _lastOpenedTabRadio.LastOpenedTab;
        Log.Info($"Last Opened Tab: {tab}");
        _menuUiCanvas.SetActive(true);
        // The family may have no current tab yet just after the canvas is activated, so this waits
        // frame by frame until it has one.
        while (_tabsFamily.GetTabsFamily?.CurrentTab == null)
            await Wait.NextFrame(Lifetime);

        _footerTabHandler.Focus(PlaceOf(tab));
        _tabsFamily.OpenTab(PlaceOf(tab));
        switch (tab)
        {
            case OpenedTab.Disciplines:
                await OpenDisciplinesTab();
                break;
            case OpenedTab.Contest:
                OpenContestTab();
                break;
            case OpenedTab.OpenPlaylist:
                OpenPlaylistTab();
                break;
        }

        // Cleared last, since OpenDisciplinesTab reads the addresses and is awaited above. They
        // serve for one opening only.
        _chapterAddressListRadio?.Clear();
    }

    private async Task OpenDisciplinesTab()
    {
        // With no radio or an empty list, the tab stays as it opened. Otherwise the first address
        // alone decides what is opened again.
        if (_chapterAddressListRadio?.Addresses is not [var first, ..])
            return;

        // The discipline is asked for first and its year a frame later, each only if the player is
        // still in the Disciplines tab.
        if (await IsStillThereNextFrame())
            _menuEventsRadio.AskOpenDiscipline?.Invoke(first.Discipline);
        if (await IsStillThereNextFrame())
            _menuEventsRadio.AskOpenYear?.Invoke(new YearAddress(first.Discipline, first.Year));

        // Tabs opened in a place that the player has just left would pile up, instead of replacing one another.
        async Task<bool> IsStillThereNextFrame()
        {
            await Wait.NextFrame(Lifetime);
            return _lastOpenedTabRadio.LastOpenedTab == OpenedTab.Disciplines;
        }
    }

    /// <summary>
    /// Without a contest, Home stays open, as PlaceOf has already led there.
    /// </summary>
    private void OpenContestTab()
    {
        if (_currentContestRadio.Contest is { } contest)
            _contestMenuHandler.OpenTab(contest, _currentContestRadio.CharacterSprite);
    }

    /// <summary>
    /// A playlist that is missing or no longer saved leaves the Lists tab open, and the radio is
    /// set to match.
    /// </summary>
    private void OpenPlaylistTab()
    {
        // The radio outlives both the playlist and its owner's session.
        if (_lastOpenedPlaylistRadio.PlaylistInfo is { } playlist && SavePlaylistInfo.Exists(playlist.Id))
            _menuEventsRadio.AskOpenPlaylist?.Invoke(playlist, PlaylistOpenMode.DEFAULT);
        else
            SetLastOpenedTab(OpenedTab.Lists);
    }
}
