/*
 * Steps through the ongoing contests and opens the tab of the one displayed. Catalog events and
 * turns of the carousel both lead to OnContestUpdate, which starts loading the selected contest's
 * character, colour and score, then refreshes; the end of the load raises ContestAsyncDataGot,
 * which refreshes again. In between, the loading indicator replaces the contest. These steps share
 * the selected index, the loaded data and the loading flag, while the list itself stays in the
 * catalog handler.
 */
using Orvane.Engine.Localization;
using Orvane.Engine.Text;
using Orvane.MenuManager.Popup;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Menu;

/// <summary>The carousel of the running contests, one at a time.</summary>
public sealed class ContestsDisplay : Component
{
    public const string FINISHED_CONTESTS_POPUP = "FinishedContests";

    /// <summary>
    /// Can fall out of range when the catalog is emptied or shortened, so it is checked with
    /// HasContestSelected before it is used on the list.
    /// </summary>
    private int _selectedContestIndex;
    private ContestAsyncData _contestAsyncData;
    private bool _loadingContestAsyncData;
    /// <summary>
    /// Number of the newest load. After quick turns several loads may be under way, and one whose
    /// number no longer matches drops its data.
    /// </summary>
    private int _latestLoad;

    public event Action? ContestAsyncDataGot;

    public required Button PreviousContestButton { private get; init; }
    public required Button NextContestButton { private get; init; }
    public required Button DisplayedContestButton { private get; init; }
    public required SceneObject LoadingIndicator { private get; init; }
    public required SceneObject NoContestLabel { private get; init; }

    /// <summary>In place of <see cref="NoContestLabel"/> when no contest could be fetched: none may be running.</summary>
    public required SceneObject UnreachableLabel { private get; init; }
    public required Label ContestName { private get; init; }
    public required Label ContestTimeLeft { private get; init; }
    public required Label ContestLocalScoreLabel { private get; init; }
    public required Visual ContestBannerBackground { private get; init; }
    public required Image ContestCharacterImage { private get; init; }
    public required LocalizedString ContestEndedTimeText { private get; init; }
    public required LocalizedString ContestEndedPopupTitle { private get; init; }
    public required LocalizedString ClosePopupText { private get; init; }
    public required ContestMenuHandler ContestMenuHandler { private get; init; }
    public required SoTimeVisual TimeVisual { private get; init; }
    public required ContestCatalogHandler ContestCatalogHandler { private get; init; }
    public required PortalContestScoreDataRadio PortalScoreRadio { private get; init; }

    public bool HasContestSelected => _selectedContestIndex >= 0 && _selectedContestIndex < Contests.Count;

    private IReadOnlyList<PartialContestData> Contests => ContestCatalogHandler.OngoingContests;

    public void Refresh()
    {
        var isBusy = _loadingContestAsyncData || ContestCatalogHandler.LoadingCatalog;
        var isShown = !isBusy && Contests.Count > 0;
        // An index left from a longer list falls back to the first contest: 4 becomes 0 when only
        // three remain.
        if (isShown && !HasContestSelected)
            _selectedContestIndex = 0;

        // Exactly one of four things shows: this indicator while busy, the contest if there is
        // one, or else one of the two labels, chosen by IsUnreachable.
        LoadingIndicator.SetActive(isBusy);
        var isUnreachable = ContestCatalogHandler.IsUnreachable;
        NoContestLabel.SetActive(!isBusy && !isShown && !isUnreachable);
        UnreachableLabel.SetActive(!isBusy && !isShown && isUnreachable);
        DisplayedContestButton.Object.SetActive(isShown);
        // Each arrow disappears at its end of the list: with three contests, index 0 has no
        // previous arrow and index 2 no next one.
        PreviousContestButton.Object.SetActive(isShown && _selectedContestIndex > 0);
        NextContestButton.Object.SetActive(isShown && _selectedContestIndex < Contests.Count - 1);
        if (isShown)
            Show(Contests[_selectedContestIndex]);
    }

    public void OpenEvent(PartialContestData contest) => ContestMenuHandler.OpenTab(contest, ContestCharacterImage.Picture);

    public void OpenSelectedContest()
    {
        if (HasContestSelected)
            OpenEvent(Contests[_selectedContestIndex]);
    }

    public void OpenEndedContests()
    {
        var popups = PopupManager.Instance;
        // Without a popup manager, or a pool under this name, nothing opens.
        if (popups == null || !popups.TryGetPopupPool<ChoicePopupElement>(FINISHED_CONTESTS_POPUP, out var popup))
            return;

        // The button closes its own popup: hiding one more would take off whatever lies under it.
        var close = popup.AddButtonEvent(ClosePopupText.Resolve(), onClick: null);
        popups.Show(popup.Open(ContestEndedPopupTitle.Resolve(), [close]));
    }

    /// <summary>
    /// Moves the index only; the caller must then load and refresh, as Turn does. Past the last
    /// contest it wraps: with three contests, 2 + 1 gives 0.
    /// </summary>
    public void ChangeDisplayedContest(int delta)
    {
        _selectedContestIndex += delta;
        if (Contests.Count > 0)
            _selectedContestIndex %= Contests.Count;
    }

