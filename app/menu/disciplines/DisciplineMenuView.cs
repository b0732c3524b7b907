/*
 * Lays the disciplines of a ThemeCatalog out in pages and keeps the paging controls in step with
 * them. A catalog from the menu radio destroys the old pages, and BuildPages sorts the
 * disciplines, cuts them into pages and starts a load for each button. Those loads are handed to
 * the loading context, whose busy state drives the refresh buttons and placeholders through
 * OnLoadingDiscipline. The buttons and the scrollbar both end in UpdateCurrentPageCount, which
 * holds the current page, counted from zero.
 */
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Menu;

/// <summary>The paged grid of disciplines, rebuilt from each catalog. It must be enabled to hear of one.</summary>
public sealed class DisciplineMenuView(
    Template<DisciplinePage> pageTemplate, Template<DisciplineButtonView> buttonTemplate, Button previousPageButton,
    Button nextPageButton, Button refreshButton, Button updateButton, ScrollView disciplineScrollRect,
    Scrollbar disciplineScrollbar, Label currentNumPageText, DisciplineMenuView.Placeholders placeholders,
    int maxDisciplinePerPage, LoadingContextRadio menuLoadingContext, MenuEventsRadio menuEventsRadio) : Component
{
    private readonly Template<DisciplinePage> _pageTemplate = pageTemplate;
    private readonly Template<DisciplineButtonView> _buttonTemplate = buttonTemplate;
    private readonly Button _previousPageButton = previousPageButton;
    private readonly Button _nextPageButton = nextPageButton;
    private readonly Button _refreshButton = refreshButton;
    private readonly Button _updateButton = updateButton;
    private readonly ScrollView _disciplineScrollRect = disciplineScrollRect;
    private readonly Scrollbar _disciplineScrollbar = disciplineScrollbar;
    private readonly Label _currentNumPageText = currentNumPageText;
    private readonly DisciplineMenuView.Placeholders _placeholders = placeholders;
    private readonly int _maxDisciplinePerPage = maxDisciplinePerPage;
    private readonly LoadingContextRadio _menuLoadingContext = menuLoadingContext;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private readonly List<DisciplinePage> _pages = [];
    private int _pageCount;
    private int _currentPageIndex;

    public void SetActivePage(int pageIndex)
    {
        // Turns a page number into a scroll position from 0 to 1: page 2 of 5 pages gives 2 / 4 =
        // 0.5. Math.Max avoids a division by zero when there is a single page.
        _disciplineScrollRect.GlideTo((float)pageIndex / Math.Max(1, _pageCount - 1));
        // The int argument picks the overload that takes a page number; the scrollbar's float goes
        // to the one that scales it first.
        UpdateCurrentPageCount(pageIndex);
    }

    public void OffsetActivePage(int offset) => SetActivePage((_currentPageIndex + offset) % Math.Max(1, _pageCount));

    public void SetPreviousPageActive() => OffsetActivePage(-1);

    public void SetNextPageActive() => OffsetActivePage(1);

    protected override void OnCreated()
    {
        _previousPageButton.Clicked += SetPreviousPageActive;
        _nextPageButton.Clicked += SetNextPageActive;
        _refreshButton.Clicked += OnClickRefreshButton;
        // The update button gets its sound here and its enabled state in OnLoadingDiscipline, but
        // no action.
        foreach (var button in (Button[])[_previousPageButton, _nextPageButton, _refreshButton, _updateButton])
            button.Clicked += () => UiClip.Tap.Play();
        _disciplineScrollbar.ValueChanged += UpdateCurrentPageCount;
    }

    protected override void OnEnabled()
    {
        _menuLoadingContext.ProcessingTasks += OnLoadingDiscipline;
        _menuEventsRadio.ThemeCatalogUpdated += OnCatalogUpdated;
    }

    protected override void OnDisabled()
    {
        _menuLoadingContext.ProcessingTasks -= OnLoadingDiscipline;
        _menuEventsRadio.ThemeCatalogUpdated -= OnCatalogUpdated;
    }

    private void OnClickRefreshButton() => _menuEventsRadio.AskRefreshThemeCatalog?.Invoke();

    /// <summary>
    /// The page count and the loading flag together choose what shows: without pages, one of the
    /// two placeholders; with pages, the paging controls, even during a refresh.
    /// </summary>
    private void OnLoadingDiscipline(bool loading)
    {
        _updateButton.Interactable = _refreshButton.Interactable = !loading;
        _placeholders.Loading.SetActive(_pages.Count == 0 && loading);
        _placeholders.Empty.SetActive(_pages.Count == 0 && !loading);
        _placeholders.Paging.SetActive(_pages.Count > 0);
    }

    /// <summary>
    /// A null catalog still clears the grid, which then shows a placeholder.
    /// </summary>
    private void OnCatalogUpdated(ThemeCatalog? catalog)
    {
        // At once, or the old pages would be laid out beside the new ones for the rest of the frame.
        _pages.ForEach(page => page.Object.DestroyNow());
        _pages.Clear();
        if (catalog != null)
            BuildPages(catalog);
        // Run again by hand because the placeholders depend on the page count, which has just
        // changed without any loading event.
        OnLoadingDiscipline(_menuLoadingContext.IsProcesssingTasks);
    }

    private void BuildPages(ThemeCatalog catalog)
    {
        List<Task> loads = [];
        // Sorted by the name as text under the invariant culture, so the order does not shift with
        // the device's regional settings.
        var sorted = catalog.Disciplines.OrderBy(discipline => discipline.GetName().GetString(), StringComparer.InvariantCulture);
        // The last page takes what is left: 14 disciplines at 6 a page give 6, 6 and 2. Chunk
        // throws if the size is below 1.
        foreach (var disciplines in sorted.Chunk(_maxDisciplinePerPage))
        {
            var page = _pageTemplate.Create(_disciplineScrollRect.Content.Object);
            _pages.Add(page);
            loads.AddRange(disciplines.Select(discipline => _buttonTemplate.Create(page.ContentParent).LoadInfos(discipline)));
        }

        // AddRange has already run the lazy Select, so the loads are under way; the context only
        // waits for them to end.
        _menuLoadingContext.AddTask(() => Wait.All(loads));
        // Set before SetActivePage, which divides by the page count.
        _disciplineScrollbar.Steps = _pageCount = _pages.Count;
        // Keeps the reader's page across a refresh where it still exists: index 4 becomes 2 when
        // only 3 pages remain, and 0 when there are none.
        SetActivePage(Math.Clamp(_currentPageIndex, 0, Math.Max(0, _pageCount - 1)));
    }

    // The scrollbar only takes the values of whole pages, which a float may hold a hair short.
    private void UpdateCurrentPageCount(float value) =>
        UpdateCurrentPageCount((int)MathF.Round(Math.Max(0, _pageCount - 1) * value));

    private void UpdateCurrentPageCount(int currentPageIndex)
    {
        _currentPageIndex = currentPageIndex;
        _previousPageButton.Interactable = currentPageIndex > 0;
        _nextPageButton.Interactable = currentPageIndex < _pageCount - 1;
        _currentNumPageText.Text = $"{currentPageIndex + 1}/{_pageCount}";
    }

    /// <summary>What stands in for an empty grid during a refresh and after it, and what only a filled grid shows.</summary>
    public sealed record Placeholders(SceneObject Loading, SceneObject Empty, SceneObject Paging);
}
