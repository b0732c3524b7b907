/*
 * Shows the units of the year being opened and manages the three buttons around them: previous
 * year, next year and whole-year tick. Year changes go through AskOpenYear, which comes back to
 * Open, where the old selection and rows are dropped and the new rows built. Ticks travel in a
 * similar way: SelectYear raises YearSelected, the rows react to it, and UpdateStatusLater then
 * brings the button in line. OnEnabled and OnDisabled pair the subscriptions, so events are heard
 * only while the component is enabled.
 */
using Orvane.MenuManager.Tab;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Data.Web;
using Orvane.Tavrenic.Sounds;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Menu;

/// <summary>
/// Lists the course units of one year, and keeps the whole-year button in step with their ticks. It opens its own tab, so it
/// lies outside it. The addresses that it is given hold the catalog's records, which it compares by identity.
/// </summary>
public sealed class UeMenuHandler(
    TabHandler ueTab, DisciplineButtonView disciplineView, YearView yearView, Button previousYearButton, Button nextYearButton,
    Button selectYearButton, Image selectYearImage, IPicture selectYearSpriteSelected, IPicture selectYearSpriteNotSelected,
    AddressViewList<UeAddress, UeViewPool> ueViewList, SceneObject noUeLabel, MenuEventsRadio menuEventsRadio,
    ChapterAddressListRadio chapterAddressList, SoUeDownloader ueDownloader, LoadingContextRadio playlistLoadingContext)
    : Component
{
    private readonly TabHandler _ueTab = ueTab;
    private readonly DisciplineButtonView _disciplineView = disciplineView;
    private readonly YearView _yearView = yearView;
    private readonly Button _previousYearButton = previousYearButton;
    private readonly Button _nextYearButton = nextYearButton;
    private readonly Button _selectYearButton = selectYearButton;
    private readonly Image _selectYearImage = selectYearImage;
    private readonly IPicture _selectYearSpriteSelected = selectYearSpriteSelected;
    private readonly IPicture _selectYearSpriteNotSelected = selectYearSpriteNotSelected;
    private readonly AddressViewList<UeAddress, UeViewPool> _ueViewList = ueViewList;
    private readonly SceneObject _noUeLabel = noUeLabel;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private readonly ChapterAddressListRadio _chapterAddressList = chapterAddressList;
    private readonly SoUeDownloader _ueDownloader = ueDownloader;
    private readonly LoadingContextRadio _playlistLoadingContext = playlistLoadingContext;
    private YearAddress _previousYearAdress;
    private YearAddress _currentYearAdress;
    private YearAddress _nextYearAdress;
    private bool _yearSelected;

    /// <summary>Drops the whole selection, even when the year is the one already open.</summary>
    public void Open(YearAddress address)
    {
        SetSelectYearButtonStatus(false);
        _chapterAddressList.Clear();
        _currentYearAdress = address;
        _ueViewList.Clear();
        _ueTab.OpenTab();
        _disciplineView.LoadInfos((PortalDisciplinePartialData)address.Discipline).Forget();
        _yearView.SetAddress(address);
        EnableYearButtons(address);
        PopulateUes(address);
        // Comes last because it asks the list whether its rows are downloaded, and PopulateUes has
        // only just filled it.
        EnableSelectYearButton();
    }

    /// <summary>
    /// Raises the event instead of calling Open, so that the footer also hears of the change and
    /// turns its buttons off.
    /// </summary>
    public void IncreaseYear() => _menuEventsRadio.AskOpenYear?.Invoke(_nextYearAdress);

    public void DecreaseYear() => _menuEventsRadio.AskOpenYear?.Invoke(_previousYearAdress);

    /// <summary>
    /// Leaves _yearSelected as it is: the new state is set a frame later, once OnYearSelected has
    /// answered the event.
    /// </summary>
    public void SelectYear() => _menuEventsRadio.YearSelected?.Invoke(_currentYearAdress, !_yearSelected);

    protected override void OnStarted()
    {
        _nextYearButton.Clicked += IncreaseYear;
        _previousYearButton.Clicked += DecreaseYear;
        _selectYearButton.Clicked += SelectYear;
        foreach (var button in (Button[])[_nextYearButton, _previousYearButton, _selectYearButton])
            button.Clicked += () => UiClip.Tap.Play();
    }

    protected override void OnEnabled()
    {
        _menuEventsRadio.AskOpenYear += OnOpenYearAsked;
        _menuEventsRadio.AskOpenDiscipline += OnOpenDisciplineAsked;
        _menuEventsRadio.ChapterSelected += OnChapterSelected;
        _menuEventsRadio.UeSelected += OnUeSelected;
        _menuEventsRadio.YearSelected += OnYearSelected;
        _ueDownloader.UeSaved += OnUeSaved;
    }

    protected override void OnDisabled()
    {
        _menuEventsRadio.AskOpenYear -= OnOpenYearAsked;
        _menuEventsRadio.AskOpenDiscipline -= OnOpenDisciplineAsked;
        _menuEventsRadio.ChapterSelected -= OnChapterSelected;
        _menuEventsRadio.UeSelected -= OnUeSelected;
        _menuEventsRadio.YearSelected -= OnYearSelected;
        _ueDownloader.UeSaved -= OnUeSaved;
        _ueViewList.Clear();
    }

    private void OnOpenYearAsked(YearAddress address) => Open(address);

    private void OnOpenDisciplineAsked(IThemeIdentifiable discipline)
    {
        // Takes a discipline with exactly one year and skips the list of years. YearMenuHandler
        // handles two or more; with none, or null, neither reacts.
        if (((PortalDisciplinePartialData)discipline).Years is [var onlyYear])
            _menuEventsRadio.AskOpenYear?.Invoke(new YearAddress(discipline, onlyYear));
    }

    private void OnYearSelected(YearAddress yearAddress, bool select) =>
        UpdateStatusLater(yearAddress.Year, () => select).Forget();

    /// <summary>
    /// Reads the list through a function because the answer is wanted after the wait, not now. At
    /// this moment some rows may still hold their old tick.
    /// </summary>
    private void OnUeSelected(UeAddress ueAddress, bool select) =>
        UpdateStatusLater(ueAddress.Year, () => _ueViewList.Selected).Forget();

    /// <summary>
    /// One chapter can change the state of the whole year, so it is handled as a change in its
    /// unit. The value of select is not used on this path: the state of the rows decides.
    /// </summary>
    private void OnChapterSelected(ChapterAddress chapterAddress, bool select) =>
        OnUeSelected(chapterAddress.ToUeAddress(), select);

    private void OnUeSaved(SaveUeData saveUe)
    {
        // While it was not saved, the unit counted as selected. Once saved it has chapters to
        // tick, so the year starts again unticked.
        SetSelectYearButtonStatus(false);
        EnableSelectYearButton();
    }

    /// <summary>
    /// Waits for the selection to have spread to every row. Going through the context is also what refreshes the footer.
    /// </summary>
    private async Task UpdateStatusLater(IThemeIdentifiable year, Func<bool> isSelected)
    {
        if (year != _currentYearAdress.Year)
            return;

        await Wait.NextFrame(Lifetime);
        _playlistLoadingContext.AddTask(() =>
        {
            SetSelectYearButtonStatus(isSelected());
            return Task.CompletedTask;
        });
    }

    private void SetSelectYearButtonStatus(bool select)
    {
        // UeView counts an unsaved unit as selected, so a positive answer from the rows is not
        // enough: the list must also report itself downloaded.
        _yearSelected = select && _ueViewList.IsDownloaded;
        _selectYearImage.Picture = _yearSelected ? _selectYearSpriteSelected : _selectYearSpriteNotSelected;
    }

    private void EnableSelectYearButton() => _selectYearButton.Object.SetActive(_ueViewList.IsDownloaded);

    private void EnableYearButtons(YearAddress address)
    {
        // Copied into a new list, so sorting leaves the discipline's own array in its order. Null
        // gives an empty list, which hides both buttons.
        List<IThemeIdentifiable> years = [.. ((PortalDisciplinePartialData)address.Discipline).Years ?? []];
        years.Sort(ThemeNames.CompareIds);
        var index = years.IndexOf(address.Year);
        Offer(_previousYearButton, index - 1, ref _previousYearAdress);
        Offer(_nextYearButton, index + 1, ref _nextYearAdress);

        void Offer(Button button, int position, ref YearAddress neighbour)
        {
            // Positions outside the list give null. For the first of three years, index 0, the
            // previous position is -1 and its button is hidden, while position 1 gives the second
            // year.
            var year = years.ElementAtOrDefault(position);
            button.Object.SetActive(year != null);
            if (year != null)
                neighbour = address with { Year = year };
        }
    }

    private void PopulateUes(YearAddress address)
    {
        // A year without units, null or empty, shows the label instead of rows.
        var ues = ((PortalYearPartialData)address.Year).Ues ?? [];
        _noUeLabel.SetActive(ues.Length == 0);
        _ueViewList.AddViews(ues.Select(ue => new UeAddress(address.Discipline, address.Year, ue)));
        _ueViewList.SortViews((left, right) => ThemeNames.CompareIds(left.GetAddress.Ue, right.GetAddress.Ue));
    }
}