    protected override void OnStarted()
    {
        ContestCatalogHandler.ContestCatalogUpdating += OnContestUpdate;
        ContestCatalogHandler.ContestCatalogUpdated += OnContestUpdate;
        ContestAsyncDataGot += Refresh;
        ContestMenuHandler.PlayerTotalShown += OnPlayerTotalShown;
        PreviousContestButton.Clicked += () =>
        {
            UiClip.Tap.Play();
            Turn(-1);
        };
        NextContestButton.Clicked += () => Turn(1);
        DisplayedContestButton.Clicked += OpenSelectedContest;

        // Not a mere refresh: the catalog may have come while this screen was still hidden.
        OnContestUpdate();
    }

    protected override void OnDestroyed()
    {
        // These events belong to other components, which would go on calling this screen after its
        // end.
        ContestCatalogHandler.ContestCatalogUpdating -= OnContestUpdate;
        ContestCatalogHandler.ContestCatalogUpdated -= OnContestUpdate;
        ContestAsyncDataGot -= Refresh;
        ContestMenuHandler.PlayerTotalShown -= OnPlayerTotalShown;
    }

    /// <summary>
    /// Takes the first character listed by the discipline. An empty list and an asset that does not
    /// load both lead to the default character.
    /// </summary>
    private static async Task<SoCharacterData> GetCharacter(SoDisciplineVisual visual) =>
        visual.CharacterIds is [var id, ..] && Runtime.Assets.TryLoad<SoCharacterData>(id, out var character)
            ? character
            : await SoCharacterData.GetDefaultCharacter();

    private void Turn(int delta)
    {
        ChangeDisplayedContest(delta);
        OnContestUpdate();
    }

    private void OnContestUpdate()
    {
        // The load runs up to its first wait before Refresh is called, so the loading flag is
        // already set and Refresh shows the indicator. With no contest selected, the load ends at
        // once and the flag is down again.
        LoadContestAsyncData().Forget();
        Refresh();
    }

    /// <summary>The ranking is the later reading: back from it, the carousel shows the same total.</summary>
    private void OnPlayerTotalShown(string contestId, ulong total)
    {
        // Ignored during a load, which brings its own total, and when the tab shows a contest
        // other than the one displayed here.
        if (_loadingContestAsyncData || !HasContestSelected || Contests[_selectedContestIndex].Id != contestId)
            return;
        _contestAsyncData = _contestAsyncData with { LocalScore = total };
        Refresh();
    }

    private void Show(PartialContestData contest)
    {
        if (contest.Name.Count > 0)
            ContestName.Text = RichText.Escape(contest.Name.GetString());
        ContestTimeLeft.Text = contest.HasEnded
            ? ContestEndedTimeText.Resolve()
            : TimeVisual.GetShortString(contest.EndDateTime - Runtime.Clock.UtcNow);
        // Without a visual the banner keeps the colour it had, whereas the character's picture is
        // emptied.
        ContestBannerBackground.Color = _contestAsyncData.DisciplineVisual?.Color ?? ContestBannerBackground.Color;
        ContestCharacterImage.Picture = _contestAsyncData.CharacterVisual?.GetContestSprite();
        ContestLocalScoreLabel.Text = ScoreText.Of(_contestAsyncData.LocalScore);
    }

    /// <summary>After a failure the contest is shown all the same, without its looks.</summary>
    private async Task LoadContestAsyncData()
    {
        var load = ++_latestLoad;
        // Stays at its default, with no character, no visual and a score of 0, when no contest is
        // selected or the load fails.
        ContestAsyncData data = default;
        (_contestAsyncData, _loadingContestAsyncData) = (data, true);
        if (HasContestSelected)
            await DataFailure.Tolerate(async () => data = await GetContestAsyncData(Contests[_selectedContestIndex]));
        // A newer load has already reset the shared data and will lower the flag itself, so this
        // one must touch neither.
        if (load != _latestLoad)
            return;

        (_contestAsyncData, _loadingContestAsyncData) = (data, false);
        ContestAsyncDataGot?.Invoke();
    }

    private async Task<ContestAsyncData> GetContestAsyncData(PartialContestData contest)
    {
        var visual = await SoDisciplineVisual.GetDisciplineVisual(contest.DisciplineId);
        // The character depends on the visual, so it waits for it. Character and score do not
        // depend on each other, and both are started before either is awaited.
        var (character, score) = (GetCharacter(visual), GetLocalScore(contest.Id));
        return new ContestAsyncData(await character, visual, await score);
    }

    /// <summary>Without the service, the device's total.</summary>
    private async Task<ulong> GetLocalScore(string contestId)
    {
        // Tolerated here as well as in the caller, so that a failed score leaves 0 and does not
        // cost the contest its looks.
        ulong total = 0;
        await DataFailure.Tolerate(async () => total = (await PortalScoreRadio.GetPlayerStanding(contestId)).Row.Score);
        return total;
    }

    private readonly record struct ContestAsyncData(
        SoCharacterData? CharacterVisual, SoDisciplineVisual? DisciplineVisual, ulong LocalScore);
}
