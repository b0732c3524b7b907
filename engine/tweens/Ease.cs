namespace Orvane.Engine.Tweens;

/// <summary>How progress follows time: "in" starts slowly, "out" ends slowly.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,
    InQuart,
    OutQuart,

    /// <summary>Goes a little too far, then settles.</summary>
    OutBack,

    /// <summary>Arrives early, and rebounds three times, each a quarter as far as the last.</summary>
    OutBounce,
}

public static class Easing
{
    private const float OVERSHOOT = 1.7f;
    private const float BOUNCE_LENGTH = 2.75f;
    private const float LAST_REBOUND = 0.125f;

    /// <summary>The progress made after a fraction <paramref name="t"/> of the time.</summary>
    public static float Evaluate(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.OutBack => 1 - (1 - t) * (1 - t) * (1 - (OVERSHOOT + 1) * t),
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => 1 - Ease.InQuart.Evaluate(1 - t),
        Ease.OutBounce => Bounce(t * BOUNCE_LENGTH),
        _ => t,
    };

    /// <summary>A chain of parabolas, with the time counted in first falls.</summary>
    private static float Bounce(float time)
    {
        var (apex, halfWidth) = (0f, 1f);
        while (time > apex + halfWidth && halfWidth > LAST_REBOUND)
            (apex, halfWidth) = (apex + halfWidth * 1.5f, halfWidth / 2);
        return 1 - halfWidth * halfWidth + (time - apex) * (time - apex);
    }
}
