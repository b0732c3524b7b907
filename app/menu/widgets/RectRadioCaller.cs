using Orvane.Tavrenic.Data.Radios;
using Orvane.UIResponsiveKit;

namespace Orvane.Tavrenic.Menu;

/// <summary>Publishes a box's rectangle. It needs a <see cref="RectTransformSpy"/> on its object to follow changes.</summary>
public sealed class RectRadioCaller(Box rectTransform, RectRadio rectRadio) : Component, IRectTransformSpyListener
{
    private readonly Box _rectTransform = rectTransform;
    private readonly RectRadio _rectRadio = rectRadio;

    public void OnRectTransformDimensionsTrigger() => _rectRadio.SetRect(_rectTransform.LocalRect);

    protected override void OnEnabled() => OnRectTransformDimensionsTrigger();
}
