using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>
/// A place in the theme tree. Two addresses are equal when their chapter and course-unit ids are, whether they are made of
/// nodes, server records or saved ones. Only the default address has no levels.
/// </summary>
public readonly record struct ChapterAddress(
    IThemeIdentifiable Discipline, IThemeIdentifiable Year, IThemeIdentifiable Ue, IThemeIdentifiable Chapter)
{
    public ChapterAddress(UeAddress ueAddress, IThemeIdentifiable chapter)
        : this(ueAddress.Discipline, ueAddress.Year, ueAddress.Ue, chapter) { }

    private (string? Ue, string? Chapter) Ids => (Ue?.GetId(), Chapter?.GetId());

    /// <summary>The address of a chapter of the active playlist, made of its node and the three above it.</summary>
    public static ChapterAddress Of(BaseThemeData chapter) => chapter.Parent is { Parent: { Parent: { } discipline } year } ue
        ? new ChapterAddress(discipline, year, ue, chapter)
        : throw new InvalidOperationException($"Chapter {chapter.Id} is under no discipline.");

    public UeAddress ToUeAddress() => new(Discipline, Year, Ue);

    /// <summary>Whether the current user has the course unit saved, and the chapter is still part of it.</summary>
    public async Task<bool> SaveExists()
    {
        if (Ids is not ({ } ueId, { } chapterId) || !ToUeAddress().SaveExists())
            return false;
        var summary = await SaveUePartialData.LoadFromDisk(ueId);
        return summary.Children.Any(chapter => chapter.Id == chapterId);
    }

    public bool Equals(ChapterAddress other) => Ids == other.Ids;

    public override int GetHashCode() => Ids.GetHashCode();
}
