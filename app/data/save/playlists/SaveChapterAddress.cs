/*
 * Stores a chapter's address as four atoms, copied from a ChapterAddress and turned back by
 * ToIdentifiable. The fields can be changed and feed the hash, so an address must stay as it is
 * while it serves as a key in a hashed collection.
 */
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Save;

/// <summary>Two are equal when all four ids are, which is stricter than <see cref="ChapterAddress"/>.</summary>
public sealed record SaveChapterAddress
{
    private const int HASH_FACTOR = 397;

    public SaveAddressAtom Chapter = new();
    public SaveAddressAtom Ue = new();
    public SaveAddressAtom Year = new();
    public SaveAddressAtom Discipline = new();

    public SaveChapterAddress(ChapterAddress address)
    {
        Chapter = new SaveAddressAtom(address.Chapter);
        Ue = new SaveAddressAtom(address.Ue);
        Year = new SaveAddressAtom(address.Year);
        Discipline = new SaveAddressAtom(address.Discipline);
    }

    private SaveChapterAddress() { }

    /// <summary>
    /// The arguments run from discipline down to chapter, the reverse of the field order above.
    /// </summary>
    public ChapterAddress ToIdentifiable() => new(Discipline, Year, Ue, Chapter);

    public override int GetHashCode() =>
        ((Chapter.GetHashCode() * HASH_FACTOR ^ Ue.GetHashCode()) * HASH_FACTOR ^ Year.GetHashCode()) * HASH_FACTOR
        ^ Discipline.GetHashCode();
}
