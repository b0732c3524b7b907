namespace Orvane.UIResponsiveKit;

/// <summary>Takes the pointer over its box, and draws nothing.</summary>
public sealed class RaycastTarget : Component, IHitArea
{
    public bool BlocksPointer => true;
}
