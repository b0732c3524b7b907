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

    public UeAddress ToUeAddress() => new(Discipline, Year, Ue);

    public bool Equals(ChapterAddress other) => Ids == other.Ids;

    public override int GetHashCode() => Ids.GetHashCode();
}
