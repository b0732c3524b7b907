namespace Orvane.MenuManager.Tools;

/// <summary>A canvas that hides the screen behind one colour, and takes every tap while it is active.</summary>
internal sealed class Overlay
{
    public const int DEFAULT_SORTING_ORDER = 10;

    public static readonly Vector2 DefaultResolution = new(1920, 1080);

    /// <summary>It starts inactive.</summary>
    public Overlay(string name, SceneObject parent, int sortingOrder, Vector2 referenceResolution)
    {
        Container = new Canvas(sortingOrder) { ReferenceSize = referenceResolution }.On(name, Background).Inactive().Object;
        Container.SetParent(parent);
    }

    public SceneObject Container { get; }
    public Panel Background { get; } = new Panel(Color.Clear).On("Background");

    public void Show(Color color)
    {
        Container.SetActive(true);
        Background.Color = color;
    }

    public void Hide() => Container.SetActive(false);
}
