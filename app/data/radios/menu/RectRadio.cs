namespace Orvane.Tavrenic.Data.Radios;

/// <summary>Carries a rectangle from one layout element to others.</summary>
public sealed class RectRadio
{
    private Rect _cachedRect;

    /// <summary>The rectangle: told at once on joining, then each time it is set.</summary>
    public event Action<Rect> RectUpdated
    {
        add
        {
            RectUpdatedIntern += value;
            value(_cachedRect);
        }
        remove => RectUpdatedIntern -= value;
    }

    private event Action<Rect>? RectUpdatedIntern;

    public void SetRect(Rect rect)
    {
        _cachedRect = rect;
        RectUpdatedIntern?.Invoke(rect);
    }
}
