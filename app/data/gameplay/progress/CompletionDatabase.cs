using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>
/// Which questions of a playlist were last answered right, for one progress type. It is kept by course unit, so playlists
/// that share a unit share its progress. Asking about a question of a unit that was not loaded is an error.
/// </summary>
public sealed class CompletionDatabase(string progressType)
{
    private readonly string _progressType = progressType;
    private readonly Dictionary<string, CompletionData> _database = [];

    public int Count => _database.Values.Sum(data => data.Completion.Count);

    public bool this[QuestionData question] => GetData(question).Completion[question.Id];

    public async Task LoadPlaylist(ActivePlaylistData activeActivePlaylist)
    {
        foreach (var ueId in activeActivePlaylist.Children.Select(UeIdOf).Distinct().ToArray())
            _database[ueId] = new CompletionData(await SaveCompletionData.LoadFromDisk(_progressType, ueId));
    }

    public CompletionData GetData(QuestionData question) => _database[UeIdOf(question.Chapter)];

    public bool TryGetValue(QuestionData question, out bool value) =>
        GetData(question).Completion.TryGetValue(question.Id, out value);

    public bool Contains(QuestionData question) => TryGetValue(question, out _);

    public void SaveToDisk()
    {
        foreach (var (ueId, completion) in _database)
            new SaveCompletionData(completion).SaveToDisk(_progressType, ueId);
    }

    /// <summary>One task per course unit, each read before this returns and written on the writer thread.</summary>
    public IEnumerable<Task> SaveInBackground() =>
        [.. _database.Select(entry => new SaveCompletionData(entry.Value).SaveInBackground(_progressType, entry.Key))];

    private static string UeIdOf(BaseThemeData chapter) =>
        chapter.Parent?.Id ?? throw new KeyNotFoundException($"Chapter \"{chapter.Id}\" belongs to no course unit.");
}
