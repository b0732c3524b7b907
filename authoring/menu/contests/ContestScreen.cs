/*
 * Builds the page of one contest from top to bottom: title bar, banner, ranking heading, ranking,
 * the player's own score and the button to take part. The pieces are then handed to a
 * ContestMenuHandler, which sits on the tab that the given place creates. The ranking area holds
 * the list together with two messages and a spinner, and those three start inactive. The own score
 * and the rows of the list come from the same RankingRow.Build, so they look alike.
 */
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>One contest, with its ranking.</summary>
public static class ContestScreen
{
    private const float BANNER_HEIGHT = 264;
    private const float OWL = 208;

    public static ContestMenuHandler AddTo(MenuPlace place, ContestCatalogHandler catalog)
    {
        var radios = Radios.Current;
        // Only the time left and the rules are on the banner; the contest's name stands in the
        // title bar.
        var banner = Row(Gap.MEDIUM,
            Column(Gap.TINY,
                Heading().Limited().As(out var timeLeft),
                Caption(ContestStrings.Rules).Colored(Palette.Light)).Grow(),
            ContestCarousel.Mascot(OWL, out var owl)).Padded(Edges.Symmetric(Gap.LARGE, 0)).Height(BANNER_HEIGHT);
        // The panel goes on the row itself and so takes the row's size. Blaze sets only the end
        // and the direction of the gradient, so pink remains its starting colour.
        ContestCarousel.Blaze(new Panel(Palette.Pink, Metrics.CARD_RADIUS).On(banner));

        var rows = Group("Scores");
        var scroller = Scroller(rows);
        // Rows are made by the factory, which sets no height of its own, so the list is told the
        // height and the gap. The height must be the one that the plates are drawn for.
        var scores = new RecyclingList<UserContestData>(scroller, new("Score", RankingRow.Build), RankingRow.HEIGHT, Gap.SMALL)
            .On(rows);
        var ranking = Group("Ranking",
            scroller,
            EmptyState(Icons.Trophy, ContestStrings.NoScore).Inactive().As(out var noScore),
            EmptyState(Icons.Offline, ContestStrings.RankingUnreachable).Inactive().As(out var unreachable),
            Spinner().At(Spot.Center).Inactive().As(out var spinner));

        // Goes back to the place that this screen was added to, by that place's own id, so the
        // screen needs no knowledge of where it is used.
        var back = BackButton(() => radios.OpenedTab.SetLastOpenedTab(place.Id));
        // Shares a row of fixed height with the ranking's heading, so showing or hiding it does
        // not move the list below.
        var warning = ContestCarousel.OfflinePill().Inactive();
        // The ranking takes the height that is left. The own score is inactive inside a group of
        // fixed height, so its room is kept while it is hidden and the list does not jump when it
        // appears.
        var page = MenuPage(
            TitleBar(back, Title().Limited().Grow().As(out var name)),
            banner,
            Row(Gap.SMALL, Heading(ContestStrings.Ranking).Grow(), warning).Height(Metrics.PILL_HEIGHT),
            ranking.Grow(),
            Group("Own score", RankingRow.Build().Inactive().As(out var own)).Height(RankingRow.HEIGHT),
            GoldButton(ContestStrings.Enter, icon: Icons.Play).WithTapSound().As(out var play));
        var tab = place.Tab("Contest").Containing(page.Padded(Edges.Symmetric(Metrics.MARGIN, Gap.MEDIUM)));
        // The handler sits on the tab while the fade group sits on the page within it, so a fade
        // acts on the content and leaves the tab object alone.
        return new ContestMenuHandler
        {
            EventName = name,
            EventRemaningTime = timeLeft,
            DisconnectedWarning = warning,
            LocalPlayerScoreSample = own,
            ScoreList = scores,
            RankingLoadingIndicator = spinner,
            NoScoreLabel = noScore,
            UnreachableRankingLabel = unreachable,
            PlayButton = play,
            ReturnButton = back,
            TabHandler = tab,
            CanvasGroup = new FadeGroup().On(page),
            CharacterImage = owl,
            ActivePlaylistRadio = radios.ActivePlaylist,
            LockedLoadingContext = radios.LockedLoading,
            InitDataRadio = radios.InitData,
            MenuEventsRadio = radios.MenuEvents,
            CurrentContestRadio = radios.OpenedContest,
            PortalScoreRadio = DownloadAssets.Current.ContestScores,
            ContestCatalogHandler = catalog,
            ContestGameMode = Modes.Current.Contest,
            TimeVisual = ContestStrings.Time,
            ContestRunningRemainingTimeText = ContestStrings.TimeLeft,
            ContestEndedTimeText = ContestStrings.Ended,
            ContestDownloadErrorText = ContestStrings.DownloadFailed,
            ContestPlayErrorText = ContestStrings.PlayFailed,
        }.On(tab);
    }
}
