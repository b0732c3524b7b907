/*
 * Builds a row for each address from a template inside a container, then sorts, selects, shows or
 * destroys the rows as one set. AddView alone fills the list and Clear alone empties it, while
 * Views exposes that same live list. The pool is only carried along for callers; the rows never
 * pass through it.
 */
using Orvane.Tavrenic.Menu;

namespace Orvane.Tavrenic.Tools;

/// <summary>The rows of a menu, handled together. Rows are built and destroyed, never recycled.</summary>
public sealed class AddressViewList<TAddress, TViewPool>(
    SceneObject container, Template<BaseAddressView<TAddress>> template, PoolRadio<TViewPool>? pool = null)
    where TAddress : struct
    where TViewPool : AddressViewPool<TAddress>
{
    private readonly SceneObject _container = container;
    private readonly PoolRadio<TViewPool>? _pool = pool;
    private readonly Template<BaseAddressView<TAddress>> _template = template;
    private readonly List<BaseAddressView<TAddress>> _views = [];

    public PoolRadio<TViewPool>? Pool => _pool;
    public IReadOnlyList<BaseAddressView<TAddress>> Views => _views;

    /// <summary>No row is unselected: true of an empty list too.</summary>
    public bool Selected => _views.TrueForAll(view => view.Selected);

    /// <summary>At least one row is.</summary>
    public bool IsDownloaded => _views.Exists(view => view.IsDownloaded);

    public void AddView(TAddress address)
    {
        var view = _template.Create(_container);
        view.Box.Scale = Vector2.One;
        view.Box.LocalPosition = Vector2.Zero;
        view.SetAddress(address);
        _views.Add(view);
    }

    public void AddViews(IEnumerable<TAddress> addresses)
    {
        // Appends to the rows already there, so replacing them takes a Clear first.
        foreach (var address in addresses)
            AddView(address);
    }

    /// <summary>Sorts the list, and the container's children with it.</summary>
    public void SortViews(Comparison<BaseAddressView<TAddress>> comparer)
    {
        // List.Sort is not stable: rows that compare equal may swap places.
        _views.Sort(comparer);
        // Going through the sorted list in order leaves its last row frontmost.
        _views.ForEach(view => view.Object.BringToFront());
    }

    public void Select(bool select) => _views.ForEach(view => view.Select(select));

    public void SetActive(bool active) => _views.ForEach(view => view.Object.SetActive(active));

    public void Clear()
    {
        // Rows already destroyed are skipped, but still leave the list below. The filter reads the
        // list lazily, so the list is emptied only after the loop.
        foreach (var view in _views.Where(view => view.Exists()))
        {
            view.ClearAddress();
            view.Object.Destroy();
        }
        _views.Clear();
    }
}
