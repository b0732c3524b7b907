/*
 * Resizes its box whenever the radio announces a rectangle, of which only the size is used. The
 * subscription lasts from start to destruction, so disabling the component does not end it.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>Keeps a box at the size that a <see cref="RectRadioCaller"/> publishes.</summary>
public sealed class RectRadioTarget(Box rectTransform, RectRadio rectRadio) : Component
{
    private readonly Box _rectTransform = rectTransform;
    private readonly RectRadio _rectRadio = rectRadio;

    protected override void OnStarted() => _rectRadio.RectUpdated += RectRadioOnRectUpdated;

    protected override void OnDestroyed() => _rectRadio.RectUpdated -= RectRadioOnRectUpdated;

    private void RectRadioOnRectUpdated(Rect rect) => _rectTransform.SizeOffset = rect.Size;
}
