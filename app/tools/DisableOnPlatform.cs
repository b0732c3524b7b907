namespace Orvane.Tavrenic.Tools;

/// <summary>Hides its object on one platform or, inverted, on all the others.</summary>
public sealed class DisableOnPlatform(PlatformId platform, bool invert = false) : Component
{
    private readonly PlatformId _platform = platform;
    private readonly bool _invert = invert;

    protected override void OnStarted()
    {
        if ((Runtime.Platform.Id == _platform) != _invert)
            Object.SetActive(false);
    }
}
