using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>The chapters that the current user played last, each once, the newest at the end.</summary>
public sealed class HistoryContextRadio
{
    public const int MAX_ENTRIES = 5;

    private ChapterHistory? _chapterHistory;
    private string? _lastUserId;

    public event Action<ChapterHistory>? HistoryUpdated;

    /// <summary>Records are written for whoever is signed in now, so another user's cache must count as none.</summary>
    private ChapterHistory? CurrentUserHistory => CachedFor(DataCommons.UserId);

    /// <summary>
    /// A history that does not read is reported and starts empty, so that the chapters played from now on are kept: its
    /// first save sets the old file aside. Entries that lack their chapter or unit are left out.
    /// </summary>
    public static async Task<ChapterHistory> LoadHistory(string userId)
    {
        SaveChapterHistory saved;
        try
        {
            saved = await SaveChapterHistory.LoadFromDisk(userId);
        }
        catch (Exception exception) when (exception.IsDataFailure())
        {
            DataFailure.Report(exception);
            return [];
        }
        return
        [
            .. (saved.PlayedChapters ?? [])
                .Where(chapter => chapter is { Chapter.Id.Length: > 0, Ue.Id.Length: > 0, Year: not null, Discipline: not null })
                .Select(chapter => chapter.ToIdentifiable()),
        ];
    }

    /// <summary>Puts the chapter last, and tells whether the oldest entry had to make room for it.</summary>
    public static bool AddEntry(ChapterHistory history, ChapterAddress chapter)
    {
        history.Remove(chapter);
        var isFull = history.Count >= MAX_ENTRIES;
        if (isFull)
            history.RemoveAt(0);
        history.Add(chapter);
        return isFull;
    }

    public async Task<ChapterHistory> GetHistory()
    {
        var userId = DataCommons.UserId;
        if (CachedFor(userId) is { } cached)
            return cached;

        var loaded = await LoadHistory(userId);

        // A call that overtook this one may already have added entries, which the file just read lacks.
        _chapterHistory = CachedFor(userId) ?? loaded;
        _lastUserId = userId;
        return _chapterHistory;
    }

    /// <inheritdoc cref="AddEntry(ChapterHistory, ChapterAddress)"/>
    public async Task<bool> AddEntry(ChapterAddress chapter) => await AddEntries([chapter]) > 0;

    /// <summary>Saves once, and tells how many old entries were dropped.</summary>
    public async Task<int> AddEntries(IEnumerable<ChapterAddress> chapters)
    {
        var history = await GetHistory();
        var dropped = 0;
        foreach (var chapter in chapters)
        {
            if (AddEntry(history, chapter))
                dropped++;
        }
        SaveHistoryUpdate();
        return dropped;
    }

    /// <summary>Written on the writer thread: a refusal is reported, and its bytes kept for later, as for any save.</summary>
    public void SaveHistoryUpdate()
    {
        if (CurrentUserHistory is not { } history)
            return;
        new SaveChapterHistory(history).SaveToDiskAsync().ForgetReporting();
        HistoryUpdated?.Invoke(history);
    }

    public void ResetEntries()
    {
        CurrentUserHistory?.Clear();
        SaveHistoryUpdate();
    }

    private ChapterHistory? CachedFor(string userId) => userId == _lastUserId ? _chapterHistory : null;
}
