using Orvane.Engine.Audio;

namespace Orvane.Engine.Platform;

/// <summary>Everything that a host hands to the game it runs. The optional services default to a device that lacks them.</summary>
public sealed record PlatformServices
{
    public required PlatformId Id { get; init; }
    public required string DeviceId { get; init; }
    public required DataFolders Folders { get; init; }
    public required PackagedFiles PackagedFiles { get; init; }
    public required Settings Settings { get; init; }

    /// <summary>Asked afresh at each decision.</summary>
    public Func<Reachability> Reachability { get; init; } = () => Platform.Reachability.LocalNetwork;

    public Opener Opener { get; init; } = new(_ => { });
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    public ITextInput? TextInput { get; init; }
    public IAudioOutput? Audio { get; init; }

    /// <summary>Makes the in-process views that show packaged pages.</summary>
    public IWebViewFactory? PackagedPages { get; init; }

    /// <summary>Makes the views that show pages of the web.</summary>
    public IBrowser? Browser { get; init; }

    public IAndroidBridge? Android { get; init; }
    public bool IsDevelopmentBuild { get; init; }
}
