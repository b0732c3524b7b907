/*
 * Turns two dropdown choices into the content of the active playlist. A new list fills the first
 * dropdown; the unit chosen there is read from disk and fills the second; the chapter chosen there
 * is loaded into the playlist. Each stage ends by running the next, so a change in one also renews
 * those after it. The loads are queued on a loading context, and both dropdowns are disabled while
 * it is busy.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Menu;

/// <summary>
/// For content authors: makes one chapter of a saved course unit the active playlist. Each dropdown starts with a placeholder.
/// </summary>
public sealed class ChapterSelectorController(
    IPortalUeListSource ueListSource, Dropdown ueDropdown, Dropdown chapterDropdown, LoadingContextRadio ueLoadingContext,
    ActivePlaylistRadio activePlaylist) : Component
{
    public const string DEFAULT_UE_SELECTION = "--- No UE Selected ---";
    public const string DEFAULT_CHAPTER_SELECTION = "-- No Chapter Selected --";

    private readonly IPortalUeListSource _ueListSource = ueListSource;
    private readonly Dropdown _ueDropdown = ueDropdown;
    private readonly Dropdown _chapterDropdown = chapterDropdown;
    private readonly LoadingContextRadio _ueLoadingContext = ueLoadingContext;
    private readonly ActivePlaylistRadio _activePlaylist = activePlaylist;
    /// <summary>
    /// In the order of the dropdown's options, which are shifted by one for the placeholder.
    /// </summary>
    private List<UeAddress> _cachedUeList = [];
    private SaveUePartialData? _selectedSaveUe;

    public IPortalUeListSource UeListSource => _ueListSource;
    public bool HasUeSelected => SelectedUe != default;
    /// <summary>
    /// Option 1 is the unit at index 0. The placeholder gives index -1, for which
    /// ElementAtOrDefault returns the default address, as it does past the end of the list;
    /// HasUeSelected reads that as no choice.
    /// </summary>
    public UeAddress SelectedUe => _cachedUeList.ElementAtOrDefault(_ueDropdown.Value - 1);
    public bool HasChapterSelected => SelectedPortalChapter != null;
    public SaveChapterPartialData? SelectedPortalChapter =>
        _selectedSaveUe?.Children.ElementAtOrDefault(_chapterDropdown.Value - 1);

    private bool IsSelectedUeSaved => HasUeSelected && SaveUeData.Exists(SelectedUe.Ue.GetId());

    /// <summary>The dropdown keeps its position. Without a list, it keeps the one that it has.</summary>
    public void UpdateUeDropdown(List<UeAddress>? ues)
    {
        _cachedUeList = ues ?? _cachedUeList;
        var names = _cachedUeList.Select(address => ThemeNames.ForLabel(address.Discipline, address.Year, address.Ue));
        _ueDropdown.Options = Options(DEFAULT_UE_SELECTION, names);
        // The same position may now stand for another unit, so the save is looked up again.
        LoadSelectedUe();
    }

    /// <summary>Tells whether a load was queued.</summary>
    public bool LoadSelectedUe()
    {
        if (!IsSelectedUeSaved)
        {
            // Drops the previous unit, whose chapters SelectedPortalChapter would otherwise still
            // offer.
            _selectedSaveUe = null;
            UpdateChapterDropdown(null);
            return false;
        }

        // Read before queueing, so the task loads the unit selected now, whatever the dropdown
        // says when it runs.
        var id = SelectedUe.Ue.GetId();
        _ueLoadingContext.AddTask(async () =>
        {
            _selectedSaveUe = await SaveUePartialData.LoadFromDisk(id);
            if (!IsDestroyed)
                UpdateChapterDropdown(_selectedSaveUe.Children);
        });
        return true;
    }

    public void UpdateChapterDropdown(SaveChapterPartialData[]? chapters)
    {
        // Done silently so that ValueChanged does not start a load while the old options are still
        // in place.
        _chapterDropdown.SetValueSilently(0);
        var names = (chapters ?? []).Select(chapter => ThemeNames.ForLabel(chapter));
        _chapterDropdown.Options = Options(DEFAULT_CHAPTER_SELECTION, names);
        // The placeholder is selected at this point, so this empties the playlist until a chapter
        // is chosen.
        LoadSelectedChapter();
    }

    /// <summary>Tells whether a load was queued; if not, the active playlist is left empty.</summary>
    public bool LoadSelectedChapter()
    {
        if (!IsSelectedUeSaved || SelectedPortalChapter is not { } chapter)
        {
            _activePlaylist.Clear();
            return false;
        }

        var address = new ChapterAddress(SelectedUe, chapter);
        _ueLoadingContext.AddTask(async () =>
            Log.Info($"Added chapters in Active Playtest : {await SetActiveChapters(chapter, [address])}"));
        return true;
    }

    /// <summary>Gives the number of chapters that could be loaded.</summary>
    public async Task<int> SetActiveChapters(IThemeIdentifiable identifier, ChapterAddress[] addresses)
    {
        _activePlaylist.Clear();
        _activePlaylist.SetPlaylistIdentifier(identifier);
        var count = 0;
        foreach (var address in addresses)
        {
            // Each chapter is tried alone: if the second of three fails, it is logged, the third
            // is still loaded and the result is 2.
            try
            {
                await _activePlaylist.LoadChapterFromSave(address);
                count++;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        return count;
    }

    protected override void OnStarted()
    {
        // Puts the placeholders in place before any list arrives, and before the dropdowns' events
        // are followed.
        UpdateUeDropdown([]);
        _ueListSource.UeListUpdated += UpdateUeDropdown;
        _ueDropdown.ValueChanged += _ => LoadSelectedUe();
        _chapterDropdown.ValueChanged += _ => LoadSelectedChapter();
        _ueLoadingContext.ProcessingTasks += OnLoadingUe;
    }

    protected override void OnDestroyed()
    {
        _ueListSource.UeListUpdated -= UpdateUeDropdown;
        _ueLoadingContext.ProcessingTasks -= OnLoadingUe;
    }

    private static DropdownOption[] Options(string placeholder, IEnumerable<string> names) =>
        [.. names.Prepend(placeholder).Select(name => new DropdownOption(name))];

    private void OnLoadingUe(bool busy) => _ueDropdown.Interactable = _chapterDropdown.Interactable = !busy;
}
