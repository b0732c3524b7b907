/*
 * Fills a fixed set of HistoryView entries from the stored history, once, when the component
 * starts. RefreshAll turns the history round so that the newest chapter comes first, then fills
 * the entries one after another and shows only those for which TryFill returns true.
 */
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>The chapters played last, newest first. They are read once: every game is followed by a new menu.</summary>
public sealed class HistoryDisplay(
    IReadOnlyList<HistoryView> historyEntries, SceneObject noHistoryLabel, HistoryContextRadio historyContext) : Component
{
    private readonly IReadOnlyList<HistoryView> _historyEntries = historyEntries;
    private readonly SceneObject _noHistoryLabel = noHistoryLabel;
    private readonly HistoryContextRadio _historyContext = historyContext;

    public async Task RefreshAll()
    {
        ChapterAddress[] newestFirst = [.. Enumerable.Reverse(await _historyContext.GetHistory())];
        _noHistoryLabel.SetActive(newestFirst.Length == 0);
        // The destroyed check is repeated because every fill is awaited. Entries past the end of
        // the history are hidden without a fill: with 5 entries and 3 chapters, indexes 3 and 4.
        for (var i = 0; i < _historyEntries.Count && !IsDestroyed; i++)
            SetEntryVisible(i, i < newestFirst.Length && await TryFill(_historyEntries[i], newestFirst[i]));
    }

    public void SetEntryVisible(int index, bool state) => _historyEntries[index].Object.SetActive(state);

    protected override void OnStarted() => RefreshAll().Forget();

    private static Task<bool> TryFill(HistoryView entry, ChapterAddress address) =>
        DataFailure.Tolerate(() => entry.ApplyAddress(address));
}
