namespace Orvane.Tavrenic.Gameplay.UI;

/// <summary>One player's panel in the header.</summary>
public sealed class FtPlayerUI(FtPlayerAvatar avatar, FtPlayerHealth health) : Component
{
    public FtPlayerAvatar Avatar { get; } = avatar;
    public FtPlayerHealth Health { get; } = health;
}
