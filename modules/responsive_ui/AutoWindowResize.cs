namespace Orvane.UIResponsiveKit;

/// <summary>Carries the settings for sizing a desktop window to the game's proportions. It resizes nothing itself.</summary>
public sealed class AutoWindowResize : Component
{
    /// <summary>Width over height.</summary>
    public float TargetScreenRatio { get; init; } = 0.5625f;

    public bool DontDestroyOnLoad { get; init; } = true;
    public bool AutoFillScreenAtAwake { get; init; } = true;
    public float CooldownBeforeApplyingRatio { get; init; } = 0.1f;
    public float WidthMargin { get; init; }
    public float HeightMargin { get; init; } = 0.15f;
}
