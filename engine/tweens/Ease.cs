namespace Orvane.Engine.Tweens;

/// <summary>How progress follows time: "in" starts slowly, "out" ends slowly.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,

    /// <summary>Goes a little too far, then settles.</summary>
    OutBack,
}

public static class Easing
{
    private const float OVERSHOOT = 1.7f;

    /// <summary>The progress made after a fraction <paramref name="t"/> of the time.</summary>
    public static float Evaluate(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.OutBack => 1 - (1 - t) * (1 - t) * (1 - (OVERSHOOT + 1) * t),
        _ => t,
    };
}
