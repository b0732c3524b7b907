/*
 * Searches the names of the cached course units and gathers matching disciplines, units and saved
 * chapters as row data. OnCatalogUpdated fills _cachedUeList from the published catalog,
 * OnSearchValid walks it and fills _elementsData, and OnSearchValidEnd hands the result to the
 * scroll view. A search made before the catalog is there fails, and is launched again once the
 * list is cached. Empty or invalid input puts a panel or a message in place of the results.
 */
using Orvane.Search;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Menu;

/// <summary>
/// Finds disciplines and course units in the whole catalog, and chapters in the units on the device. It must be active when
/// the catalog is published, so it belongs outside the tab that shows it.
/// </summary>
public sealed class ThemeSearchBar(TextField searchInputField, SearchSettings settings)
    : SearchBarHandler(searchInputField, settings)
{
    private const int UNITS_PER_FRAME = 50;

    /// <summary>The latest search's results. Each search has its own list, by which it knows that it is overtaken.</summary>
    private List<ScrollElementData> _elementsData = [];

    /// <summary>
    /// Null until a catalog has been listed, and again after a null catalog is published. A valid
    /// search throws while it is null.
    /// </summary>
    private UeAddress[]? _cachedUeList;

    /// <summary>A search has failed for want of a catalog.</summary>
    private bool _isAwaitingCatalog;

    public required SceneObject WrongArgumentsMessage { private get; init; }
    public required SceneObject EmptyMessage { private get; init; }
    public required ScrollViewHandler ScrollViewHandler { private get; init; }
    public required Template DisciplineElementTemplate { private get; init; }
    public required Template UeElementTemplate { private get; init; }
    public required Template ChapterElementTemplate { private get; init; }
    public required MenuEventsRadio MenuEventsRadio { private get; init; }
    public required LoadingContextRadio ThemeLoadingContext { private get; init; }

    /// <summary>What the tab shows while nothing is searched.</summary>
    public required SceneObject ThemePanel { private get; init; }

    protected override void OnStarted()
    {
        base.OnStarted();
        MenuEventsRadio.ThemeCatalogUpdated += OnCatalogUpdated;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MenuEventsRadio.ThemeCatalogUpdated -= OnCatalogUpdated;
    }

    protected override Task OnSearchEmpty(string searchBeforeClean, string[] searchAfterClean) =>
        ShowInPlaceOfResults(ThemePanel);

    protected override Task OnSearchInvalid(string searchBeforeClean, string[] searchAfterClean) =>
        ShowInPlaceOfResults(WrongArgumentsMessage);

    protected override async Task OnSearchValid(string searchBeforeClean, string[] searchAfterClean)
    {
        // The local keeps this search's own list. A later search, or an empty or invalid input,
        // puts another list in the field, and comparing the two after an await shows that this
        // search is overtaken.
        var results = _elementsData = [];
        MenuEventsRadio.ArgumentsSearched?.Invoke(searchAfterClean);

        if (_cachedUeList is not { } ues)
        {
            // The words are searched again as soon as there is something to search in, and whenever they are submitted.
            _isAwaitingCatalog = true;
            Reset();
            throw new InvalidOperationException("Cache is null");
        }

        // The discipline that last got a row. It gives one row to units that follow one another:
        // if disciplines A, A, B all match, the rows are A and B. One row per discipline therefore
        // needs its units to be adjacent in the list.
        var lastDisciplineId = "";
        foreach (var address in ues)
        {
            var place = ThemeNames.ForLabel(address.Discipline, address.Year);
            var disciplineId = address.Discipline.GetId();
            if (disciplineId != lastDisciplineId && IsThemeValid(address.Discipline, searchAfterClean, out var title))
            {
                // The row borrows the address of the first unit reached. A row of type Discipline
                // opens only the discipline of that address, so the year in it does not matter.
                CreateThemeElement(DisciplineElementTemplate, title, address);
                lastDisciplineId = disciplineId;
            }

            if (IsThemeValid(address.Ue, searchAfterClean, out title))
                CreateThemeElement(UeElementTemplate, title, address, place);

            var chapters = await SavedChapters(address.Ue.GetId());
            // Another search may have started during the load, or the bar may be gone.
            // CreateThemeElement adds to the field and not to the local list, so without this
            // check an old search would put its rows among those of the new one.
            if (results != _elementsData || IsDestroyed)
                throw new OperationCanceledException();

            foreach (var chapter in chapters)
            {
                if (IsThemeValid(chapter, searchAfterClean, out title))
                    CreateThemeElement(ChapterElementTemplate, title, address, place, ThemeNames.ForLabel(address.Ue));
            }
        }

        // With at least one result, null equals none of the three parts, so all of them are
        // hidden.
        ShowOnly(results.Count == 0 ? EmptyMessage : null);
    }

    protected override void OnSearchValidEnd(string searchBeforeClean, string[] searchAfterClean)
    {
        ScrollViewHandler.Populate(_elementsData, reset: true);
        // Populate has finished reading the list when it returns, so clearing it takes nothing
        // from the rows.
        _elementsData.Clear();
    }

    /// <summary>None for a unit that is not on the device, or that cannot be read.</summary>
    private static async Task<SaveChapterData[]> SavedChapters(string ueId)
    {
        SaveChapterData[] chapters = [];
        if (SaveUeData.Exists(ueId))
            await DataFailure.Tolerate(async () => chapters = (await SaveUeData.LoadFromDisk(ueId)).Children);
        return chapters;
    }

    private void OnCatalogUpdated(ThemeCatalog? catalog)
    {
        if (catalog == null)
            _cachedUeList = null;
        else
            ThemeLoadingContext.AddTask(async () =>
            {
                _cachedUeList = [.. await catalog.GetAllUeAsync(UNITS_PER_FRAME)];
                if (_isAwaitingCatalog && !IsDestroyed)
                {
                    // Lowered before the launch, so that a search which again finds no list can
                    // raise it and have it stay raised.
                    _isAwaitingCatalog = false;
                    LaunchSearch(SearchInput.Text);
                }
            });
    }

    /// <summary>
    /// Besides the answer, gives back the name with the matched words highlighted, which becomes
    /// the title of the row.
    /// </summary>
    private bool IsThemeValid(IThemeIdentifiable theme, string[] arguments, out string highlightedName) =>
        theme.GetName().GetString().ContainsAllArgs(arguments, DefaultHighlightOptions, out highlightedName);

    private void CreateThemeElement(Template template, string title, UeAddress address, string info = "", string subInfo = "") =>
        _elementsData.Add(new ThemeElementData
        {
            Template = template,
            Title = title,
            BackgroundColor = Color.Black,
            Info = info,
            SubInfo = subInfo,
            DisciplineId = address.Discipline.GetId(),
            ClickAddress = address.ToYearAddress(),
        });

    private Task ShowInPlaceOfResults(SceneObject shown)
    {
        // The list is replaced and not just cleared, so that a search still waiting for a load
        // finds itself overtaken and stops.
        _elementsData = [];
        ScrollViewHandler.Empty();
        ShowOnly(shown);
        Reset();
        return Task.CompletedTask;
    }

    private void ShowOnly(SceneObject? shown)
    {
        foreach (var part in (SceneObject[])[ThemePanel, WrongArgumentsMessage, EmptyMessage])
            part.SetActive(part == shown);
    }
}
