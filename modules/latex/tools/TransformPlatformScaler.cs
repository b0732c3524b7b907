namespace Orvane.LaTex.Tools;

/// <summary>A marker, with no behaviour.</summary>
public sealed class TransformPlatformScaler : Component;
