using Orvane.SaveTools;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Save;

public sealed class SaveChapterHistory()
{
    private const string FILE_NAME = "history";

    /// <summary>Oldest first.</summary>
    public List<SaveChapterAddress> PlayedChapters = [];

    public SaveChapterHistory(ChapterHistory? data) : this() =>
        PlayedChapters = data?.ConvertAll(address => new SaveChapterAddress(address)) ?? [];

    public static async Task<SaveChapterHistory> LoadFromDisk(string userId, CancellationToken cancellation = default) =>
        await DataLoader.TryLoadFromDisk(GetDiskFilePath(userId), GetDefault, cancellation);

    /// <summary>For the current user, whoever it was loaded for.</summary>
    public void SaveToDisk() => SaveUtils.Write(this, GetDiskFilePath(DataCommons.UserId));

    /// <summary>Written on the writer thread; the history is read before this returns.</summary>
    public Task SaveToDiskAsync() => SaveUtils.WriteAsync(this, GetDiskFilePath(DataCommons.UserId));

    private static SaveChapterHistory GetDefault() => new();

    private static string GetDiskFilePath(string userId) => UserFiles.PathOf(userId, FILE_NAME);
}
