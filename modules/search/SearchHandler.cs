namespace Orvane.Search;

/// <summary>
/// Turns a text into arguments and, unless they are those of the previous search, runs the empty, invalid or valid search:
/// its start slot, its search slot, its end slot. A search neither waits for nor cancels an earlier one. A search slot that
/// throws <see cref="OperationCanceledException"/> leads to the cancel slot instead of the end slot.
/// </summary>
public abstract class SearchHandler(SearchSettings settings) : Component
{
    /// <summary>Frame times do not add up exactly, and a pause of whole frames must not take one more.</summary>
    private const double ROUNDING_SLACK = 1e-6;

    private string[]? _cacheSearch;

    /// <summary>Never goes back, so that a dropped request cannot be taken for a later one.</summary>
    private int _searchRequestsCount;

    public delegate void OnSearchEvt(string searchBeforeClean, string[] searchAfterClean);

    public event OnSearchEvt? OnSearchEmptyStarted;
    public event OnSearchEvt? OnSearchEmptyEnded;
    public event OnSearchEvt? OnSearchInvalidStarted;
    public event OnSearchEvt? OnSearchInvalidEnded;
    public event OnSearchEvt? OnSearchValidStarted;
    public event OnSearchEvt? OnSearchValidEnded;
    public event OnSearchEvt? OnSearchCanceled;

    public enum SearchState
    {
        Empty,
        Invalid,
        Valid,
    }

    protected HighlightOptions DefaultHighlightOptions => settings.DefaultHighlightOptions;

    /// <summary>Searches now, in place of any request that is waiting.</summary>
    public void LaunchSearch(string text)
    {
        CancelWaitSearch();
        Search(text).Forget();
    }

    /// <summary>Searches after a pause, unless another request comes first.</summary>
    public void LaunchSearchAfterWait(string text) => SearchAfterWait(text).Forget();

    public void CancelWaitSearch() => _searchRequestsCount++;

    /// <summary>Lets the next search run even with the arguments of the last.</summary>
    public void Reset() => _cacheSearch = null;

    public string[] SearchArgs(string text) =>
        Array.FindAll(text.CleanAndSplit(settings.Separator), argument => argument.Length >= settings.MinSearchArgLength);

    public SearchState DetermineSearchState(string? searchBeforeClean, string[] searchAfterClean) =>
        string.IsNullOrEmpty(searchBeforeClean) ? SearchState.Empty
        : searchBeforeClean.Length < settings.MinSearchArgLength || searchAfterClean.Length == 0 ? SearchState.Invalid
        : SearchState.Valid;

    protected override void OnDisabled() => Reset();

    protected abstract Task OnSearchEmpty(string searchBeforeClean, string[] searchAfterClean);

    protected abstract Task OnSearchInvalid(string searchBeforeClean, string[] searchAfterClean);

    protected abstract Task OnSearchValid(string searchBeforeClean, string[] searchAfterClean);

    protected virtual void OnSearchEmptyStart(string searchBeforeClean, string[] searchAfterClean) { }

    protected virtual void OnSearchInvalidStart(string searchBeforeClean, string[] searchAfterClean) { }

    protected virtual void OnSearchValidStart(string searchBeforeClean, string[] searchAfterClean) { }

    protected virtual void OnSearchEmptyEnd(string searchBeforeClean, string[] searchAfterClean) { }

    protected virtual void OnSearchInvalidEnd(string searchBeforeClean, string[] searchAfterClean) { }

    protected virtual void OnSearchValidEnd(string searchBeforeClean, string[] searchAfterClean) { }

    protected virtual void OnSearchCancel(string searchBeforeClean, string[] searchAfterClean) { }

    private async Task SearchAfterWait(string text)
    {
        var request = ++_searchRequestsCount;
        var clock = Runtime.Clock;
        var due = clock.Time + settings.WaitBeforeSearch - ROUNDING_SLACK;

        // A request that another has overtaken ends at the next frame rather than at its own time.
        await Wait.Until(() => request != _searchRequestsCount || clock.Time >= due, Lifetime);
        if (request == _searchRequestsCount)
            await Search(text);
    }

    private Task Search(string text)
    {
        var args = SearchArgs(text);
        if (_cacheSearch != null && _cacheSearch.SequenceEqual(args))
            return Task.CompletedTask;
        _cacheSearch = args;
        return DetermineSearchState(text, args) switch
        {
            SearchState.Empty =>
                Run(OnSearchEmptyStart, () => OnSearchEmptyStarted, OnSearchEmpty, OnSearchEmptyEnd, () => OnSearchEmptyEnded),
            SearchState.Invalid =>
                Run(OnSearchInvalidStart, () => OnSearchInvalidStarted,
                    OnSearchInvalid, OnSearchInvalidEnd, () => OnSearchInvalidEnded),
            _ => Run(OnSearchValidStart, () => OnSearchValidStarted, OnSearchValid, OnSearchValidEnd, () => OnSearchValidEnded),
        };

        // Each event is read when it is due, since its handlers may change while the search runs.
        async Task Run(
            OnSearchEvt start, Func<OnSearchEvt?> started, Func<string, string[], Task> search,
            OnSearchEvt end, Func<OnSearchEvt?> ended)
        {
            start(text, args);
            started()?.Invoke(text, args);
            try
            {
                await search(text, args);
            }
            catch (OperationCanceledException)
            {
                OnSearchCancel(text, args);
                OnSearchCanceled?.Invoke(text, args);
                return;
            }
            end(text, args);
            ended()?.Invoke(text, args);
        }
    }
}
