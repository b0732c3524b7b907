using Orvane.Engine.Tweens;
using Orvane.Tavrenic.Authoring.Analytics;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Data.Radios.OpenedTabRadio;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>
/// Three places on a footer ring, under the overlays. The canvas starts inactive, so that a new player goes to the tutorial
/// without a glimpse of it; whatever must run or listen before then lies outside it.
/// </summary>
public static class MenuScene
{
    public static IEnumerable<ISceneNode> Build()
    {
        var radios = Radios.Current;
        var launcher = ModeLauncher.Build(out var modeButtons);
        var lists = new ListsPlace(launcher);
        var footerSlot = Column(Gap.NONE);
        var home = new HomePlace(launcher, footerSlot);
        var disciplines = new DisciplinesPlace(launcher, lists);
        var footer = new MenuFooter(home, disciplines, lists);

        var filter = Shape(Color.Clear).Named("Background filter");
        var places = Column(Gap.NONE, footer.Ring.Grow(), footerSlot.Containing(footer.Bar));
        var canvas = new Canvas(Layers.SCENE).On("Menu", filter, Screen(places, lists.AddToPlaylist, launcher)).Inactive();

        // The start-up waits for the playlists' context, where nothing waits for the network.
        var startUpContext = radios.PlaylistLoading;
        var popups = new SimplePopupCaller();
        var handlers = Group("Handlers").With(
            Recorders.ForMenu(radios),
            new ExperienceLoader(startUpContext, radios.Experience),
            new BackgroundFilterHandler(filter, radios.MenuEvents),
            popups,
            new MenuAlertHandler(radios.MenuEvents, popups),
            new GameplayLauncher(modeButtons, radios.UeLoading, radios.MenuEvents, radios.ActivePlaylist, radios.InitData),
            new OverlayEventsHandler(
                radios.MenuEvents, radios.ActivePlaylist, radios.LockedLoading, radios.OpenedTab, launcher, lists.OpenedPlaylist,
                showPlaylistsPlace: () => footer.Open(OpenedTab.Lists),
                MenuStrings.MissingChapterTitle, MenuStrings.MissingChapter));
        var tutorial = new TutorialLauncher(
            home.TutorialButton, Modes.Current.Tutorial, radios.LockedLoading, radios.Tutorial, radios.InitData,
            radios.ActivePlaylist).On(handlers);
        var startUp = new MenuInitializer(
            tutorial, canvas.Object, footer.Bar, footer.Ring, home.Contest, startUpContext, radios.ChapterSelection,
            radios.OpenedContest, radios.OpenedTab, radios.MenuEvents, radios.OpenedPlaylist);

        // The start-up comes last, so that it finds the loads of all the others already queued.
        return [handlers, home.Handlers, disciplines.Handlers, lists.Handlers, canvas, LockedPanel(), startUp.On("Start-up")];
    }

    /// <summary>It blocks at once, but only shows if the wait lasts: most are over within a few frames.</summary>
    private static LockedLoadingHandler LockedPanel()
    {
        const float PATIENCE_SECONDS = 0.2f;
        const float FADE_SECONDS = 0.15f;

        var panel = new FadeGroup().On("Locked", Scrim(), Spinner().At(Spot.Center)).With(new Canvas(Layers.OVERLAY)).Inactive();
        Tween? fade = null;
        panel.With(new OnShowing(isShown =>
        {
            fade?.Kill();
            panel.Alpha = 0;
            fade = isShown ? panel.FadeTo(1, FADE_SECONDS).Delayed(PATIENCE_SECONDS) : null;
        }));
        return new LockedLoadingHandler(panel.Object, Radios.Current.LockedLoading).On("Locked loading", panel);
    }
}
