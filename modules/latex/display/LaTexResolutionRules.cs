namespace Orvane.LaTex.Display;

/// <param name="Threshhold">In milliseconds.</param>
public readonly record struct Tier(long Threshhold, float Resolution);

/// <summary>At how many pixels for each UI unit texts are captured.</summary>
public sealed record LaTexResolutionRules
{
    /// <summary>Applies while <see cref="DynamicResolutionEnabled"/> is off.</summary>
    public float DefaultResolution { get; init; } = 1;

    public bool DynamicResolutionEnabled { get; init; }

    /// <summary>Entered when generations take longer than its threshold on average.</summary>
    public Tier LowPerformance { get; init; } = new(1600, 0.5f);

    /// <summary>Returned to when they take less than its threshold.</summary>
    public Tier HighPerformance { get; init; } = new(800, 1);
}
