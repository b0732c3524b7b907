namespace Orvane.Tavrenic.Menu;

/// <summary>One page of the grid of disciplines.</summary>
public sealed class DisciplinePage(SceneObject contentParent) : Component
{
    private readonly SceneObject _contentParent = contentParent;

    public Box RectTransform => Box;
    public SceneObject ContentParent => _contentParent;
}
