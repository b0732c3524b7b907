namespace Orvane.Engine.Ui;

/// <summary>The component on the root of a recycled row.</summary>
public interface IRecycledRow<in TItem>
{
    /// <summary>The row has left the view and will come back with another item.</summary>
    void OnRecycled() { }

    /// <summary>Called before <see cref="SetContent"/>.</summary>
    void SetIndex(int index) { }

    void SetContent(TItem item);
}

/// <summary>A list of any length at the cost of the rows in view. It goes on the content of a vertical scroll view.</summary>
public sealed class RecyclingList<TItem>(ScrollView view, Template rowTemplate, float rowHeight, float gap = 0)
    : UiComponent, IMeasurable
{
    private readonly Dictionary<int, SceneObject> _shown = [];
    private readonly Stack<SceneObject> _spare = [];

    /// <summary>Setting them starts again from the top.</summary>
    public IReadOnlyList<TItem> Items
    {
        get;
        set
        {
            field = value;
            RecycleOutside(0, 0);
            InvalidateLayout();
            view.NormalizedPosition = 1;
        }
    } = [];

    private float Pitch => rowHeight + gap;

    public float MeasureWidth() => 0;

    public float MeasureHeight(float width) => Math.Max(0, Items.Count * Pitch - gap);

    protected override void OnEnabled()
    {
        view.Scrolled += ShowRowsInView;
        ShowRowsInView();
    }

    protected override void OnDisabled() => view.Scrolled -= ShowRowsInView;

    private static IRecycledRow<TItem> RowOn(SceneObject row) =>
        row.Get<IRecycledRow<TItem>>() ?? throw new InvalidOperationException($"\"{row.Name}\" is not a row for this list.");

    private void ShowRowsInView()
    {
        var first = (int)(view.Offset / Pitch);
        var end = Math.Min(Items.Count, (int)((view.Offset + view.Box.Size.Y) / Pitch) + 1);
        RecycleOutside(first, end);
        for (var index = first; index < end; index++)
        {
            if (_shown.ContainsKey(index))
                continue;
            var row = _shown[index] = _spare.TryPop(out var spare) ? spare : rowTemplate.Create(Object);
            row.Height(rowHeight).AlongTop(new Edges(Top: index * Pitch)).SetActive(true);
            RowOn(row).SetIndex(index);
            RowOn(row).SetContent(Items[index]);
        }
    }

    private void RecycleOutside(int first, int end)
    {
        foreach (var (index, row) in _shown)
        {
            if (index >= first && index < end)
                continue;
            _shown.Remove(index);
            RowOn(row).OnRecycled();
            row.SetActive(false);
            _spare.Push(row);
        }
    }
}
