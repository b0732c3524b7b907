using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>A saved playlist with its chapters, whether or not their course units are still on the device.</summary>
public sealed class ReadOnlyPlaylistData : ReadOnlyPlaylistInfo
{
    public ReadOnlyPlaylistData(SavePlaylistData saved) : this(saved, saved.Chapters) { }

    public ReadOnlyPlaylistData(SaveFavoriteListData saved) : this(saved, saved.Chapters) { }

    private ReadOnlyPlaylistData(SavePlaylistInfo header, IEnumerable<SaveChapterAddress> chapters) : base(header) =>
        Chapters = [.. chapters.Select(chapter => chapter.ToIdentifiable())];

    public IReadOnlyList<ChapterAddress> Chapters { get; }
}
