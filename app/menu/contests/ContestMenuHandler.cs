/*
 * Presents one contest and follows its clock. OpenTab stores the contest, passes it to the radio,
 * starts the ranking and fills the header; the ranking arrives later on its own, while the
 * remaining time is rewritten on each update. The stored contest is what the ranking, the header
 * and the play button all read, and it may be null. While the locked loading context is
 * processing, the whole group stops being interactable.
 */
using Orvane.Engine.Localization;
using Orvane.Engine.Text;
using Orvane.MenuManager.Tab;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Menu;

/// <summary>The tab of one contest: its countdown, its ranking, and the way into a game.</summary>
public sealed partial class ContestMenuHandler : Component
{
    private const string NO_CONTEST = "-----";

    private PartialContestData? _eventData;
    private IPicture? _contestCharacterSprite;
    /// <summary>
    /// Number of the newest retrieval. A call raises it and keeps its own copy to compare after the
    /// waits: if call 2 starts while call 1 is waiting, call 1 finds 2 here and leaves the screen
    /// to call 2.
    /// </summary>
    private int _latestRetrieval;

    public required Label EventName { private get; init; }
    public required Label EventRemaningTime { private get; init; }
    public required SceneObject DisconnectedWarning { private get; init; }
    public required ScoreSample LocalPlayerScoreSample { private get; init; }
    public required RecyclingList<UserContestData> ScoreList { private get; init; }
    public required SceneObject RankingLoadingIndicator { private get; init; }
    public required SceneObject NoScoreLabel { private get; init; }

    /// <summary>In place of <see cref="NoScoreLabel"/> when the best scores could not be fetched.</summary>
    public required SceneObject UnreachableRankingLabel { private get; init; }
    public required Button PlayButton { private get; init; }
    public required Button ReturnButton { private get; init; }
    public required TabHandler TabHandler { private get; init; }
    public required FadeGroup CanvasGroup { private get; init; }
    public required Image CharacterImage { private get; init; }
    public required LoadingContextRadio LockedLoadingContext { private get; init; }
    public required ContestDataRadio CurrentContestRadio { private get; init; }
    public required PortalContestScoreDataRadio PortalScoreRadio { private get; init; }
    public required SoTimeVisual TimeVisual { private get; init; }

    /// <summary>The contest's id and the player's total, as the player's row has just shown them.</summary>
    public event Action<string, ulong>? PlayerTotalShown;

    /// <summary>Takes the time left, in words.</summary>
    public required LocalizedString ContestRunningRemainingTimeText { private get; init; }

    public required LocalizedString ContestEndedTimeText { private get; init; }

    public void OpenTab(PartialContestData? contest, IPicture? characterSprite)
    {
        CurrentContestRadio.Set(contest, characterSprite);
        (_eventData, _contestCharacterSprite) = (contest, characterSprite);
        // The contest is stored before this call, which reads it ahead of its first wait. Nothing
        // awaits the ranking, so the tab opens without it.
        RetrieveRanking().Forget();
        RefreshHeader();
        TabHandler.OpenTab();
    }

    /// <summary>
    /// A ranking that comes after another was asked for is dropped. When either half of it cannot be fetched, the warning says
    /// so and the player's row shows the device's total, with the rank unknown.
    /// </summary>
    public async Task RetrieveRanking()
    {
        var retrieval = ++_latestRetrieval;
        LocalPlayerScoreSample.Object.SetActive(false);
        DisconnectedWarning.SetActive(false);
        NoScoreLabel.SetActive(false);
        UnreachableRankingLabel.SetActive(false);
        // Without a contest the method returns just below, and nothing would turn the indicator
        // off again.
        RankingLoadingIndicator.SetActive(_eventData != null);
        PopulateScores([]);
        if (_eventData is not { Id: var contestId })
            return;

        // Both calls are made before either is awaited, so the two fetches can overlap.
        var (best, own) = (PortalScoreRadio.TryGetBestScores(contestId), PortalScoreRadio.GetPlayerStanding(contestId));
        // Each half is tolerated separately, so that one failure does not discard the other's
        // result. The outcome is then read from the tasks themselves.
        await Wait.All(DataFailure.Tolerate(() => best), DataFailure.Tolerate(() => own));
        if (retrieval != _latestRetrieval || IsDestroyed)
            return;

        // Null stands for scores that could not be had, an empty array for a ranking without
        // scores; the labels below depend on the difference.
        var scores = best.IsCompletedSuccessfully ? await best : null;
        // If even the standing fails, the row falls back to the local user's name, a score of 0
        // and the unknown rank.
        var standing = own.IsCompletedSuccessfully ? await own : new PlayerStanding(UnrankedPlayer(), IsReached: false);
        DisconnectedWarning.SetActive(scores == null || !standing.IsReached);
        LocalPlayerScoreSample.Set(standing.Row, isLocalUser: true);
        LocalPlayerScoreSample.Object.SetActive(true);
        PopulateScores(scores ?? []);
        // Reads the list just filled, so it must follow PopulateScores.
        NoScoreLabel.SetActive(scores != null && ScoreList.Items.Count == 0);
        UnreachableRankingLabel.SetActive(scores == null);
        RankingLoadingIndicator.SetActive(false);
        // Raised last, once the row is filled; the carousel takes its own total from it.
        PlayerTotalShown?.Invoke(contestId, standing.Row.Score);
    }

    public void RefreshHeader()
    {
        if (_eventData is not { } contest)
            return;
        if (contest.Name.Count > 0)
            EventName.Text = RichText.Escape(contest.Name.GetString());
        CharacterImage.Picture = _contestCharacterSprite;
        CharacterImage.Object.SetActive(_contestCharacterSprite != null);
        // Playable only between start and end. The header is not refreshed on each update, so
        // OnPlayClicked checks the end again.
        PlayButton.Object.SetActive(contest is { HasStarted: true, HasEnded: false });
        EventRemaningTime.Object.SetActive(contest.HasStarted);
        UpdateTimeRemaining();
    }

    /// <summary>
    /// Both times are cut to whole seconds before the subtraction. With an end at 12:00:00.0 and a
    /// clock at 11:00:00.5, this leaves exactly one hour, where the raw difference would read as 0
    /// hours and 59 minutes.
    /// </summary>
    public void UpdateTimeRemaining() => EventRemaningTime.Text = _eventData switch
    {
        null => NO_CONTEST,
        { HasEnded: true } => ContestEndedTimeText.Resolve(),
        { EndDateTime: var end } => ContestRunningRemainingTimeText.Resolve(
            TimeVisual.GetString(end.Truncate(TimeSpan.TicksPerSecond) - Runtime.Clock.UtcNow.Truncate(TimeSpan.TicksPerSecond))),
    };

    public void PopulateScores(UserContestData[] scores) => ScoreList.Items = scores;

    protected override void OnCreated()
    {
        PlayButton.Clicked += OnPlayClicked;
        ReturnButton.Clicked += TabHandler.OpenPreviousTab;
    }

    protected override void OnEnabled() => LockedLoadingContext.ProcessingTasks += OnProcessingTasks;

    protected override void OnUpdate() => UpdateTimeRemaining();

    protected override void OnDisabled()
    {
        LockedLoadingContext.ProcessingTasks -= OnProcessingTasks;
        PopulateScores([]);
    }

    private static UserContestData UnrankedPlayer() =>
        new(DataCommons.UniqueNameToUsername(DataCommons.LocalUserToUserUniqueName()), score: 0, UserContestData.UNKNOWN_RANK);

    private void OnProcessingTasks(bool isProcessing) => CanvasGroup.Interactable = !isProcessing;
}
