/*
 * Shows one course unit through its states, from not saved to saved and up to date, and lets it be
 * downloaded, unfolded and ticked. DownloadUe and QueueChapterLoad both add a task to the unit
 * loading context and meet in LoadChapters, which reads the save and rebuilds the chapter rows.
 * ShowState then derives the visible buttons from the save, the shared list of outdated units and
 * _isDownloading. Ticks go down to the chapters through UeSelected and come back up through
 * ChapterSelected, a frame later. Subscriptions made in OnAddressSetted last until ClearAddress.
 */
using Orvane.Engine.Localization;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Data.Web;
using Orvane.Tavrenic.Sounds;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Menu;

/// <summary>A course unit: to be downloaded, outdated or current. Once saved, it unfolds into its chapters.</summary>
public sealed class UeView(
    Label nameLabel, Button checkButton, Image checkImage, IPicture checkSpriteSelected, IPicture checkSpriteNotSelected,
    SimpleDisciplineIconView disciplineIcon, SimpleExperienceBar experienceBar, Button dropdownButton, Image dropdownImage,
    SceneObject downloadButton, Button updateButton, SceneObject loadingIcon,
    AddressViewList<ChapterAddress, ChapterViewPool> chapterviewList, LocalizedString downloadErrorMessage,
    LocalizedString diskRefusalMessage,
    LoadingContextRadio ueLoadingContext, SoUeDownloader ueDownloader, MenuEventsRadio menuEvents, ThemeListRadio updatableUeList)
    : BaseAddressView<UeAddress>(nameLabel, checkButton, checkImage, checkSpriteSelected, checkSpriteNotSelected)
{
    private readonly SimpleDisciplineIconView _disciplineIcon = disciplineIcon;
    private readonly SimpleExperienceBar _experienceBar = experienceBar;
    private readonly Button _dropdownButton = dropdownButton;
    private readonly Image _dropdownImage = dropdownImage;
    private readonly SceneObject _downloadButton = downloadButton;
    private readonly Button _updateButton = updateButton;
    private readonly SceneObject _loadingIcon = loadingIcon;
    private readonly AddressViewList<ChapterAddress, ChapterViewPool> _chapterviewList = chapterviewList;
    private readonly LocalizedString _downloadErrorMessage = downloadErrorMessage;
    private readonly LocalizedString _diskRefusalMessage = diskRefusalMessage;
    private readonly LoadingContextRadio _ueLoadingContext = ueLoadingContext;
    private readonly SoUeDownloader _ueDownloader = ueDownloader;
    private readonly MenuEventsRadio _menuEvents = menuEvents;
    private readonly ThemeListRadio _updatableUeList = updatableUeList;
    private bool _shown;
    /// <summary>
    /// Hides the download and update buttons during a download. The loading icon covers more: it is
    /// also on while saved chapters are being read.
    /// </summary>
    private bool _isDownloading;

    /// <summary>The arrow's angles, in degrees.</summary>
    public (float Shown, float NotShown) DropDownIconRotation { get; init; } = (-90, 0);

    /// <summary>
    /// Looked up on each read, so it turns true by itself once the unit is saved.
    /// </summary>
    public override bool IsDownloaded => SaveUeData.Exists(Ue.GetId());

    /// <summary>A unit that is not saved counts as selected, so that it does not keep its year from being so.</summary>
    public override bool Selected => !IsDownloaded || _chapterviewList.Selected;

    /// <summary>By id: the year reopened after a game is made of the records of an earlier catalog than the list's.</summary>
    public bool IsUpdated => !_updatableUeList.Themes.Any(outdated => outdated.GetId() == Ue.GetId());

    private IThemeIdentifiable Ue => GetAddress.Ue;

    public void GetUeState(out bool downloaded, out bool updated)
    {
        downloaded = IsDownloaded;
        // Needs both: an unsaved unit may be absent from the outdated list, and IsUpdated alone
        // would then call it current.
        updated = downloaded && IsUpdated;
    }

    public void ShowChapters() => ShowChapters(!_shown);

    public void ShowChapters(bool show)
    {
        // A request to unfold a unit that is not saved becomes a fold, as there are no chapters to
        // show.
        _shown = show && IsDownloaded;
        RotateDropDownIcon(_shown);
        _chapterviewList.SetActive(_shown);
    }

    /// <summary>The download goes on to its end even if the row is gone by then.</summary>
    public void DownloadUe()
    {
        // The icon doubles as the busy flag: while it is on, a download or a chapter load is under
        // way and another must not start.
        if (_loadingIcon.IsActiveSelf)
            return;

        // Set before ShowState, which reads it to hide the buttons, and before the task is added,
        // so that a second tap finds the row busy even if the task has yet to start.
        _isDownloading = true;
        _loadingIcon.SetActive(true);
        ShowState();
        _ueLoadingContext.AddTask(Download);
    }

    public override void ClearAddress()
    {
        _menuEvents.ChapterSelected -= OnChapterSelected;
        _menuEvents.UeSelected -= OnUeSelected;
        _menuEvents.YearSelected -= OnYearSelected;
        _menuEvents.UpdateablesListed -= OnUpdateablesListed;
        _ueDownloader.UeSaved -= OnUeSaved;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        _dropdownButton.Clicked += OnClick;
        _updateButton.Clicked += DownloadUe;
        foreach (var button in (Button[])[_dropdownButton, _updateButton])
            button.Clicked += () => PlaySound((int)UiClip.Tap);
    }

    protected override void OnEnabled() => _chapterviewList.Clear();

    protected override void OnDisabled() => _chapterviewList.Clear();

    protected override void OnDestroyed() => _chapterviewList.Clear();

    protected override bool IsSelectable() => IsDownloaded;

    protected override void OnSelected(bool select) => _menuEvents.UeSelected?.Invoke(GetAddress, select);

    protected override void OnAddressSetted(UeAddress address)
    {
        _menuEvents.ChapterSelected += OnChapterSelected;
        _menuEvents.UeSelected += OnUeSelected;
        _menuEvents.YearSelected += OnYearSelected;
        _menuEvents.UpdateablesListed += OnUpdateablesListed;
        _ueDownloader.UeSaved += OnUeSaved;
        _disciplineIcon.LoadVisual(address.Discipline).Forget();
        NameLabel.Text = ThemeNames.ForLabel(address.Ue);
        ShowChapters(false);
        ShowState();
        _loadingIcon.SetActive(false);
        if (IsDownloaded)
            QueueChapterLoad();
    }

    private void QueueChapterLoad()
    {
        _loadingIcon.SetActive(true);
        // LoadChapters turns it back on after building the rows. If the save gives nothing or
        // fails to load, it stays off.
        CheckButton.Interactable = false;
        _ueLoadingContext.AddTask(async () =>
        {
            await LoadChapters();
            _loadingIcon.SetActive(false);
            // Applies the fold state again to the list that has just been refilled.
            ShowChapters(_shown);
            ShowState();
        });
    }

    private void OnClick()
    {
        if (IsDownloaded)
            ShowChapters();
        else
            DownloadUe();
    }

    private void ShowState()
    {
        // A saved but outdated unit gets the update button, the arrow and the tick; a current one
        // gets the experience bar in place of the update button. An unsaved one gets the download
        // button alone, and during a download neither button shows.
        GetUeState(out var downloaded, out var updated);
        _downloadButton.SetActive(!downloaded && !_isDownloading);
        _updateButton.Object.SetActive(downloaded && !updated && !_isDownloading);
        _dropdownImage.Object.SetActive(downloaded);
        CheckImage?.Object.SetActive(downloaded);
        ShowExperience(updated);
    }

    private void RotateDropDownIcon(bool show) =>
        _dropdownImage.Box.Rotation = show ? DropDownIconRotation.Shown : DropDownIconRotation.NotShown;

    private void ShowExperience(bool show)
    {
        _experienceBar.Show(show);
        if (show)
            _experienceBar.SetExperience(Ue);
    }

    private async Task Download()
    {
        var isSaved = await _ueDownloader.DownloadAndCount(Ue) is not [];
        if (isSaved)
        {
            // Taken off the outdated list first, so that ShowState below finds the unit current.
            _updatableUeList.RemoveById(Ue);
            await LoadChapters();
            ShowChapters(true);
        }

        // Lowered before ShowState, which reads it: after a failure the download or update button
        // has to come back.
        _isDownloading = false;
        _loadingIcon.SetActive(false);
        ShowState();
        if (!isSaved)
        {
            var message = _ueDownloader.WasRefusedByDisk ? _diskRefusalMessage : _downloadErrorMessage;
            _menuEvents.AlertTriggered?.Invoke(Ue.GetName().GetString(), message.Resolve());
        }
    }

    private async Task LoadChapters()
    {
        try
        {
            // The row can be destroyed before the task starts or during the read, hence a test on
            // each side of the await.
            var summary = IsDestroyed ? null : await SaveUePartialData.LoadFromDisk(Ue.GetId());
            if (summary == null || IsDestroyed)
                return;
            UpdateChapterViews(summary.Children);
            CheckButton.Interactable = true;
        }
        catch (Exception exception)
        {
            // Reported and not thrown on, so that the callers still turn the loading icon off.
            DataFailure.Report(exception);
        }
    }

    private void UpdateChapterViews(SaveChapterPartialData[] chapters)
    {
        // The rows of the former version take their chapters out of the selection as they go.
        _chapterviewList.Select(false);
        _chapterviewList.Clear();
        // Unticks the unit without raising UeSelected; the rows added below start unticked too.
        ShowSelected(false);
        _chapterviewList.AddViews(chapters.Select(chapter => new ChapterAddress(GetAddress, chapter)));
        _chapterviewList.SortViews((left, right) => ThemeNames.CompareIds(left.GetAddress.Chapter, right.GetAddress.Chapter));
    }

    /// <summary>
    /// The argument is not read. ShowState looks in the shared list, so that list has to be filled
    /// before the event is raised.
    /// </summary>
    private void OnUpdateablesListed(IThemeIdentifiable[] ueUpdateables) => ShowState();

    /// <summary>The download may be that of an earlier row, if the player has left the year and come back meanwhile.</summary>
    private void OnUeSaved(SaveUeData saveUe)
    {
        // During the row's own download the icon is on and the event is ignored, because Download
        // loads the chapters itself.
        if (saveUe.Id != Ue.GetId() || _loadingIcon.IsActiveSelf)
            return;
        QueueChapterLoad();
        ShowState();
    }

    private void OnYearSelected(YearAddress yearAddress, bool select)
    {
        if (yearAddress.Year == GetAddress.Year)
            Select(select);
    }

    private void OnUeSelected(UeAddress ueAddress, bool select)
    {
        if (ueAddress.Ue == Ue)
            Select(select);
    }

    private void OnChapterSelected(ChapterAddress chapterAddress, bool select)
    {
        if (chapterAddress.Ue == Ue)
            FollowChapters().Forget();
    }

    /// <summary>Waits for the selection to have spread to every row.</summary>
    private async Task FollowChapters()
    {
        await Wait.NextFrame(Lifetime);
        // Uses ShowSelected because Select would raise UeSelected: after one chapter is unticked,
        // that event would untick the unit's other chapters as well.
        ShowSelected(_chapterviewList.Selected);
    }
}
