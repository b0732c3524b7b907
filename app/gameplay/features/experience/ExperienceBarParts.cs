namespace Orvane.Tavrenic.Gameplay.UI;

/// <summary>The labels and gauges that an experience bar drives.</summary>
public sealed class ExperienceBarParts
{
    public required Label ThemeNameLabel { get; init; }
    public required Label LevelLabel { get; init; }

    /// <summary>The points after the game, over the threshold of the level reached.</summary>
    public required Label ExpLabel { get; init; }

    public required Label ExpGainLabel { get; init; }
    public required FillableVisual OldExpFillImage { get; init; }
    public required FillableVisual NewExpFillImage { get; init; }
}
