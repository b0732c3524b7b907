namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>The chapters played lately, oldest first.</summary>
public sealed class ChapterHistory : List<ChapterAddress>
{
    public ChapterHistory() { }

    public ChapterHistory(IEnumerable<ChapterAddress> addresses) : base(addresses) { }
}
