namespace Orvane.Tavrenic.Menu;

/// <summary>The strip of a play button: it stands up while it can be used, and sinks and pales otherwise.</summary>
internal static class PlayZone
{
    private const float LOCKED_OPACITY = 0.66f;
    private const float USABLE_RISE = 35;

    public static void Show(FadeGroup group, Box zone, bool isUsable)
    {
        group.Alpha = isUsable ? 1 : LOCKED_OPACITY;
        zone.OffsetMax = new Vector2(0, isUsable ? USABLE_RISE : 0);
    }
}
