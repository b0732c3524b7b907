namespace Orvane.UIResponsiveKit;

public interface IRectTransformSpyListener
{
    void OnRectTransformDimensionsTrigger();
}

/// <summary>Tells the active listeners on and below its object when its box changes size.</summary>
/// <param name="cacheChildrenOnEnable">Looks for them when enabled, instead of at every change.</param>
public sealed class RectTransformSpy(bool cacheChildrenOnEnable = true) : Component
{
    private IRectTransformSpyListener[]? _triggers;

    protected override void OnEnabled() => _triggers = cacheChildrenOnEnable ? FindListeners() : null;

    protected override void OnResized()
    {
        foreach (var listener in _triggers ?? FindListeners())
            listener.OnRectTransformDimensionsTrigger();
    }

    private IRectTransformSpyListener[] FindListeners() => [.. Object.FindAllBelow<IRectTransformSpyListener>()];
}
