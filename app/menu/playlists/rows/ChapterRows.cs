using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Menu;

/// <summary>The rows of a list of chapters, all in one mode.</summary>
public sealed class ChapterRows<TRow>(Template<TRow> template, SceneObject scrollContent) where TRow : BaseChapterScrollElement
{
    private readonly List<TRow> _elements = [];

    public bool IsEmpty => _elements.Count == 0;

    public bool HasSavedChapter => _elements.Exists(row => row.SaveValid);

    public bool DeleteMode
    {
        get;
        set
        {
            field = value;
            _elements.ForEach(row => row.SetDeleteMode(value));
        }
    }

    /// <summary>Adds the rows one after the other, each once it knows whether its chapter is on the device.</summary>
    public async Task Add(IEnumerable<ChapterAddress> addresses, CancellationToken cancellation)
    {
        foreach (var address in addresses)
        {
            cancellation.ThrowIfCancellationRequested();
            var row = template.Create(scrollContent);
            _elements.Add(row);
            await row.ApplyChapterAddress(address);
            row.SetDeleteMode(DeleteMode);
        }
    }

    /// <summary>Removes the first row with the same four ids, as the saved list does, and tells whether there was one.</summary>
    public bool Remove(ChapterAddress address)
    {
        var wanted = new SaveChapterAddress(address);
        if (_elements.Find(row => new SaveChapterAddress(row.TargetAddress) == wanted) is not { } found)
            return false;
        found.Object.Destroy();
        return _elements.Remove(found);
    }

    public void Clear() => _elements.DestroyAll();
}
